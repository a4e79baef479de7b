using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>The click every interface button makes; silent while game sounds are off.</summary>
public static class ButtonSound
{
    public static void Play() => Modules.PlayAudioClipFree(Modules.audioButton, false);
}

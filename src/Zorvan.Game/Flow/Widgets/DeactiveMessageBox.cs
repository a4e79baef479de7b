using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>What a dialog's animations call: the show sound when it opens, hiding when the close animation ends.</summary>
public sealed class DeactiveMessageBox : Component
{
    public void DeactiveBox()
    {
        if (SceneObject.GetComponent<DialogBox>() is { } dialog)
            dialog.HideNow();
        else
            SceneObject.SetActive(false);
    }

    public void PlayAudioShow() => Modules.PlayAudioClipFree(Modules.audioShowMessage, false);
}

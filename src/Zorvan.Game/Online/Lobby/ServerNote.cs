using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Online.Lobby;

/// <summary>The menu's online button says for a moment, in the player's language, that no game server answers.</summary>
public sealed class ServerNote : Component
{
    /// <summary>Seconds the note replaces the button's label.</summary>
    public const float noteSeconds = 2.5f;

    public Text? label;

    public void Show()
    {
        TextKeyLabel.Switch(label, TextKey.menuNoServer);
        CancelInvoke(nameof(Restore));
        Invoke(Restore, noteSeconds);
    }

    private void Restore() => TextKeyLabel.Switch(label, TextKey.menuOnline);
}

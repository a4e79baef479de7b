using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Social;

/// <summary>The share dialog: sharing the game's link unlocks the reward character, once the share is done.</summary>
public sealed class MessageShareFB() : NoteDialog(TextKey.menuShare, TextKey.menuNoteShare, TextKey.menuButtonShare)
{
    public void ButtonShareClick()
    {
        Modules.ClickShareFB();
        ButtonCloseClick();
    }
}

using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Settings;

/// <summary>The rate dialog: rating opens the store page and stops the automatic prompt for good.</summary>
public sealed class MessageRate() : NoteDialog(TextKey.menuRate, TextKey.menuNoteRate, TextKey.menuButtonRate)
{
    public void ButtonRateClick()
    {
        Modules.OpenUrl(Modules.linkStoreGame);
        Modules.clickRate = 1;
        Modules.SaveRateGame();
        ButtonCloseClick();
    }
}

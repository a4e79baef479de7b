/*
 * Fills the dialog's labels in the current language and handles its two buttons; the rate button
 * ends in the close handler, so either one closes the dialog and plays the click.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Flow.Settings;

/// <summary>The rate dialog: rating opens the store page and stops the automatic prompt for good.</summary>
public sealed class MessageRate : Component
{
    public Text? textTitle, textNote, textButton;

    public void StartShowMessage()
    {
        LanguageFonts.SetLabel(textTitle, TextKey.menuRate);
        LanguageFonts.SetLabel(textNote, TextKey.menuNoteRate, paragraph: true);
        LanguageFonts.SetLabel(textButton, TextKey.menuButtonRate);
    }

    public void ButtonRateClick()
    {
        Modules.OpenUrl(Modules.linkStoreGame);
        // SaveRateGame takes no argument, so the flag must be set before the call.
        Modules.clickRate = 1;
        Modules.SaveRateGame();
        ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        SceneObject.GetComponent<DialogBox>()?.Close();
        ButtonSound.Play();
    }
}

using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// A dialog of a title, a note and one action button, with a close button: the rate, invite and share dialogs.
/// Each names its three texts; the action is its own.
/// </summary>
public abstract class NoteDialog(string titleKey, string noteKey, string buttonKey) : Component
{
    public Text? textTitle, textNote, textButton;

    public void StartShowMessage()
    {
        LanguageFonts.SetLabel(textTitle, titleKey);
        LanguageFonts.SetLabel(textNote, noteKey, paragraph: true);
        LanguageFonts.SetLabel(textButton, buttonKey);
    }

    public void ButtonCloseClick()
    {
        SceneObject.GetComponent<DialogBox>()?.Close();
        ButtonSound.Play();
    }
}

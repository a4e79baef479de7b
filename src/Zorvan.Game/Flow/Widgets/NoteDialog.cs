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

    /// <summary>The text keys of the title, the note and the button, which the dialog's builder binds them to.</summary>
    public string TitleKey => titleKey;
    public string NoteKey => noteKey;
    public string ButtonKey => buttonKey;

    public void StartShowMessage() => TextKeyLabel.ShowAll(SceneObject);

    public void ButtonCloseClick()
    {
        SceneObject.GetComponent<DialogBox>()?.Close();
        ButtonSound.Play();
    }
}

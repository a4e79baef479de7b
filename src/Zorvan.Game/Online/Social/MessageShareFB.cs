using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Online.Social;

/// <summary>The share dialog: sharing the game's link unlocks the reward character, once the share is done.</summary>
public sealed class MessageShareFB : Component
{
    public Text? textTitle, textNote, textButton;

    public void StartShowMessage()
    {
        LanguageFonts.SetLabel(textTitle, TextKey.menuShare);
        LanguageFonts.SetLabel(textNote, TextKey.menuNoteShare, paragraph: true);
        LanguageFonts.SetLabel(textButton, TextKey.menuButtonShare);
    }

    public void ButtonShareClick()
    {
        Modules.ClickShareFB();
        ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        SceneObject.GetComponent<DialogBox>()?.Close();
        ButtonSound.Play();
    }
}

using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Pause;

/// <summary>
/// The pause dialog: the game's time stands still while it is shown; resuming goes through the 3-2-1 countdown,
/// going home abandons the run, keeping its coins and a new best score.
/// </summary>
public sealed class MessagePauseGame : Component
{
    /// <summary>The resume countdown dialog.</summary>
    public SceneObject? countTimeResume;
    /// <summary>Template of the countdown's number effect.</summary>
    public SceneObject? effectCount;
    public SceneObject? butShareVideo;
    public Text? textSetting, textGoHome, textButUpVideo;
    /// <summary>The main page: home resets it, the settings button opens its settings dialog.</summary>
    public IMainPage? mainPage;

    /// <summary>Called after the dialog was shown and opened: stops the game's time.</summary>
    public void ShowMessageBox()
    {
        Modules.SetStatusButShareVideo(butShareVideo);
        UpdateLanguages();
        Time.TimeScale = 0f;
    }

    public void UpdateLanguages() => TextKeyLabel.ShowAll(SceneObject);

    /// <summary>Resume: the dialog closes and the countdown starts; time runs again when it reaches 0.</summary>
    public void ButtonCloseClick()
    {
        SceneObject.GetComponent<DialogBox>()?.Close();
        if (countTimeResume?.GetComponent<MessageTimeCount>() is { } countdown)
        {
            countTimeResume.SetActive(true);
            countdown.effectTimeShow = effectCount;
            countdown.StartCount();
        }
        ButtonSound.Play();
    }

    public void ButtonHomeClick()
    {
        Time.TimeScale = 1f;
        Modules.LeaveRunFromPause();
        if (SceneObject.GetComponent<DialogBox>() is { } dialog)
            dialog.HideNow();
        else
            SceneObject.SetActive(false);
        Modules.autoTapPlay = false;
        mainPage?.ResetGame();
    }

    public void ButtonSettingClick() => mainPage?.ButtonSettingClick();

}

namespace Zorvan.Game.Flow.Widgets;

/// <summary>What the dialogs ask of the main page: refresh its labels, reset to the menu, open the settings.</summary>
public interface IMainPage
{
    void ChangeAllLanguage();

    void ResetGame();

    void ButtonSettingClick();
}

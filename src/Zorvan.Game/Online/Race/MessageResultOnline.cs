using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Race;

/// <summary>
/// The dialog after an online race's verdict: the figure on its coloured backdrop and an okay button back to the
/// menu. The race's coins and best score are saved when the verdict shows, so a game closed on this dialog keeps them.
/// </summary>
public sealed class MessageResultOnline : Component
{
    public Text? textButOkay;
    public PageMainGame? mainPage;

    private bool raceSaved;

    /// <summary>Keeps the race's best score and coins, once per race.</summary>
    public void SaveRace()
    {
        if (raceSaved)
            return;
        raceSaved = true;
        if (Modules.scorePlayer > Modules.totalScore)
        {
            Modules.totalScore = Modules.scorePlayer;
            Modules.SaveScore();
        }
        Modules.totalCoin += Modules.coinPlayer;
        Modules.SaveCoin();
    }

    public void ShowMessageBox() => SceneObject.GetComponent<DialogBox>()?.Open();

    public void ButtonOkayClick()
    {
        ButtonSound.Play();
        Modules.CheckShowAds();
        Modules.UpdateIndexRunTerrain();
        SaveRace();
        raceSaved = false;
        SceneObject.GetComponent<DialogBox>()?.HideNow();
        Modules.parentResultOnline?.SetActive(false);
        Modules.autoTapPlay = false;
        mainPage?.ResetGame();
    }
}

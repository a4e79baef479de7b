using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.EndOfRun;

/// <summary>
/// A short summary of the run that ended (its score, the coins it banked, the best score) with play again and home,
/// shown where the results page will go.
/// </summary>
public sealed class RunSummaryPage : Component, IPageAfterRun
{
    public Text? textTitle, textScore, textCoins, textBest, textBestCaption, textCoinsCaption, textButPlay, textButHome;
    /// <summary>The main page that home and play go back to.</summary>
    public IMainPage? mainPage;

    public void CallStart()
    {
        textScore?.SceneObject.GetComponent<EffectUpScore>()?.StartEffect(Modules.scorePlayer);
        textCoins?.Content = "+" + Modules.coinPlayer.ToString(CultureInfo.InvariantCulture);
        textBest?.Content = Whole(Modules.totalScore);
    }

    public void ButtonHomeClick()
    {
        ButtonSound.Play();
        Modules.autoTapPlay = false;
        mainPage?.ResetGame();
    }

    public void ButtonPlayClick()
    {
        ButtonSound.Play();
        Modules.autoTapPlay = true;
        mainPage?.ResetGame();
    }

    protected override void Update()
    {
        if (BackKey.TakeForPage(Scene))
            ButtonHomeClick();
    }

    private static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
}

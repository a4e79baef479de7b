using Zorvan.Engine.Scene;

namespace Zorvan.Game.State;

// The end of a run that is not continued: keep the best score and the coins, store the resume point, open the next page.
public static partial class Modules
{
    public static void HandleGameOver()
    {
        ShowInterstitialIfDue();
        UpdateIndexRunTerrain();
        showScorePlay = true;
        totalCoin += coinPlayer;
        SaveCoin();
        if (scorePlayer > totalScore)
        {
            totalScore = scorePlayer;
            SaveScore();
            OpenPageAfterRun(containHighScore);
        }
        else if (totalMysteryBox >= 1)
        {
            nextPageOpenBox = "ShowAchievement";
            OpenPageAfterRun(containOpenBox);
        }
        else
        {
            OpenPageAfterRun(containAchievement);
        }
    }

    private static void OpenPageAfterRun(SceneObject? page)
    {
        page?.SetActive(true);
        containMainGame?.SetActive(false);
        if (page is not null)
            StartPage(page);
    }

    /// <summary>Seam for the interstitial-ad counter: shows an advert when one is due.</summary>
    static partial void ShowInterstitialIfDue();

    /// <summary>Seam for the pages after a run: starts the page component on <paramref name="page"/>.</summary>
    static partial void StartPage(SceneObject page);
}

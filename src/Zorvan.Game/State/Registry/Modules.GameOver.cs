using Zorvan.Engine.Scene;
using Zorvan.Game.Replays;

namespace Zorvan.Game.State.Registry;

// The end of a run that is not continued: keep the best score and the coins, store the resume point, open the next page.
public static partial class Modules
{
    public static void HandleGameOver()
    {
        RunRecorder.Instance?.RunOver();
        ShowInterstitialIfDue();
        UpdateIndexRunTerrain();
        showScorePlay = true;
        totalCoin += coinPlayer;
        SaveCoin();
        if (scorePlayer > totalScore)
        {
            totalScore = scorePlayer;
            SaveScore();
            bestRunToPost = Online.ScoreService.BestRun.Of(RunRecorder.Instance?.Last);
            OpenPageAfterRun(containHighScore, containMainGame);
        }
        else
        {
            OpenBoxOrResults(containMainGame);
        }
    }

    /// <summary>After the new-high-score page: the mystery-box page when boxes were collected, otherwise the results.</summary>
    public static void OpenPageAfterHighScore() => OpenBoxOrResults(containHighScore);

    private static void OpenBoxOrResults(SceneObject? from)
    {
        if (totalMysteryBox >= 1 && containOpenBox is not null)
        {
            nextPageOpenBox = PageAfterBox.results;
            OpenPageAfterRun(containOpenBox, from);
        }
        else
        {
            OpenPageAfterRun(containAchievement, from);
        }
    }

    // A page the scene lacks falls back to the results, so the player is never left on an empty screen.
    private static void OpenPageAfterRun(SceneObject? page, SceneObject? from)
    {
        page ??= containAchievement;
        page?.SetActive(true);
        from?.SetActive(false);
        if (page is not null)
            StartPage(page);
    }

    /// <summary>Seam for the interstitial-ad counter: shows an advert when one is due.</summary>
    static partial void ShowInterstitialIfDue();

    /// <summary>Seam for the pages after a run: starts the page component on <paramref name="page"/>.</summary>
    static partial void StartPage(SceneObject page);
}

namespace Zorvan.Game.State.Registry;

// Leaving a run from the pause dialog: no game over, but the run's coins and a new best score are kept.
public static partial class Modules
{
    public static void LeaveRunFromPause()
    {
        ShowInterstitialIfDue();
        UpdateIndexRunTerrain();
        if (scorePlayer > totalScore)
        {
            totalScore = scorePlayer;
            SaveScore();
        }
        totalCoin += coinPlayer;
        SaveCoin();
    }
}

using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

// The service replays a posted best run before its score enters the boards: the page says when that check failed.
public sealed partial class PageAchievement
{
    /// <summary>The note shown while the last best run's check failed, and its label.</summary>
    public SceneObject? panelRunCheck;
    public Text? textRunCheck;
    /// <summary>Seconds between asks after the check of a posted run, and how many asks at most (a replay of a long
    /// run on a busy service may take a while).</summary>
    public float runCheckPoll = 1f;
    public int runCheckTries = 120;

    // A best run just stored is pending: the page asks until the service has judged it.
    private void WatchRunCheck()
    {
        if (Modules.runCheck is { IsJudged: false } && IsVisible)
            StartRoutine(ScoreServiceClient.GetRunStatus(WebClient.For(Scene), runCheckPoll, runCheckTries, RunJudged));
    }

    private void RunJudged(RunCheck check)
    {
        ShowRunCheck(check);
        if (check.Status != RunCheck.verified || !IsVisible)
            return;
        // The verified best has just entered the boards: the boards on show are loaded again to hold it.
        LoadCountryBoard();
        if (world.panelTop is not null)
            LoadWorldBoard();
    }

    private void ShowRunCheck(RunCheck? check)
    {
        var key = check?.Status switch
        {
            RunCheck.failed => TextKey.topRunFailed,
            RunCheck.unverifiable => TextKey.topRunUnchecked,
            _ => null,
        };
        panelRunCheck?.SetActive(key is not null);
        if (key is not null)
            TextKeyLabel.Switch(textRunCheck, key);
    }
}

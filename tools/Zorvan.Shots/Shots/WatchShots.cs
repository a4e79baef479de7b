using Zorvan.Game.Autopilot;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Replays;
using Zorvan.Game.Runner.Ghost;
using Zorvan.Game.State.Registry;

namespace Zorvan.Shots.Shots;

/// <summary>
/// Watching verified runs, with the game's own server: a board whose verified row offers its run, and the ghost of a
/// verified score to beat beside the player. Each first plays one run by the autopilot, which the server verifies.
/// </summary>
public sealed class WatchShots : IShotGroup
{
    public string Name => "watch";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("board-watch", BoardWatch, Online: true),
        new("ghost", Ghost, Online: true),
    ];

    private static void BoardWatch(ShotWindow window)
    {
        var results = VerifiedBest(window);
        results.ButtonTopWorldClick();
        window.RunUntil(() => OffersRun(results.world), "the world board's watch button", maxSeconds: 20f);
        window.RunSeconds(0.5f);
    }

    // The player's own verified best is made the score to beat (the best is lowered below it), so its ghost runs.
    private static void Ghost(ShotWindow window)
    {
        VerifiedBest(window);
        Modules.totalScore = 1f;
        var ghost = Modules.containMainGame!.Find("RunGhost")!.GetComponent<RunGhost>()!;
        using var pilot = AutopilotDriver.Attach(window.Scene, runLimit: 1);
        window.RunUntil(() => ghost.Shown, "the ghost", maxSeconds: 40f);
        window.RunSeconds(1.2f);
    }

    // One run by the autopilot, then the results page from the menu once the server has verified its best.
    private static PageAchievement VerifiedBest(ShotWindow window)
    {
        window.RunUntil(() => Modules.containMainGame is not null && Modules.onlineServicesReady && RunRecorder.Instance is not null, "the menu",
            maxSeconds: 60f);
        Modules.gameGuide = false;
        // The game keeps the run of its new best and posts it with the score, as after any run.
        using (var pilot = AutopilotDriver.Attach(window.Scene, runLimit: 1, dodgeSeconds: 8))
            window.RunUntil(() => pilot.Finished, "the autopilot's run", maxSeconds: 120f);
        Modules.containMainGame!.GetComponent<PageMainGame>()!.ButtonRankingClick();
        var results = Modules.containAchievement!.GetComponent<PageAchievement>()!;
        window.RunUntil(() => OffersRun(results.country), "the verified best on the country board", maxSeconds: 40f);
        return results;
    }

    private static bool OffersRun(WebBoard board) =>
        board.panelTop?.Find("Content")?.Children is { Count: > 0 } rows && rows[0].Find("Watch") is { ActiveSelf: true };
}

using System.Buffers.Text;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Registry;

namespace Zorvan.Shots.Shots;

/// <summary>
/// The score server's check of a best run, with the game's own server: the results page after the server's replay
/// of the posted best did not reach it (here the run's recording is not a run at all).
/// </summary>
public sealed class VerificationShots : IShotGroup
{
    public string Name => "verification";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("run-check-failed", RunCheckFailed, Online: true),
    ];

    private static void RunCheckFailed(ShotWindow window)
    {
        window.RunUntil(() => Modules.containMainGame is not null && Modules.onlineServicesReady, "the menu", maxSeconds: 60f);
        Modules.gameGuide = false;
        Modules.totalScore = 98_765f;
        Modules.bestRunToPost = new BestRun(Base64Url.EncodeToString("ZVRR\u0001 not a run"u8), 4_321);
        Modules.containMainGame!.GetComponent<PageMainGame>()!.ButtonRankingClick();
        var results = Modules.containAchievement!.GetComponent<PageAchievement>()!;
        window.RunUntil(() => results.panelRunCheck is { ActiveSelf: true }, "the failed check's note", maxSeconds: 30f);
        window.RunSeconds(0.8f);
    }
}

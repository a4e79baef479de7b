using Zorvan.Game.Content.Models;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Shots.Shots;

/// <summary>
/// The head-up display as a player meets it early in a run: the challenge word's banner with some letters found,
/// the mission counter and the timer panels of power-ups in use; and the hero stopped by the side of the track.
/// </summary>
public sealed class HudShots : IShotGroup
{
    public string Name => "hud";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("early-run", HudEarlyInRun),
        new("track-side", AgainstTheSide),
        new("train-crash", HeadOnTrainCrash),
        new("results-after-train-crash", ResultsAfterTrainCrash),
    ];

    private static void HeadOnTrainCrash(ShotWindow window)
    {
        RunnerShots.StartRun(window);
        Modules.totalSkis = 0;
        RunnerShots.PlaceObstacle(window, (scene, parent) => TrainModels.OncomingTrain(scene, parent), 0, 40f);
        window.RunUntil(() => Modules.statusGame == StatusGame.over, "the crash", maxSeconds: 8f);
        window.RunSeconds(0.8f);
    }

    private static void ResultsAfterTrainCrash(ShotWindow window)
    {
        HeadOnTrainCrash(window);
        (Modules.totalKey, Modules.timeSaveMe) = (0, 0);
        Modules.HandleGameOver();
        window.RunSeconds(1.5f);
        // Past the new best score to the results.
        window.Tap();
        window.RunSeconds(2f);
    }

    private static void HudEarlyInRun(ShotWindow window)
    {
        var hero = RunnerShots.StartRun(window);
        Modules.listTextRequire = ["R", "O", "O", "F", "T", "O", "P"];
        Modules.listTextColect = ["R", "O"];
        Modules.UpdateValueChallenge();
        Modules.panelChallenge?.SetActive(true);
        (Modules.runItemMissions, Modules.totalItemMissions) = (0, 5);
        Modules.UpdateValueMissions();
        Modules.panelMissions?.SetActive(true);
        Modules.totalHeadStart = Math.Max(Modules.totalHeadStart, 1);
        hero.RunFunctionItem(TypeItems.magnet, hero.Transform.Position.X, false);
        hero.RunFunctionItem(TypeItems.sneaker, hero.Transform.Position.X, false);
        hero.RunFunctionItem(TypeItems.xpoint, hero.Transform.Position.X, false);
        window.RunSeconds(0.5f);
    }

    private static void AgainstTheSide(ShotWindow window)
    {
        var hero = RunnerShots.StartRun(window);
        hero.MoveRight(true);
        window.RunSeconds(0.5f);
        hero.MoveRight(true);
        window.RunUntil(() => hero.Transform.Position.X > 7.4f, "the hero reaching the side");
    }
}

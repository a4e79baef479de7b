using Zorvan.Game.State;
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
    ];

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

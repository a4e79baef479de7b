/*
 * Brings a running game to one brief moment and leaves the window there for the picture. The table
 * pairs each shot name with a method that begins with StartRun from RunnerShots, so play is
 * already live on a cleared road. The method then writes to the static state in Modules, places a
 * model or calls the hero directly, and steps the window with RunUntil or RunSeconds. The last
 * step is kept short where the effect fades quickly, and Expect fails the shot when the wanted
 * state is not there.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Pickups;
using static Zorvan.Shots.Shots.RunnerShots;

namespace Zorvan.Shots.Shots;

/// <summary>The run's flourishes: dust and shake on a stumble, the crash's slow motion, a power-up's sparkles, the speed-up cue.</summary>
public sealed class PlayFeelShots : IShotGroup
{
    public string Name => "playfeel";

    /// <summary>
    /// The pages are passed as functions because this list is built with the group, before its
    /// shots run; AfterRun then reads Modules afresh at each check.
    /// </summary>
    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("stumble", Stumble),
        new("coin-sparkle", CoinSparkle),
        new("crash", Crash),
        new("powerup-start", PowerUpStart),
        new("speed-up", SpeedUp),
        new("dusk", window => LaterInRun(window, 95f, 1f)),
        new("night", window => LaterInRun(window, 140f, 1f)),
        new("next-scene", window => LaterInRun(window, 76f, 5f)),
        new("hoverbike", window => Hoverbike(window, 3f)),
        new("hoverbike-late", window => Hoverbike(window, 7f)),
        new("jetpack-over-tunnel", JetpackOverTunnel),
        new("results", window => AfterRun(window, bestScore: 1e9f, boxes: 0, () => Modules.containAchievement)),
        new("high-score", window => AfterRun(window, bestScore: 0f, boxes: 0, () => Modules.containHighScore)),
        new("mystery-box", window => AfterRun(window, bestScore: 1e9f, boxes: 1, () => Modules.containOpenBox)),
    ];

    /// <summary>A run ended in a crash and given up: the page it opens, a moment after it opened.</summary>
    private static void AfterRun(ShotWindow window, float bestScore, int boxes, Func<SceneObject?> page)
    {
        StartRun(window);
        // Empties the stock that the hoverboard shot raises to at least 1 before UseSkis, so the
        // hero meets the barrier with no board left to use.
        Modules.totalSkis = 0;
        PlaceObstacle(window, BarrierModels.LowBarrier, 0, 30f);
        window.RunUntil(() => Modules.statusGame == StatusGame.over, "the crash", maxSeconds: 6f);
        window.RunSeconds(1.5f);
        (Modules.totalScore, Modules.totalMysteryBox) = (bestScore, boxes);
        // Called only once the best score and box count are set, since the page that opens depends
        // on them: a best of 1e9 is beyond the run's reach, while a best of 0 is beaten.
        Modules.HandleGameOver();
        // A page that is still null or inactive fails the pattern, so the wait simply goes on.
        window.RunUntil(() => page() is { ActiveInHierarchy: true }, "the page after the run");
        window.RunSeconds(2.5f);
    }

    /// <summary>The run's clock moved on to <paramref name="playSeconds"/>, then <paramref name="seconds"/> of play.</summary>
    private static void LaterInRun(ShotWindow window, float playSeconds, float seconds)
    {
        StartRun(window);
        // First throws if no root holds a timeline, so the clock can only be moved once StartRun
        // has the world up.
        var timeline = window.Scene.Roots.Select(root => root.GetComponentInChildren<WorldTimeline>()).First(t => t is not null)!;
        // Sets the clock instead of playing up to it: the night shot jumps to 140 seconds and
        // plays just one more.
        timeline.playSeconds = playSeconds;
        timeline.sceneBlendSeconds = 0.5f;
        window.RunSeconds(seconds);
        // Track has kept coming since StartRun cleared it, up to 5 seconds' worth, so the road is
        // cleared again for the picture.
        Modules.BlastAroundHero(Modules.mainCharacter!);
    }

    private static void Stumble(ShotWindow window)
    {
        var hero = StartRun(window);
        var train = PlaceObstacle(window, (scene, parent) => TrainModels.ParkedTrain(scene, parent), 1, 25f);
        // The swipe must wait until the train's near end is over 1 unit behind the hero; earlier,
        // the side lane would still be open.
        window.RunUntil(() => train.NearEnd < -1f, "the train coming alongside");
        hero.MoveRight(true);
        window.RunUntil(() => Modules.distanceEnemy == 1, "the stumble");
        window.RunSeconds(0.12f);
    }

    /// <summary>A line of coins taken in the middle lane: each one sparkles gold at the hero.</summary>
    private static void CoinSparkle(ShotWindow window)
    {
        StartRun(window);
        // Ten coins, 2.5 apart, from z 20 to 42.5.
        for (var i = 0; i < 10; i++)
            PlacePickup(window, (scene, parent) => CoinModels.Coin(scene, parent), 0, 20f + 2.5f * i);
        // Counts from the current total, as the run may already have earned coins: starting at 3,
        // the wait ends at 7.
        var coins = Modules.coinPlayer;
        window.RunUntil(() => Modules.coinPlayer >= coins + 4, "four coins taken");
        window.RunSeconds(0.05f);
    }

    private static void Crash(ShotWindow window)
    {
        var hero = StartRun(window);
        Modules.totalSkis = 0;
        PlaceObstacle(window, BarrierModels.LowBarrier, 0, 30f);
        window.RunUntil(() => Modules.statusGame == StatusGame.over, "the crash", maxSeconds: 6f);
        window.RunSeconds(0.15f);
        // Guards the shot's purpose: a time scale still at 1 here throws instead of giving an
        // ordinary picture.
        Expect(window.Scene.Time.TimeScale < 1f, "no slow motion after the crash");
    }

    private static void PowerUpStart(ShotWindow window)
    {
        var hero = StartRun(window);
        hero.RunFunctionItem(TypeItems.magnet, hero.Transform.Position.X, false);
        window.RunSeconds(0.12f);
    }

    /// <summary>High on the hoverbike: the track and its scenery below, never a flat field.</summary>
    private static void Hoverbike(ShotWindow window, float seconds)
    {
        var hero = StartRun(window);
        hero.RunFunctionItem(TypeItems.hoverbike, hero.Transform.Position.X, false);
        window.RunSeconds(seconds);
        // The 3 and 7 second shots share this check, so the flight must outlast 7 seconds for the
        // later one to pass.
        Expect(Modules.useCable, "the hoverbike flight ended early");
    }

    /// <summary>The jetpack high over a tunnel's roof: seams and strips on it, not a flat slab.</summary>
    private static void JetpackOverTunnel(ShotWindow window)
    {
        var hero = StartRun(window);
        // Placed by hand because PlaceObstacle needs a BarrierController and works out z from its
        // length; here z is given outright.
        var tunnel = StructureModels.TunnelPiece(window.Scene, FarChunk(), 40f);
        tunnel.Transform.Position = new System.Numerics.Vector3(0f, 0f, 85f);
        tunnel.SetActive(true);
        hero.RunFunctionItem(TypeItems.jetpack, hero.Transform.Position.X, false);
        window.RunSeconds(1.2f);
    }

    private static void SpeedUp(ShotWindow window)
    {
        StartRun(window);
        // Only the speed is raised; the cue has to follow from that change within the next 0.2
        // seconds.
        Modules.speedGame += 0.06f;
        window.RunSeconds(0.2f);
    }
}

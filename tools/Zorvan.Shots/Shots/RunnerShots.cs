using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Chaser;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Magnet;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;
using Zorvan.Game.World.Track;

namespace Zorvan.Shots.Shots;

/// <summary>
/// The runner in play: moves over and under barriers, a train roof, the flights and the hoverboard, the chaser,
/// the balloon and the bonus road. Each play starts a run from the menu with a tap, clears the road ahead and
/// builds what the moment needs from the game's own models, so a shot does not wait for the track to offer it.
/// </summary>
public sealed class RunnerShots : IShotGroup
{
    public string Name => "runner";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("jump", JumpOverBarrier),
        new("roll", RollUnderBarrier),
        new("train-roof", OnTrainRoof),
        new("jetpack", Jetpack),
        new("hoverboard", Hoverboard),
        new("board-shimmy", BoardShimmy),
        new("chaser", ChaserCloseBehind),
        new("balloon", Balloon),
        new("bonus-road", BonusRoad),
        new("magnet", MagnetPullsCoins),
        new("balloon-fog", BalloonFog),
        new("bonus-cover", BonusRoadCover),
    ];

    private static void JumpOverBarrier(ShotWindow window)
    {
        var hero = StartRun(window);
        var barrier = PlaceObstacle(window, BarrierModels.LowBarrier, 0, 40f);
        window.RunUntil(() => barrier.NearEnd < SecondsOfTrack(0.35f), "the barrier coming near");
        hero.MoveUp(true);
        window.RunUntil(() => barrier.NearEnd < 3f, "the barrier reaching the hero");
    }

    private static void RollUnderBarrier(ShotWindow window)
    {
        var hero = StartRun(window);
        var barrier = PlaceObstacle(window, BarrierModels.HighBarrier, 0, 40f);
        window.RunUntil(() => barrier.NearEnd < SecondsOfTrack(0.3f), "the barrier coming near");
        hero.MoveDown(true);
        window.RunUntil(() => barrier.NearEnd < 0.5f, "the barrier reaching the hero");
        Expect(hero.isDown, "the roll ended early");
    }

    private static void OnTrainRoof(ShotWindow window)
    {
        var hero = StartRun(window);
        var train = PlaceObstacle(window, (scene, parent) => TrainModels.RampTrain(scene, parent), 0, 30f);
        // Up the ramp and well onto the carriage's roof.
        window.RunUntil(() => train.NearEnd + train.lengthBarrier * 0.45f < 0f, "the train passing under the hero");
        Expect(hero.Transform.Position.Y > 3.5f, $"the hero is not on the roof (at {hero.Transform.Position})");
    }

    private static void Jetpack(ShotWindow window)
    {
        var hero = StartRun(window);
        hero.RunFunctionItem(TypeItems.jetpack, hero.Transform.Position.X, false);
        window.RunUntil(() => hero.Transform.Position.Y >= hero.jumpRocketHeight - 0.05f, "the jetpack reaching its height");
        // Long enough for the sky coins to come along the lane.
        window.RunSeconds(2.5f);
        Expect(Modules.useRocket, "the jetpack ended early");
    }

    private static void Hoverboard(ShotWindow window)
    {
        var hero = StartRun(window);
        Modules.totalSkis = Math.Max(Modules.totalSkis, 1);
        hero.UseSkis();
        window.RunSeconds(1f);
        Expect(Modules.useSkis, "the board did not start");
    }

    /// <summary>The ridden board at the height of one of its idle shimmies.</summary>
    private static void BoardShimmy(ShotWindow window)
    {
        Hoverboard(window);
        var board = Modules.GetChildObject(Modules.mainCharacter!, WornModelNames.skis)!;
        var animator = board.GetComponent<Animator>()!;
        window.RunUntil(() => animator.IsInState(BoardFlourish.FlourishState) && animator.CurrentStateNormalizedTime >= 0.25f,
            "the board's shimmy", maxSeconds: 6f);
    }

    private static void ChaserCloseBehind(ShotWindow window)
    {
        var hero = StartRun(window);
        var train = PlaceObstacle(window, (scene, parent) => TrainModels.ParkedTrain(scene, parent), 1, 25f);
        window.RunUntil(() => train.NearEnd < -1f, "the train coming alongside");
        // A swipe into the train beside the hero is a stumble: the chaser closes in.
        hero.MoveRight(true);
        window.RunUntil(() => Modules.distanceEnemy == 1, "the stumble");
        var chaser = Modules.createEnemyLeft!.GetComponent<EnemyController>()!;
        window.RunSeconds(0.2f);
        window.RunUntil(() => !chaser.mesMoveNearFar, "the chaser closing in", maxSeconds: 4f);
    }

    /// <summary>The balloon taken: the hero hangs under it on the climb, the track falling away below.</summary>
    private static void Balloon(ShotWindow window)
    {
        var hero = StartRun(window);
        PlacePickup(window, ZoneModels.Balloon, 0, 30f);
        window.RunUntil(() => hero.mesFlyBalloon, "the balloon climb");
        window.RunSeconds(1.5f);
    }

    private static void BonusRoad(ShotWindow window)
    {
        var hero = StartRun(window);
        PlacePickup(window, ZoneModels.RoadBonus, 0, 20f);
        window.RunUntil(() => Modules.useBonus, "the bonus road being taken");
        window.RunUntil(() => Modules.statusGame == StatusGame.play && !hero.hideMeshBonus, "the reverse phase ending");
        window.RunUntil(() => hero.doneJumpHero && hero.statusHero == StatusHero.run, "the landing on the bonus road");
        window.RunSeconds(0.8f);
    }

    /// <summary>The magnet in the hand: the coins of both side lanes fly in to it.</summary>
    private static void MagnetPullsCoins(ShotWindow window)
    {
        var hero = StartRun(window);
        hero.RunFunctionItem(TypeItems.magnet, hero.Transform.Position.X, false);
        for (var i = 0; i < 8; i++)
        {
            PlacePickup(window, (scene, parent) => CoinModels.Coin(scene, parent), -1, 14f + 2f * i).Transform.Position += Vector3.UnitY;
            PlacePickup(window, (scene, parent) => CoinModels.Coin(scene, parent), 1, 14f + 2f * i).Transform.Position += Vector3.UnitY;
        }
        window.RunUntil(() => window.Scene.Roots.Any(root => root.GetComponent<MoveToMagnet>() is { Enabled: true }), "a coin caught");
        window.RunSeconds(0.25f);
    }

    /// <summary>High on the balloon: the fog has closed in and the distant city has faded.</summary>
    private static void BalloonFog(ShotWindow window)
    {
        var hero = StartRun(window);
        PlacePickup(window, ZoneModels.Balloon, 0, 30f);
        window.RunUntil(() => hero.mesFlyBalloon && hero.Transform.Position.Y > 30f, "the balloon high in the fog");
    }

    /// <summary>The bonus road's cover half over the run, just after the take-off.</summary>
    private static void BonusRoadCover(ShotWindow window)
    {
        StartRun(window);
        PlacePickup(window, ZoneModels.RoadBonus, 0, 20f);
        window.RunUntil(() => Modules.panelBGEffectBonus is { ActiveSelf: true }, "the cover opening");
        window.RunSeconds(Zorvan.Game.Runner.Balloon.BonusRoadCover.fadeSeconds * 0.6f);
    }

    /// <summary>Taps play on the menu without the tutorial and waits until the hero runs; the road ahead is cleared.</summary>
    internal static HeroController StartRun(ShotWindow window)
    {
        window.RunUntil(() => Modules.mainCharacter?.GetComponent<HeroController>() is not null && Modules.terrainController is not null,
            "the menu", maxSeconds: 60f);
        Modules.gameGuide = false;
        window.RunSeconds(0.5f);
        window.Tap();
        window.RunUntil(() => Modules.statusGame == StatusGame.play, "the run's start");
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        window.RunUntil(() => hero.statusHero == StatusHero.run && hero.doneJumpHero, "the hero running");
        // The chaser starts close behind and falls back after a few seconds; the shots show it only when they ask for it.
        window.RunUntil(() => Modules.distanceEnemy == 2, "the chaser falling back");
        window.RunSeconds(1f);
        Modules.BlastAroundHero(hero.SceneObject);
        return hero;
    }

    /// <summary>An obstacle on the farthest laid chunk, in <paramref name="lane"/>, its near end <paramref name="nearZ"/> ahead, live.</summary>
    internal static BarrierController PlaceObstacle(ShotWindow window, Func<Scene, SceneObject?, SceneObject> build, int lane, float nearZ)
    {
        var obstacle = build(window.Scene, FarChunk());
        var barrier = obstacle.GetComponent<BarrierController>()!;
        obstacle.Transform.Position = new Vector3(lane * LaneWidth, 0f, nearZ + barrier.lengthBarrier / 2f);
        obstacle.SetActive(true);
        barrier.CallStart();
        return barrier;
    }

    internal static SceneObject PlacePickup(ShotWindow window, Func<Scene, SceneObject?, SceneObject> build, int lane, float z)
    {
        var pickup = build(window.Scene, FarChunk());
        pickup.Transform.Position = new Vector3(lane * LaneWidth, 0f, z);
        pickup.SetActive(true);
        pickup.GetComponent<ItemInformation>()!.startNow = true;
        return pickup;
    }

    // The chunk laid last is the last to be taken back, so what is placed on it stays for the whole shot.
    internal static SceneObject FarChunk() => Modules.terrainController!.listShowTerrain[^1].SceneObject;

    /// <summary>World units the track travels in <paramref name="seconds"/> at the current game speed.</summary>
    internal static float SecondsOfTrack(float seconds) => TrackTuning.UnitsPerSecondAtSpeedOne * Modules.speedGame * seconds;

    private const float LaneWidth = 5f;

    internal static void Expect(bool holds, string failure)
    {
        if (!holds)
            throw new ShotFailed(failure);
    }
}

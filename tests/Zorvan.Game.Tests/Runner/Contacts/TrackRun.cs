using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Runner.Contacts;

/// <summary>
/// The shipped game in a run, the tutorial done, at a held speed, on its real track laid with one chunk of rails and
/// coins only, so that nothing but the obstacles a test places there (real ones, from the model builders, carried
/// by the laid chunk they stand on) meets the hero. Frames have a fixed length.
/// </summary>
internal sealed class TrackRun : IDisposable
{
    public const float frame = StartedGame.Frame;
    private const string coinsOnly = "A00";
    private const float HeroHalfDepth = 0.5f;

    private readonly StartedGame game = new(onlyChunk: coinsOnly);
    /// <summary>What the test put on the track, each moved on to the chunk under it as the track is laid ahead.</summary>
    private readonly List<SceneObject> carried = [];

    public TrackRun(float speedGame, bool chaserFar = true)
    {
        game.RunToMenu();
        Modules.gameGuide = false;
        game.TapAndRun();
        Hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        HoldSpeed(speedGame);
        if (chaserFar)
            TickUntil(() => Modules.distanceEnemy == 2, "the chaser never fell back after the run start");
    }

    public Scene Scene => game.Scene;
    public HeroController Hero { get; }
    public Vector3 Position => Hero.Transform.Position;
    public static TerrainController Track => Modules.terrainController!;

    /// <summary>World units the track travels per second now.</summary>
    public static float UnitsPerSecond => TrackTuning.UnitsPerSecondAtSpeedOne * Modules.speedGame;

    // The ramp's next step finds the speed above its ceiling, sets it to the ceiling and ends for the run.
    private static void HoldSpeed(float speed)
    {
        Modules.maxSpeedGame = speed;
        Modules.speedGame = speed + 1e-6f;
    }

    /// <summary>
    /// Builds an obstacle in lane <paramref name="lane"/> with its near end at world depth <paramref name="nearZ"/>,
    /// live, on the laid chunk under that point, so that it travels with the track.
    /// </summary>
    public BarrierController Place(Func<Scene, SceneObject?, SceneObject> build, int lane, float nearZ)
    {
        var obstacle = build(Scene, ChunkAt(nearZ).SceneObject);
        var barrier = obstacle.GetComponent<BarrierController>()!;
        Carry(obstacle, new Vector3(lane * Hero.moveLeftRight, 0f, nearZ + barrier.lengthBarrier / 2f));
        obstacle.SetActive(true);
        barrier.CallStart();
        return barrier;
    }

    /// <summary>
    /// Puts <paramref name="thing"/> at world <paramref name="position"/> on the laid chunk under it; beyond the
    /// laid track, on the last chunk, until the chunk under it is laid.
    /// </summary>
    public void Carry(SceneObject thing, Vector3 position)
    {
        thing.SetParent(ChunkAt(position.Z).SceneObject);
        thing.Transform.Position = position;
        carried.Add(thing);
    }

    private static TerrainInformation ChunkAt(float z) => ChunkUnder(z) ?? Track.listShowTerrain[^1];

    private static TerrainInformation? ChunkUnder(float z) =>
        Track.listShowTerrain.FirstOrDefault(c => MathF.Abs(c.Transform.Position.Z - z) <= c.lengthTerrain / 2f);

    // A chunk taken off the track takes its children with it, so a thing rides on the chunk under it.
    private void KeepCarried()
    {
        foreach (var thing in carried)
            if (thing.Parent?.GetComponent<TerrainInformation>() is { } chunk && ChunkUnder(thing.Transform.Position.Z) is { } under && under != chunk)
                thing.SetParent(under.SceneObject, keepWorldPosition: true);
    }

    /// <summary>World z of the nearest seam between two laid chunks further ahead than <paramref name="beyond"/>.</summary>
    public static float NextSeamZ(float beyond = 0f) =>
        Track.listShowTerrain.Select(c => c.Transform.Position.Z - c.lengthTerrain / 2f).Where(z => z > beyond).DefaultIfEmpty(float.PositiveInfinity).Min();

    /// <summary>Brings every laid chunk <paramref name="distance"/> nearer, as the track's own move does.</summary>
    public static void Advance(float distance)
    {
        foreach (var chunk in Track.listShowTerrain)
            chunk.Transform.LocalPosition -= new Vector3(0f, 0f, distance);
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Frames(1);
            KeepCarried();
        }
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / frame));

    /// <summary>Ticks until the obstacle's near end is <paramref name="seconds"/> of track travel from the hero's front.</summary>
    public void TickUntilAhead(BarrierController obstacle, float seconds) =>
        TickUntil(() => obstacle.NearEnd - HeroHalfDepth <= UnitsPerSecond * seconds, "the obstacle never came near");

    /// <summary>Ticks until the obstacle's far end has passed the hero's back by a margin.</summary>
    public void TickUntilPassed(BarrierController obstacle) =>
        TickUntil(() => obstacle.NearEnd + obstacle.lengthBarrier < -2f || Modules.statusGame != StatusGame.play,
            "the obstacle never passed");

    public void TickUntil(Func<bool> condition, string failure, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Tick();
        Assert.True(condition(), failure);
    }

    public void Dispose() => game.Dispose();
}

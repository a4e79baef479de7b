using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Runner.Contacts;

/// <summary>
/// The default hero running in play on a row of road tiles that comes towards it at game speed, with real obstacles
/// from the model builders placed on the row. Frames have a fixed length.
/// </summary>
internal sealed class TrackRun
{
    public const float frame = 1f / 60f;
    private const float tileLength = 40f;
    private const int tiles = 60;

    public TrackRun(float speedGame, bool chaserFar = true)
    {
        Modules.ResetToInitialValues();
        SaveLoadData.Use(new RecordingPreferenceStore());
        Modules.gameGuide = "NO";
        Scene = new Scene(seed: 5);
        Row = new SceneObject("Row", scene: Scene);
        var terrain = Layers.Define(ModelKit.TerrainLayer);
        for (var i = 0; i < tiles; i++)
        {
            var tile = new SceneObject("Road" + i, Row) { Layer = terrain };
            tile.Transform.LocalPosition = new Vector3(0f, -0.5f, -60f + tileLength * (i + 0.5f));
            tile.AddComponent<BoxCollider>().Size = new Vector3(24f, 1f, tileLength);
        }
        Scroll = new SceneObject("Track", scene: Scene).AddComponent<TrackScroll>();
        Scroll.row = Row;

        var template = HeroTemplate.Build(Scene);
        // Authored feel of the test character: a quick rise and a quick bounce back.
        var authored = template.GetComponent<HeroController>()!;
        authored.speedJumpNormal = authored.speedJumpPower = 8f;
        authored.speedMoveBack = 8f;
        var instance = Scene.Instantiate(template);
        instance.SetActive(true);
        Hero = instance.GetComponent<HeroController>()!;
        Modules.mainCharacter = instance;
        // One physics step before play: the hero already stands on the road when the run starts.
        Scene.Tick(Scene.Time.FixedDeltaTime);
        Modules.statusGame = StatusGame.play;
        Hero.SetupShowMenu(0);
        Hero.ReStart();
        Modules.speedGame = speedGame;
        if (chaserFar)
            TickUntil(() => Modules.distanceEnemy == 2, "the chaser never fell back after the run start");
    }

    public Scene Scene { get; }
    public SceneObject Row { get; }
    public TrackScroll Scroll { get; }
    public HeroController Hero { get; }
    public Vector3 Position => Hero.Transform.Position;

    /// <summary>World units the track travels per second now.</summary>
    public static float UnitsPerSecond => TrackTuning.UnitsPerSecondAtSpeedOne * Modules.speedGame;

    /// <summary>Builds an obstacle on the row in lane <paramref name="lane"/> with its near end at world depth <paramref name="nearZ"/>, live.</summary>
    public BarrierController Place(Func<Scene, SceneObject?, SceneObject> build, int lane, float nearZ)
    {
        var obstacle = build(Scene, Row);
        var barrier = obstacle.GetComponent<BarrierController>()!;
        var z = nearZ + barrier.lengthBarrier / 2f - Row.Transform.Position.Z;
        obstacle.Transform.LocalPosition = new Vector3(lane * Hero.moveLeftRight, 0f, z);
        obstacle.SetActive(true);
        barrier.CallStart();
        return barrier;
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Scene.Tick(frame);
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
            Scene.Tick(frame);
        Assert.True(condition(), failure);
    }

    private const float HeroHalfDepth = 0.5f;
}

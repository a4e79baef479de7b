using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Balloon;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Runner.Hoverboard;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.Tests.World.Track;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Pickups;
using EngineCamera = Zorvan.Engine.Rendering.Camera;

namespace Zorvan.Game.Tests.Runner.Balloon;

/// <summary>
/// The hero running in play on the real track controller with two normal scenes (A, B) and a bonus scene (C) of
/// 40-unit road chunks, a run camera with its height fog, the timer-panel HUD and the bonus road's covering effect.
/// Frames have a fixed length.
/// </summary>
internal sealed class SceneSwitchRun : IDisposable
{
    public const float frame = 1f / 60f;
    public const int sceneA = 0, sceneB = 1, bonusScene = 2;
    private const float chunkLength = 40f;

    public SceneSwitchRun()
    {
        Rig = new TrackRig(seed: 4);
        SaveLoadData.Use(new RecordingPreferenceStore());
        foreach (var scene in new[] { "A", "B", "C" })
        {
            var codes = new List<string>();
            for (var i = 0; i < 6; i++)
            {
                var chunk = Rig.Chunk(scene + i, chunkLength);
                var road = new SceneObject("Road", chunk.SceneObject) { Layer = Layers.Define(ModelKit.TerrainLayer) };
                road.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
                road.AddComponent<BoxCollider>().Size = new Vector3(24f, 1f, chunkLength);
                codes.Add(scene + i);
            }
            Rig.AddScene(string.Join(" ", codes), bonus: scene == "C");
        }
        Rig.BuildPool();
        Rig.Track.ResetTerrain();

        var cameraObject = new SceneObject("MainCamera", scene: Scene);
        cameraObject.AddComponent<EngineCamera>();
        Camera = cameraObject.AddComponent<CameraController>();
        Camera.originPoint = new Vector3(0f, 5.8f, -9.5f);
        Camera.originAngle = new Vector3(15f, 0f, 0f);
        Fog = cameraObject.AddComponent<ChangeHeightFog>();
        Fog.Enabled = false;
        Cover = BonusRoadCover.Build(Boards.Hud(Scene));
        Modules.panelBGEffectBonus = Cover;

        var template = HeroTemplate.Build(Scene);
        // Authored feel of the test character: a quick balloon climb and bonus take-off.
        var authored = template.GetComponent<HeroController>()!;
        authored.speedBalloonFly = 25f;
        authored.speedJumpBonus = 8f;
        var instance = Scene.Instantiate(template);
        instance.SetActive(true);
        Hero = instance.GetComponent<HeroController>()!;
        Modules.mainCharacter = instance;
        Scene.Tick(Scene.Time.FixedDeltaTime);
        Modules.statusGame = StatusGame.play;
        Hero.SetupShowMenu(0);
        Hero.ReStart();
        Camera.CallStart();
        Tick(10);
    }

    public TrackRig Rig { get; }
    public Scene Scene => Rig.Scene;
    public CameraController Camera { get; }
    public ChangeHeightFog Fog { get; }
    public SceneObject Cover { get; }
    public HeroController Hero { get; }
    public Vector3 Position => Hero.Transform.Position;
    public int SceneNow => Rig.Track.indexScenesNow;

    /// <summary>Puts a pick-up of the track on the hero, so that the next physics step reports the touch.</summary>
    public SceneObject Touch(Func<Scene, SceneObject?, SceneObject> build)
    {
        var pickup = build(Scene, Rig.Track.listShowTerrain[0].SceneObject);
        pickup.Transform.Position = Position + new Vector3(0f, 1f, 0f);
        pickup.SetActive(true);
        pickup.GetComponent<ItemInformation>()!.startNow = true;
        return pickup;
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Scene.Tick(frame);
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / frame));

    public void TickUntil(Func<bool> condition, string failure, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Scene.Tick(frame);
        Assert.True(condition(), failure);
    }

    /// <summary>Ticks until the hero stands on the ground running again.</summary>
    public void TickUntilLanded() => TickUntil(
        () => Hero.doneJumpHero && !Hero.checkFalling && Hero.statusHero == StatusHero.run && MathF.Abs(Position.Y) < 0.05f,
        $"the hero never landed (at {Position}, {Modules.statusGame})");

    public void Dispose() => Rig.Dispose();
}

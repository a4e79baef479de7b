using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Pickups;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Runner.Balloon;

/// <summary>
/// The shipped game in a run, the tutorial done, on its real scenes (normal and bonus) laid with one chunk of rails
/// and coins only, with its run camera, height fog and the bonus road's cover. Frames have a fixed length.
/// </summary>
internal sealed class SceneSwitchRun : IDisposable
{
    public const float frame = StartedGame.Frame;
    private const string coinsOnly = "A00";

    private readonly StartedGame game = new(onlyChunk: coinsOnly, seed: 4);

    public SceneSwitchRun()
    {
        game.RunToMenu();
        Modules.gameGuide = false;
        game.TapAndRun();
        Hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        Track = Modules.terrainController!;
        Camera = Track.SceneObject.GetComponent<CameraController>()!;
        Fog = Track.SceneObject.GetComponent<ChangeHeightFog>()!;
        Cover = Modules.panelBGEffectBonus!;
        StartScene = Track.indexScenesNow;
        Tick(10);
    }

    public Scene Scene => game.Scene;
    public TerrainController Track { get; }
    public CameraController Camera { get; }
    public ChangeHeightFog Fog { get; }
    public SceneObject Cover { get; }
    public HeroController Hero { get; }
    public Vector3 Position => Hero.Transform.Position;
    public int SceneNow => Track.indexScenesNow;
    /// <summary>The normal scene the run began in.</summary>
    public int StartScene { get; }
    public bool OnBonusScene => Track.listIndexScenesBonus.Contains(SceneNow);
    public bool OnOtherNormalScene => SceneNow != StartScene && Track.listIndexScenesNormal.Contains(SceneNow);

    /// <summary>Puts a pick-up of the track on the hero, so that the next physics step reports the touch.</summary>
    public SceneObject Touch(Func<Scene, SceneObject?, SceneObject> build)
    {
        var pickup = build(Scene, Track.listShowTerrain[0].SceneObject);
        pickup.Transform.Position = Position + new Vector3(0f, 1f, 0f);
        pickup.SetActive(true);
        pickup.GetComponent<ItemInformation>()!.startNow = true;
        return pickup;
    }

    /// <summary>Takes the reward boxes off the laid chunks, so that the bonus road ends by running off its end.</summary>
    public void HideRewardBoxes()
    {
        foreach (var chunk in Track.listShowTerrain)
            foreach (var item in chunk.SceneObject.GetComponentsInChildren<ItemInformation>())
                if (item.typeItem == TypeItems.boxBonus)
                    item.SceneObject.SetActive(false);
    }

    public void Tick(int frames = 1) => game.Frames(frames);

    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / frame));

    public void TickUntil(Func<bool> condition, string failure, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Tick();
        Assert.True(condition(), failure);
    }

    /// <summary>Ticks until the hero stands on the ground running again.</summary>
    public void TickUntilLanded() => TickUntil(
        () => Hero.doneJumpHero && !Hero.checkFalling && Hero.statusHero == StatusHero.run && MathF.Abs(Position.Y) < 0.05f,
        $"the hero never landed (at {Position}, {Modules.statusGame})");

    public void Dispose() => game.Dispose();
}

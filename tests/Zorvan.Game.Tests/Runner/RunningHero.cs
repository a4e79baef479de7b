using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Runner;

/// <summary>The default hero placed on a flat floor in a fresh registry and save store, running in play, outside the tutorial.</summary>
internal sealed class RunningHero
{
    public const float frame = 1f / 60f;

    public RunningHero()
    {
        Modules.ResetToInitialValues();
        SaveLoadData.Use(new RecordingPreferenceStore());
        Modules.gameGuide = false;
        Scene = new Scene(seed: 3);
        var floor = new SceneObject("Floor", scene: Scene);
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        var template = HeroTemplate.Build(Scene);
        var instance = Scene.Instantiate(template);
        instance.SetActive(true);
        Hero = instance.GetComponent<HeroController>()!;
        Modules.mainCharacter = instance;
        // One physics step before play: the hero already stands on the floor when the run starts.
        Scene.Tick(Scene.Time.FixedDeltaTime);
        Modules.statusGame = StatusGame.play;
        Hero.SetupShowMenu(0);
        Hero.ReStart();
    }

    public Scene Scene { get; }
    public HeroController Hero { get; }
    public float X => Hero.Transform.Position.X;

    public void Tick(float seconds = frame) => Scene.Tick(seconds);

    /// <summary>Ticks until the running lane change has settled (at most <paramref name="maxFrames"/> frames).</summary>
    public void TickUntilSettled(float seconds = frame, int maxFrames = 2000) =>
        TickUntil(() => Hero.doneMoveLeftRight, "the lane change never settled", seconds, maxFrames);

    public void TickUntil(Func<bool> condition, string failure, float seconds = frame, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Tick(seconds);
        Assert.True(condition(), failure);
    }
}

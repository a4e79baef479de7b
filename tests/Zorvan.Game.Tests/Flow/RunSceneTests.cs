/*
 * Plays the opening of a run with scripted keys and checks the hero, the camera and the road.
 * xUnit builds a new instance for each test, so the constructor gives each one a freshly started
 * headless game. The static Modules state is reset before the start, because a later reset would
 * wipe what the start put there. The tests advance time through an InputScript over the app's
 * scene and read results from Modules and the scene objects.
 */
using Zorvan.Engine.Input;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Flow;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Flow;

[Collection(Registry.RegistryCollection.Name)]
public sealed class RunSceneTests
{
    private readonly GameApp app;

    public RunSceneTests()
    {
        Modules.ResetToInitialValues();
        app = GameApp.Start(new GameOptions { Seed = 5, Headless = true }, new GamePlatform(new RecordingPreferenceStore(), new FakeDevice()));
        // A returning player: the tutorial, which keeps the hero off the outer edges, is done.
        Modules.gameGuide = "NO";
    }

    private HeroController Hero => Modules.mainCharacter!.GetComponent<HeroController>()!;

    [Fact]
    public void The_run_starts_with_the_hero_running_in_the_middle_lane_before_a_following_camera()
    {
        new InputScript(app.Scene).Frames(30);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal((0f, 0f), (Hero.Transform.Position.X, Hero.Transform.Position.Z));
        Assert.InRange(Hero.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(Hero.aniHero!.IsPlaying("runNormal"));
        var camera = Camera.Main(app.Scene)!.Transform.Position;
        Assert.True(camera.Y > 3f && camera.Z < -5f, $"the camera sits at {camera}");
    }

    [Fact]
    public void Arrow_keys_and_their_letters_change_lane_on_the_frame_they_go_down()
    {
        var script = new InputScript(app.Scene).Frames(5);

        script.Press(Key.Left);
        // Read before any Frames call, so the lane change must already be under way when Press
        // returns.
        Assert.False(Hero.doneMoveLeftRight);
        script.Frames(60);
        Assert.Equal(-5f, Hero.Transform.Position.X);

        // Lanes lie 5 apart: from -5, D leads to 0 and Right to 5. The 60 frames after each key
        // let one move finish before the next begins.
        script.Press(Key.D).Frames(60).Press(Key.Right).Frames(60);
        Assert.Equal(5f, Hero.Transform.Position.X);

        script.Press(Key.A).Frames(60);
        Assert.Equal(0f, Hero.Transform.Position.X);
    }

    [Fact]
    public void The_road_moves_towards_the_hero_only_while_the_run_plays()
    {
        var segment = app.Scene.Roots.First(o => o.Name == "Road").Find("RoadSegment3")!;
        var script = new InputScript(app.Scene).Frames(1);
        var before = segment.Transform.Position.Z;

        script.Frames(10);
        var moved = segment.Transform.Position.Z;
        // The scene keeps ticking after this, so the exact standstill checked below comes from the
        // status and not from missing frames.
        Modules.statusGame = StatusGame.over;
        script.Frames(10);

        Assert.True(moved < before);
        Assert.Equal(moved, segment.Transform.Position.Z);
    }
}

/*
 * Plays the shipped game on a fixed track chunk and checks the shake, bursts, slow motion, sounds,
 * speed cue and changing sky that go with a run. Running, PlayUntil and TrainBeside come from
 * RunEffectsInGameTests through the static using. A test starts a run, waits for or forces an
 * event through Modules or a component, lets a few frames pass so that the effect can react, and
 * then reads the scene. Several tests go on for some forty frames to see the effect settle.
 */
using Zorvan.Engine.Input;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.Content.Sounds;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Look.Juice;
using Zorvan.Game.World.Pickups;
using static Zorvan.Game.Tests.Flow.MainPage.RunEffectsInGameTests;

namespace Zorvan.Game.Tests.Flow.MainPage;

/// <summary>The run's flourishes and the changing world, in the shipped game, reached by playing.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class PlayFeelInGameTests
{
    /// <summary>A line of coins down the middle lane and nothing in the way.</summary>
    private const string coinsOnly = "A00";

    private static HeroController Hero => Modules.mainCharacter!.GetComponent<HeroController>()!;
    /// <summary>
    /// Searches the scene's roots in order and takes the first match; First throws when no root
    /// holds the component, so a missing effect fails the test here.
    /// </summary>
    private static T Find<T>(Scene scene) where T : Component => scene.Roots.Select(root => root.GetComponentInChildren<T>()).First(c => c is not null)!;

    /// <summary>
    /// Matches by clip name among the sources playing at this moment, so a sound that has already
    /// ended is not found.
    /// </summary>
    private static bool Playing(string clipName) => Modules.audioSource.Any(player => player.IsPlaying && player.Clip?.Name == clipName);

    [Fact]
    public void A_stumble_into_a_train_shakes_the_camera_and_raises_dust_at_the_hero_with_its_sound()
    {
        using var game = Running(trainsBeside);
        // The key only causes a stumble if a train is really there and the hero is running;
        // pressed earlier, it could be an ordinary lane change.
        PlayUntil(game, () => TrainBeside(game.Scene, 1f) && Hero.statusHero == StatusHero.run, "a train on the right");
        game.Input.Press(Key.Right);
        PlayUntil(game, () => Modules.distanceEnemy == 1, "the stumble");
        game.Frames(3);

        var shake = Find<CameraShake>(game.Scene);
        Assert.True(shake.Offset.Length() > 0.02f, "the camera shakes");
        var dust = game.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<HeroBursts>()).First(b => b.SceneObject.Name == "StumbleDust");
        Assert.Contains(dust.systems, system => system.AliveCount > 0);
        Assert.True(Playing("Dust"), "the dust is heard");
        // The shake has to die out completely: the offset is compared with exactly zero, so a
        // camera left slightly displaced fails.
        game.Frames(40);
        Assert.Equal(0f, shake.Offset.Length());
    }

    [Fact]
    public void The_crash_plays_a_beat_of_slow_motion_that_ends_by_itself()
    {
        using var game = Running(trainAhead);
        PlayUntil(game, () => Modules.statusGame == StatusGame.over, "the crash into the train");
        // The time scale is read soon after the crash, while the beat lasts; forty frames later it
        // must be back at exactly 1 with no input.
        game.Frames(2);
        Assert.InRange(game.Scene.Time.TimeScale, 0.1f, 0.5f);
        game.Frames(40);
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    [Fact]
    public void Every_coin_taken_sparkles_and_rings_and_power_ups_sparkle_as_they_start_and_end()
    {
        using var game = Running(coinsOnly);
        var rung = 0;
        var coins = Modules.coinPlayer;
        // A ring may be over by the time the fourth coin is counted, so the sound is sampled on
        // each frame of the wait. The counter counts frames, not coins: one ring heard over five
        // frames adds five, which is why only more than zero is asked for.
        PlayUntil(game, () => Modules.coinPlayer >= coins + 4, "four coins", eachFrame: () =>
        {
            if (Playing(SoundBank.EatCoinName))
                rung++;
        });
        Assert.True(rung > 0, "the coins ring");
        var bursts = Modules.GetHighItemsController()!.listParEatCoins;
        Assert.Contains(bursts, burst => burst.GetComponent<PlayParticle>()!.IsPlaying);

        // The magnet is started directly on the hero, since this chunk is chosen for its coins.
        // Its end is then awaited in play, with a longer limit than the default.
        Hero.RunFunctionItem(TypeItems.magnet, Hero.Transform.Position.X, false);
        game.Frames(2);
        var started = game.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<HeroBursts>()).First(b => b.SceneObject.Name == "PowerUpStart");
        Assert.Contains(started.systems, system => system.AliveCount > 0);
        PlayUntil(game, () => !Modules.useMagnet, "the magnet running out", frames: 3000);
        game.Frames(2);
        var ended = game.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<HeroBursts>()).First(b => b.SceneObject.Name == "PowerUpEnd");
        Assert.Contains(ended.systems, system => system.AliveCount > 0);
        Assert.True(Playing("PowerUpEnd"), "the end is heard");
    }

    [Fact]
    public void A_notch_of_speed_is_cued_with_streaks_a_whoosh_and_the_chevrons_and_a_higher_multiplier_pops_larger()
    {
        using var game = Running(coinsOnly);
        var cue = Find<SpeedUpCue>(game.Scene);
        game.Frames(2);
        Assert.False(cue.chevrons!.SceneObject.ActiveSelf);
        // The speed is raised by hand instead of waiting for the run to quicken. The chevrons were
        // seen hidden just before, so what shows now comes from this step.
        Modules.speedGame += 0.06f;
        game.Frames(3);
        Assert.True(cue.streaks!.AliveCount > 0 && cue.chevrons.SceneObject.ActiveSelf, "streaks and chevrons");
        Assert.True(Playing("SpeedUp"), "the whoosh is heard");

        Modules.xPointPlayer += 2;
        game.Frames(2);
        var label = Modules.textXPointPlay!;
        Assert.True(label.Transform.LocalScale.X > 1.3f, "the multiplier pops");
        game.Frames(40);
        // After the pop the label settles near 1.2 rather than at 1, because the higher multiplier
        // stays larger.
        Assert.InRange(label.Transform.LocalScale.X, 1.15f, 1.25f);
    }

    [Fact]
    public void A_long_run_turns_to_the_next_scene_and_its_light_goes_from_day_through_dusk_to_night()
    {
        using var game = Running(coinsOnly);
        var timeline = Find<WorldTimeline>(game.Scene);
        var terrain = Modules.terrainController!;
        var settings = RenderSettings.Of(game.Scene);
        var first = terrain.indexScenesNow;
        // Two frames let the timeline write its light into the render settings before the day sky
        // is taken as the reference.
        game.Frames(2);
        var daySky = settings.SkyTop;

        // Setting the timeline's clock jumps straight to full dusk; the scene index must have
        // moved on by then as well, to one of the normal scenes.
        timeline.playSeconds = timeline.duskFull;
        game.Frames(2);
        var duskSky = settings.SkyTop;
        Assert.NotEqual(daySky, duskSky);
        Assert.NotEqual(first, terrain.indexScenesNow);
        Assert.Contains(terrain.indexScenesNow, terrain.listIndexScenesNormal);

        timeline.playSeconds = timeline.nightFull + 1f;
        // With no blend time the colours can be compared with the plain night values after only
        // two frames.
        timeline.sceneBlendSeconds = 0f;
        game.Frames(2);
        Near(WorldLights.Night.SkyTop, settings.SkyTop);
        Near(WorldLights.Night.SkyHorizon, settings.FogColor);
        // The distant city darkens with the night and keeps its own opacity.
        var city = Modules.panelFakeCity!.GetComponentInChildren<MeshRenderer>()!.Material!;
        Near(WorldLights.Night.Distant, city.Color);
        Assert.Equal(1f, city.Color.A);
    }

    /// <summary>
    /// Compares red, green and blue, each within 0.002, so 0.500 against 0.501 passes and against
    /// 0.503 fails. Alpha is left out, which is why the city's opacity has its own assertion.
    /// </summary>
    private static void Near(Zorvan.Engine.Mathematics.Color expected, Zorvan.Engine.Mathematics.Color actual)
    {
        foreach (var (e, a) in new[] { (expected.R, actual.R), (expected.G, actual.G), (expected.B, actual.B) })
            Assert.Equal(e, a, 0.002f);
    }
}

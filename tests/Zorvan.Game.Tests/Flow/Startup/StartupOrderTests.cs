/*
 * Checks what the game has done by the time its constructor returns, and how loading then proceeds
 * to the menu. The first tests read the start counter and dates from Modules and from the flushed
 * store, with no frame ticked. Passing one store to two games stands for two launches, because
 * StartedGame resets Modules on start and on dispose while the store lives on. The last test steps
 * frame by frame through the building of the terrain pool and watches the loading bar.
 */
using Zorvan.Engine.Device;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Track;
using Zorvan.Tests.Shared;

namespace Zorvan.Game.Tests.Flow.Startup;

[Collection(Registry.RegistryCollection.Name)]
public sealed class StartupOrderTests
{
    [Fact]
    public void The_start_is_counted_and_the_saved_data_loaded_before_the_first_frame()
    {
        var store = new RecordingPreferenceStore();
        using var game = new StartedGame(store);

        Assert.Equal(1, Modules.totalUseGame);
        Assert.Equal(1, store.Flushed[LoadDataGame.keyTotalUseGame]);
        Assert.True(store.Flushed.ContainsKey("GetSkisYear") && store.Flushed.ContainsKey("GetKeyYear"));
        // The saved-data load ran: its generated online name is there.
        Assert.NotEqual("", Modules.namePlayOnline);
        // Shows that everything checked above was done while starting, not in a tick.
        Assert.Equal(0, game.FramesRun);
    }

    [Fact]
    public void A_second_start_over_the_same_saved_data_counts_two_starts()
    {
        var store = new RecordingPreferenceStore();
        // The body is empty because starting alone counts. Disposing resets Modules, so the 2
        // below can only come from the store.
        using (new StartedGame(store))
        {
        }
        using var second = new StartedGame(store);

        Assert.Equal(2, Modules.totalUseGame);
        Assert.Equal(2, store.Flushed[LoadDataGame.keyTotalUseGame]);
    }

    /// <summary>
    /// 999 still rises to 1000, and 1000 stays where it is.
    /// </summary>
    [Theory]
    [InlineData(999, 1000)]
    [InlineData(1000, 1000)]
    public void The_start_counter_stops_at_a_thousand_and_keeps_the_first_start_dates(int counted, int expected)
    {
        var store = new RecordingPreferenceStore();
        store.SetInt(LoadDataGame.keyTotalUseGame, counted);
        // Flushed before the game starts, so the counter is there as saved data and this start
        // isn't taken for the first.
        store.Flush();
        using var game = new StartedGame(store);

        Assert.Equal(expected, Modules.totalUseGame);
        Assert.Equal(expected, store.Flushed[LoadDataGame.keyTotalUseGame]);
        Assert.False(store.Flushed.ContainsKey("GetKeyYear"), "the first-start dates are written only on the first start");
    }

    [Fact]
    public void The_started_game_leaves_screen_sleep_to_the_system_and_paces_itself_at_sixty_frames_without_vertical_sync()
    {
        var device = new FakeDevice();
        using var game = new StartedGame(device: device);
        Assert.Equal(ScreenSleep.SystemSetting, device.ScreenSleep);

        game.RunToMenu();

        Assert.Equal((60, 0), (device.TargetFrameRate, device.VSyncCount));
    }

    [Fact]
    public void The_pool_is_built_over_a_few_physics_steps_while_the_bar_fills_and_the_menu_follows()
    {
        using var game = new StartedGame();
        var pool = Modules.poolTerrains!.GetComponent<CreatePoolTerrains>()!;
        var loader = game.Scene.Roots.First(r => r.Name == "LoadingCanvas").GetComponent<LoadController>()!;
        var bar = loader.imgProgress!;
        var fills = new List<float>();
        // Stops at the frame where the pool begins, so that the steps counted from here belong to
        // the build and not to earlier loading.
        game.RunUntil(() => pool.mesStart, "the pool start");
        var firstStep = game.Scene.Time.FixedStepCount;
        Bounded.While(() => !pool.IsComplete, () =>
        {
            var steps = game.Scene.Time.FixedStepCount;
            var before = pool.runTime;
            game.Frames(1);
            // A frame can hold no physics step, one or several, so the allowance is worked out per
            // frame: with no step nothing may be added, with two at most twice instancesPerStep.
            Assert.True(pool.runTime - before <= (game.Scene.Time.FixedStepCount - steps) * pool.instancesPerStep,
                "more instances than the physics steps allow");
            fills.Add(bar.FillAmount);
        }, "building the pool");
        // Must be read before RunToMenu, which ticks further physics steps. The lower bound of 2
        // below rules out a pool built in one go.
        var buildSteps = game.Scene.Time.FixedStepCount - firstStep;
        var frames = game.RunToMenu();

        Assert.Equal(pool.totalObject, pool.runTime);
        Assert.InRange(buildSteps, 2, loader.buildSteps);
        Assert.Contains(fills, fill => fill is > 0f and < 1f);
        // Sorting changes nothing only if no value is lower than the one before it; equal
        // neighbours, from frames without progress, are allowed.
        Assert.True(fills.SequenceEqual(fills.Order()), "the bar never goes back");
        Assert.Equal(1f, bar.FillAmount);
        Assert.True(frames < 30, $"the menu came {frames} frames after the pool");
        Assert.True(game.App.Stages.IsLoaded(MainStage.Name));
        Assert.Equal(MainStage.Name, game.App.Stages.Current);
    }
}

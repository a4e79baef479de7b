using Zorvan.Engine.Ads;
using Zorvan.Engine.Device;
using Zorvan.Engine.Input;
using Zorvan.Engine.Notifications;
using Zorvan.Engine.Recording;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Rooms;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Social;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Replays;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Flow.Startup;

/// <summary>
/// The whole game started headless over a recording store, ticked in frames of 1/60 s with errors rethrown, with the
/// steps a player would take: wait for the menu, tap, wait for the run.
/// </summary>
public sealed class StartedGame : IDisposable
{
    public const float Frame = 1f / 60f;
    /// <summary>More frames than loading ever needs; a start that takes longer is a failure, not a wait.</summary>
    private const int frameLimit = 600;

    public StartedGame(RecordingPreferenceStore? store = null, FakeDevice? device = null, int seed = 5, string? onlyChunk = null,
        IAdsKit? ads = null, INotificationKit? notifications = null, IRecordingKit? recording = null, ILocationKit? location = null,
        IRoomsKit? rooms = null, ISocialKit? social = null, IPictureCodec? pictures = null, bool debugOverlay = false, IRunViewer? replays = null)
    {
        Modules.ResetToInitialValues();
        // As a host does once its services listen: the game's requests go to the (stand-in) services at once.
        Modules.onlineServicesReady = true;
        Store = store ?? new RecordingPreferenceStore();
        Device = device ?? new FakeDevice();
        App = GameApp.Start(new GameOptions { Seed = seed, Headless = true, OnlyChunk = onlyChunk, DebugOverlay = debugOverlay },
            new GamePlatform(Store, Device)
            {
                Ads = ads, Notifications = notifications, Recording = recording, Location = location, Rooms = rooms, Social = social, Pictures = pictures,
                Replays = replays,
            });
        App.Scene.ErrorPolicy = ErrorPolicy.Rethrow;
        // The tests look at what the window would draw, the effects a headless game leaves out included.
        RenderWorld.Of(App.Scene).Drawn = true;
        Input = new InputScript(App.Scene);
    }

    /// <summary>A returning player at the menu: loaded, the tutorial done; <paramref name="onlyChunk"/> lays one chunk everywhere.</summary>
    public static StartedGame AtTheMenu(string? onlyChunk = null)
    {
        var game = new StartedGame(onlyChunk: onlyChunk);
        game.RunToMenu();
        Modules.gameGuide = false;
        return game;
    }

    /// <summary>A returning player's run, playing.</summary>
    public static StartedGame Running(string? onlyChunk = null)
    {
        var game = AtTheMenu(onlyChunk);
        game.TapAndRun();
        return game;
    }

    public RecordingPreferenceStore Store { get; }
    public FakeDevice Device { get; }
    public GameApp App { get; }
    public Scene Scene => App.Scene;
    public InputScript Input { get; }
    public int FramesRun { get; private set; }

    public PageMainGame? Page => Modules.containMainGame?.GetComponent<PageMainGame>();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Tick();
    }

    /// <summary>Ticks until <paramref name="done"/> holds, at most <paramref name="limit"/> frames; returns the frames it took.</summary>
    public int RunUntil(Func<bool> done, string what, int limit = frameLimit)
    {
        var frames = 0;
        while (!done())
        {
            if (++frames > limit)
                throw new TimeoutException($"{what} did not happen within {limit} frames");
            Tick();
        }
        return frames;
    }

    /// <summary>Runs the loading stage until the menu is shown; returns the frames it took.</summary>
    public int RunToMenu() => RunUntil(() => Page is { } page && page.containUIMenu is { ActiveInHierarchy: true } && Modules.mainCharacter is not null,
        "the menu");

    /// <summary>From the menu: the tap, the intro, and the run playing.</summary>
    public void TapAndRun()
    {
        Page!.ButtonPlayClick();
        RunUntil(() => Modules.statusGame == StatusGame.play, "the run");
    }

    private void Tick()
    {
        Input.Frames(1);
        FramesRun++;
    }

    public void Dispose() => Modules.ResetToInitialValues();
}

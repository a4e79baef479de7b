using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Online;
using Zorvan.Desktop.Replay;
using Zorvan.Desktop.Services.Recording;
using Zorvan.Engine.Device;
using Zorvan.Engine.Social;
using Zorvan.Game.Flow;
using Zorvan.Game.Services;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State.Registry;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// One game process, started the same way by the window and the headless host: the game with the profile's saved
/// data, its online services, and a clean end (data flushed, services stopped).
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly OnlineServices online;
    private readonly QuitSignals signals;
    private readonly GameFaults faults;
    private readonly TaskCompletionSource servicesReady = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GameSession(DesktopOptions options)
    {
        var folder = ProfileFolders.DataFolder(options.Profile);
        if (options.FreshProfile && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        var gameOptions = new GameOptions
        {
            Profile = options.Profile,
            Headless = options.Headless,
            Seed = options.Seed ?? Environment.TickCount,
            OnlyChunk = options.Chunk,
            DebugOverlay = options.Timings,
        };
        var platform = PlatformFactory.Create(folder, Report, online: !options.Offline, reminders: options.IsPlayerSession);
        // Only a window has frames to record.
        Recorder = options.Headless ? null : new FfmpegRecorder(folder, FfmpegRecorder.FindFfmpeg(), () => Modules.linkVideos, platform.Device, Report,
            video => SystemOpener.Open(video, line => Report("recording: " + line)));
        Replays = options.Headless ? null : new WindowReplays(Report);
        platform = platform with { Recording = Recorder, Replays = Replays };
        if (options.Language is { } language)
            LanguagePreset.Apply(platform, language);
        App = GameApp.Start(gameOptions, platform);
        Recorder?.AttachScene(App.Scene);
        ServiceLog.Written += Report;
        faults = new GameFaults(App.Scene, Console.Error);
        LastRun = LastRunFile.For(options.RecordPath, Report);
        signals = new QuitSignals(App);
        online = OnlineServices.Start(options, folder, HandOver, Report);
        if (options.Offline)
            servicesReady.TrySetResult();
    }

    public GameApp App { get; }

    /// <summary>
    /// Completes once the online services' address has been handed to the game and the player is registered (at once
    /// offline): what the game learns then reaches it in the first frame after.
    /// </summary>
    public Task ServicesReady => servicesReady.Task;

    /// <summary>With --record FILE, where each finished run's recording goes; none otherwise.</summary>
    public LastRunFile? LastRun { get; }

    /// <summary>The window's screen recorder; none headless.</summary>
    public FfmpegRecorder? Recorder { get; }

    /// <summary>The window's player of the boards' runs; none headless.</summary>
    public WindowReplays? Replays { get; }

    public static GameSession Start(DesktopOptions options) => new(options);

    /// <summary>The program's exit code: 1 once the game threw, else 0.</summary>
    public int ExitCode() => faults.ExitCode();

    /// <summary>The player quit (window closed, quit button, termination request): a run under way is saved.</summary>
    public void Quit() => RunOnQuit.SaveRunInProgress();

    // The registry belongs to the main thread, so the address and the registration reach it through the scene's queue.
    private void HandOver(Uri address)
    {
        App.Scene.Post(() =>
        {
            Modules.SetScoreServiceBase(address.AbsoluteUri);
            // A menu that asked for an advert before the address was known asks again, so the first break has one.
            if (ADSController.Instance is { interstitialState: AdsState.Error } adverts)
                adverts.RequestInterstitial(false);
        });
        (App.Platform.Social as OAuthSocialKit)?.UseService(address);
        _ = Task.Run(async () =>
        {
            if (await PlayerRegistration.RegisterAsync(address, App.Platform.Device, Report))
                App.Scene.Post(() => Modules.playerRegistered = true);
            servicesReady.TrySetResult();
        });
    }

    private static void Report(string line) => Console.Error.WriteLine(line);

    public void Dispose()
    {
        // A recording under way is finished first, so the last video is complete.
        Recorder?.Dispose();
        ServiceLog.Written -= Report;
        App.Platform.Preferences.Flush();
        App.Platform.Rooms?.Dispose();
        (App.Platform.Social as IDisposable)?.Dispose();
        signals.Dispose();
        faults.Dispose();
        online.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}

using System.Diagnostics;
using Raylib_cs;
using Zorvan.Desktop.Audio;
using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Input;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Input;
using Zorvan.Engine.Time;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.State.Registry;

namespace Zorvan.Desktop.Hosting;

/// <summary>Runs the game in a portrait window that keeps its shape when resized.</summary>
internal sealed class WindowHost : IDisposable
{
    private readonly GameApp app;
    private readonly WindowPicture picture;
    private readonly Action draw;
    private string? capturePath;

    private WindowHost(GameApp app, WindowPicture picture)
    {
        this.app = app;
        this.picture = picture;
        draw = DrawFrame;
    }

    public static int Run(DesktopOptions options)
    {
        if (WindowDisplay.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        var timings = RunTimings.StartIf(options.Timings);
        timings?.Mark("main");
        // The game loads its content on a worker while the window, the audio device and the fonts start here; the
        // game is first touched on this thread once both are done.
        var starting = Task.Run(() => GameSession.Start(options));
        OpenWindow(timed: timings is not null);
        timings?.Mark("window");
        try
        {
            using var audio = RaylibAudioStream.TryOpen();
            var picture = new WindowPicture();
            timings?.Mark("painters");
            using var session = starting.GetAwaiter().GetResult();
            var app = session.App;
            picture.Recorder = session.Recorder;
            picture.Phases = timings?.Phases;
            session.Recorder?.AttachWindow();
            if (audio is not null)
                AudioSystem.Install(app.Scene, audio.Output);
            using var host = new WindowHost(app, picture);
            timings?.Mark("session");
            return host.Loop(session, options, audio, timings);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Opens the portrait window; <paramref name="timed"/> frames are neither synced nor capped.</summary>
    internal static void OpenWindow(bool timed)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Timed frames are not held back to the display's rate, so they show what a frame costs.
        var sync = timed ? 0 : ConfigFlags.VSyncHint;
        var multisampling = Multisampling.Worthwhile ? ConfigFlags.Msaa4xHint : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | sync | multisampling);
        Raylib.InitWindow(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, "Zorvan");
        Raylib.SetWindowMinSize(Letterbox.ReferenceWidth / 2, Letterbox.ReferenceHeight / 2);
        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Until the game asks for its own pace: the display's, as any window starts.
        Raylib.SetTargetFPS(timed ? 0 : 60);
    }

    private int Loop(GameSession session, DesktopOptions options, RaylibAudioStream? audio, RunTimings? timings)
    {
        var device = app.Platform.Device;
        var pacing = new FramePacing(device, unpaced: timings is not null);
        var input = InputState.For(app.Scene);
        using var keyboardMouse = new KeyboardMouseInput(X11ClickWatch.TryOpen());
        var focus = new FocusWatcher(app.Scene);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        using var autopilot = AutopilotRun.StartIf(options, app);
        var jitter = FrameJitter.For(options.JitterMilliseconds);
        while (true)
        {
            if (Raylib.WindowShouldClose() || device.QuitRequested)
            {
                session.Quit();
                break;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            focus.Observe(Raylib.IsWindowFocused());
            frames++;
            keyboardMouse.Feed(input, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            GamepadInput.Feed(input);
            ScriptedInput.Apply(input, options.Presses, frames);
            var last = frames == options.Frames;
            capturePath = last ? options.ScreenshotPath : null;
            timings?.Phases.Mark(FramePhaseTimes.Between);
            // Whole microseconds, so that the run's recording holds each frame's time exactly in a byte or two.
            app.Tick(FrameClock.Round(Raylib.GetFrameTime()), draw);
            session.LastRun?.WriteIfNew();
            // A board's run asked for in this frame plays now, in this window; the game goes on after it.
            session.Replays?.PlayAsked();
            timings?.Phases.Mark(FramePhaseTimes.Game);
            if (options.RecordVideo)
                StartRecordingOnMenu(session);
            pacing.Apply();
            jitter?.Wait();
            audio?.Pump();
            if (timings is not null)
                TimeFrame(timings, frames);
            // Counted on the last frame too, so that the report's frames match the frames run.
            var played = autopilot?.FrameDone() == true;
            if (last || played)
                break;
        }
        timings?.ReportFrames();
        if (options.Frames is not null)
            Console.WriteLine($"{frames} frames in {clock.Elapsed.TotalSeconds:0.00} s ({frames / clock.Elapsed.TotalSeconds:0.0} frames per second)");
        autopilot?.Finish(Console.Out, 1f / ListResourcesGame.targetFrameRate);
        return session.ExitCode();
    }

    private bool menuShown, recordingStarted;

    // Once the menu stands (its first reset, which stops any recording, is done).
    private void StartRecordingOnMenu(GameSession session)
    {
        if (recordingStarted || app.Stages.Current != MainStage.Name || Modules.mainCharacter is null)
            return;
        recordingStarted = true;
        session.Recorder?.Start();
    }

    private void TimeFrame(RunTimings timings, int frame)
    {
        if (frame == 1)
            timings.Mark("first-frame");
        if (!menuShown && app.Stages.Current == MainStage.Name)
        {
            menuShown = true;
            timings.Mark("menu");
            timings.StartFrames();
        }
        timings.FrameEnded();
    }

    private void DrawFrame() => picture.Draw(app.Scene, capturePath);

    public void Dispose() => picture.Dispose();
}

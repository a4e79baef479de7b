using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Hosting;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Device;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Time;
using Zorvan.Game.Flow;

namespace Zorvan.Shots;

/// <summary>
/// The real game in a 480 × 800 window, driven frame by frame with a fixed frame time so that a shot replays the
/// same way each time. Plays use the game's own operations and the pointer; the picture is read from the window.
/// </summary>
public sealed class ShotWindow : IDisposable
{
    /// <summary>Seconds per frame: the window's 60 frames per second.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly GameSession session;
    private readonly WindowPicture picture = new();
    private readonly InputState input;
    private readonly Action draw;
    private string? capturePath;
    private Vector2? tap;
    private bool lifting;

    private ShotWindow(GameSession session)
    {
        this.session = session;
        input = InputState.For(session.App.Scene);
        picture.Recorder = session.Recorder;
        session.Recorder?.AttachWindow();
        draw = Draw;
    }

    public GameApp App => session.App;
    public Scene Scene => session.App.Scene;

    /// <summary>Frames run since the game started.</summary>
    public int Frame { get; private set; }

    /// <summary>Plays <paramref name="shot"/> in a fresh game with its own throw-away profile and writes the picture to <paramref name="file"/>.</summary>
    internal static int Take(Shot shot, string file, int seed)
    {
        var profile = "shots-" + Environment.ProcessId;
        var options = new DesktopOptions { Profile = profile, Seed = seed, Offline = !shot.Online, SeedDemo = shot.Online, Reminders = false };
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, "Zorvan shots");
        try
        {
            using var window = new ShotWindow(GameSession.Start(options));
            try
            {
                shot.Play(window);
                window.Save(file);
            }
            catch (ShotFailed failure)
            {
                Console.Error.WriteLine($"{shot.Name}: {failure.Message} (frame {window.Frame})");
                window.Save(Path.ChangeExtension(file, ".failed.png"));
                return 1;
            }
        }
        finally
        {
            Raylib.CloseWindow();
            var data = ProfileFolders.DataFolder(profile);
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until <paramref name="reached"/> holds; fails the shot after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> reached, string what, float maxSeconds = 30f)
    {
        var limit = Frame + (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        while (!reached())
        {
            if (Frame >= limit)
                throw new ShotFailed($"{what} did not happen within {maxSeconds} s");
            Step();
        }
    }

    /// <summary>Taps the reference screen's point (counted from its top left) in the next frame.</summary>
    public void Tap(Vector2 point) => tap = point;

    /// <summary>Taps the middle of the screen in the next frame.</summary>
    public void Tap() => Tap(new Vector2(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight) * 0.5f);

    private void Step()
    {
        if (Raylib.WindowShouldClose())
            throw new ShotFailed("the window was closed");
        Frame++;
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        input.BeginFrame(new Vector2(box.Width, box.Height));
        if (tap is { } point)
        {
            input.SetPointer(ScreenPoint(point, box), held: !lifting);
            // A tap is held for one frame and lifted at the same place the next.
            if (lifting)
                tap = null;
            lifting = !lifting;
        }
        // Whole microseconds, as the window gives them, so that a run played here is recorded as it ran.
        App.Tick(FrameClock.Round(FrameSeconds), draw);
    }

    private static Vector2 ScreenPoint(Vector2 reference, Letterbox box) =>
        new(reference.X / Letterbox.ReferenceWidth * box.Width, (1f - reference.Y / Letterbox.ReferenceHeight) * box.Height);

    private void Save(string file)
    {
        capturePath = file;
        Step();
        capturePath = null;
    }

    private void Draw() => picture.Draw(App.Scene, capturePath);

    public void Dispose()
    {
        session.Dispose();
        picture.Dispose();
    }
}

/// <summary>A play could not reach the moment its shot should show.</summary>
public sealed class ShotFailed(string message) : Exception(message);

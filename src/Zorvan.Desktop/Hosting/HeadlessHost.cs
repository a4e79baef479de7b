using System.Diagnostics;
using Zorvan.Desktop.CommandLine;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// Runs the game without a window: fixed frames of 1/60 s, as fast as the machine allows, or at the wall clock's pace
/// in an online race, where the other player and the service keep real time.
/// </summary>
internal static class HeadlessHost
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(DesktopOptions options)
    {
        using var session = GameSession.Start(options);
        var app = session.App;
        var device = app.Platform.Device;
        using var autopilot = AutopilotRun.StartIf(options, app);
        var wall = Stopwatch.StartNew();
        for (var frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (options.OnlineRace)
                KeepPace(wall, frame);
            if (device.QuitRequested)
            {
                session.Quit();
                break;
            }
            app.Tick(FrameSeconds);
            session.LastRun?.WriteIfNew();
            if (autopilot?.FrameDone() == true)
                break;
        }
        autopilot?.Finish(Console.Out, FrameSeconds);
        return session.ExitCode();
    }

    private static void KeepPace(Stopwatch wall, int frame)
    {
        var ahead = TimeSpan.FromSeconds(frame * (double)FrameSeconds) - wall.Elapsed;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }
}

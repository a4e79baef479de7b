using System.Diagnostics;
using Zorvan.Desktop.CommandLine;
using Zorvan.Engine.Web;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// Runs the game without a window: fixed frames of 1/60 s, as fast as the machine allows (each frame waiting for the
/// web answers asked for), or at the wall clock's pace in an online race, where the other player and the service keep
/// real time.
/// </summary>
internal static class HeadlessHost
{
    private const float FrameSeconds = 1f / 60f;
    /// <summary>The longest a frame waits for the network; a request's own time-out ends it sooner.</summary>
    private static readonly TimeSpan networkWait = TimeSpan.FromSeconds(35);

    public static int Run(DesktopOptions options)
    {
        using var session = GameSession.Start(options);
        var app = session.App;
        var device = app.Platform.Device;
        var web = WebClient.For(app.Scene);
        // Off the wall clock (a race keeps its pace), frames wait for the network: what it answers reaches the game at
        // the same frame however fast the machine and the services are, so the same seed plays the same runs.
        if (!options.OnlineRace)
            session.ServicesReady.Wait(networkWait);
        // The autopilot's wall clock starts with the first frame: the services' start is not the game's speed.
        using var autopilot = AutopilotRun.StartIf(options, app);
        var wall = Stopwatch.StartNew();
        for (var frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (options.OnlineRace)
                KeepPace(wall, frame);
            else if (web.PendingCount > 0)
                web.WhenTransfersEnded().Wait(networkWait);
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

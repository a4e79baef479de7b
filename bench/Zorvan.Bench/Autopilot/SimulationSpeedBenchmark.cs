using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Zorvan.Bench.Desktop;
using Zorvan.Bench.Report;

namespace Zorvan.Bench.Autopilot;

/// <summary>Game seconds simulated per wall-clock second, headless, with the autopilot playing (menus and pages included).</summary>
public sealed class SimulationSpeedBenchmark : IBenchmark
{
    private const double GoalSpeed = 1_000;
    private const double WarmUpSeconds = 30;
    private const int SitesShown = 30;

    public string Name => "sim-speed";

    public string Description => "game seconds per wall second headless with the autopilot (args: [game seconds] [seed])";

    public async Task RunAsync(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 11;
        using var game = AutopilotGame.Start(seed);
        game.RunSeconds(WarmUpSeconds);

        var start = Stopwatch.GetTimestamp();
        game.RunSeconds(seconds);
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;

        var speed = seconds / wall;
        Console.WriteLine(game.Summary());
        Console.WriteLine($"{seconds:0} game seconds in {wall:0.00} wall seconds, {wall * 1000 / (seconds * AutopilotGame.FramesPerSecond):0.000} ms per frame");
        Figures.Record("simulation speed", speed, "× real time", Goal.AtLeast(GoalSpeed), format: "N0");
        await ProgramSpeed(seed, seconds);
        if (speed < GoalSpeed)
            ReportSites(seed, seconds);
    }

    // The same game seconds as the desktop program plays them with --headless --autopilot: its JSON line's wall
    // seconds, counted from its first frame, also hold the code's first, unoptimised seconds.
    private static async Task ProgramSpeed(int seed, double seconds)
    {
        await DesktopProgram.BuildAsync();
        var line = await DesktopProgram.RunHeadlessAsync("--autopilot", "--seconds", seconds.ToString(CultureInfo.InvariantCulture),
            "--seed", seed.ToString(CultureInfo.InvariantCulture));
        using var json = JsonDocument.Parse(line);
        var game = json.RootElement.GetProperty("game_seconds").GetDouble();
        var wall = json.RootElement.GetProperty("wall_seconds").GetDouble();
        Console.WriteLine($"the program's JSON line: {game:0} game seconds in {wall:0.00} wall seconds");
        Figures.Record("simulation speed of the program's JSON line", game / wall, "× real time", Goal.AtLeast(GoalSpeed), format: "N0");
    }

    // The same run again with the frame loop's calls timed, to name where the time goes (the timing slows it down).
    private static void ReportSites(int seed, double seconds)
    {
        using var game = AutopilotGame.Start(seed);
        game.RunSeconds(WarmUpSeconds);
        var sites = new CallSiteTimes();
        game.Scene.CallObserver = sites;
        var start = Stopwatch.GetTimestamp();
        game.RunSeconds(seconds);
        var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        game.Scene.CallObserver = null;
        var frames = seconds * AutopilotGame.FramesPerSecond;
        var called = sites.Outermost * 1000.0 / Stopwatch.Frequency;
        Console.WriteLine($"sites, the same run timed ({wall / frames * 1000:0.0} µs per frame, {(wall - called) / frames * 1000:0.0} of them outside the calls: solver and loop):");
        foreach (var (site, ticks, calls) in sites.Top(SitesShown))
            Console.WriteLine($"  {ticks * 1e6 / Stopwatch.Frequency / frames,8:0.0} µs/frame  {calls,9:N0} calls  {site}");
    }
}

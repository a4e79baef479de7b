using System.Diagnostics;
using System.Globalization;
using Zorvan.Bench.Report;

namespace Zorvan.Bench.Autopilot;

/// <summary>Game seconds simulated per wall-clock second, headless, with the autopilot playing (menus and pages included).</summary>
public sealed class SimulationSpeedBenchmark : IBenchmark
{
    private const double GoalSpeed = 1_000;
    private const double WarmUpSeconds = 30;

    public string Name => "sim-speed";

    public string Description => "game seconds per wall second headless with the autopilot (args: [game seconds] [seed])";

    public Task RunAsync(string[] args)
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
        return Task.CompletedTask;
    }
}

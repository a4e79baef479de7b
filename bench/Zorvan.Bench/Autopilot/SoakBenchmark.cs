using System.Diagnostics;
using System.Globalization;
using Zorvan.Bench.Report;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// Half an hour of game time headless with the autopilot playing run after run: no exception may reach the scene,
/// and the managed heap after a full collection may grow by at most 5 % from the end of the warm-up to the end.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    private const double WarmUpSeconds = 120;
    private const double GrowthGoal = 0.05;
    private const int Samples = 6;

    public string Name => "soak";

    public string Description => "30 minutes of game time headless with the autopilot: exceptions and heap growth (args: [game minutes] [seed])";

    public Task RunAsync(string[] args)
    {
        var minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 30;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 23;
        var clock = Stopwatch.StartNew();
        using var game = AutopilotGame.Start(seed);
        game.RunSeconds(WarmUpSeconds);
        var baseline = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"after {WarmUpSeconds:0} s of warm-up: heap {baseline / 1024.0 / 1024.0:0.00} MB");

        var heap = baseline;
        for (var i = 1; i <= Samples; i++)
        {
            game.RunSeconds(minutes * 60 / Samples);
            heap = GC.GetTotalMemory(forceFullCollection: true);
            Console.WriteLine($"  {game.GameSeconds / 60:0.0} game minutes: heap {heap / 1024.0 / 1024.0:0.00} MB, {game.Driver.Tally.Runs} runs, {game.Scene.ExceptionCount} exceptions");
        }

        var growth = (heap - baseline) / (double)baseline;
        Console.WriteLine(game.Summary());
        Console.WriteLine($"{minutes:0} game minutes in {clock.Elapsed.TotalSeconds:0.0} wall seconds");
        var exceptions = game.Scene.ExceptionCount;
        Figures.Record("exceptions", exceptions, "", Goal.AtMost(0), format: "N0");
        Figures.Record("heap growth after warm-up", growth * 100, " %", Goal.AtMost(GrowthGoal * 100), format: "F1");
        return Task.CompletedTask;
    }
}

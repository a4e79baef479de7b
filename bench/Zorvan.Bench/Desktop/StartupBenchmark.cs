using System.Globalization;
using Zorvan.Bench.Report;

namespace Zorvan.Bench.Desktop;

/// <summary>
/// Time from the start of the desktop program's process to the first frame of the interactive menu (after the
/// loading screen and its bar), with the online services started in-process as a player gets them. Each start runs
/// until the menu shows or a time-out; the first start after the build (files and the runtime's caches cold) is told
/// apart from the median and slowest of the warm starts after it, with the steps of the median start.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const double GoalMs = 2_000;
    private static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(60);
    private static readonly string[] Steps = ["main", "window", "painters", "session", "first-frame", "menu"];

    public string Name => "startup";

    public string Description => "milliseconds from process start to the interactive menu in the window under xvfb (args: [warm starts])";

    public async Task RunAsync(string[] args)
    {
        var starts = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        await DesktopProgram.BuildAsync();
        var cold = await StartAsync();
        var runs = new List<(double Menu, List<string> Timings)>();
        for (var i = 0; i < starts; i++)
            runs.Add(await StartAsync());
        runs.Sort((a, b) => a.Menu.CompareTo(b.Menu));
        var median = runs[runs.Count / 2];
        Console.WriteLine("steps of the median warm start (ms since the process started):");
        foreach (var step in Steps)
            Console.WriteLine($"  {step,-12} {DesktopProgram.StepMilliseconds(median.Timings, step):0}");
        Console.WriteLine($"1 cold and {starts} warm starts, load average {MachineLoad.Average()}");
        Figures.Record("first start after the build", cold.Menu, " ms", Goal.Below(GoalMs), format: "N0");
        Figures.Record("warm start, median", median.Menu, " ms", Goal.Below(GoalMs), format: "N0");
        Figures.Record("warm start, slowest", runs[^1].Menu, " ms", null, format: "N0");
    }

    private static async Task<(double Menu, List<string> Timings)> StartAsync()
    {
        var timings = await DesktopProgram.RunUntilStepAsync("menu", TimeOut, "--profile", "bench-startup");
        var menu = DesktopProgram.StepMilliseconds(timings, "menu")
            ?? throw new InvalidOperationException($"a start did not reach the menu in {TimeOut.TotalSeconds:0} s:\n" + string.Join('\n', timings));
        return (menu, timings);
    }
}

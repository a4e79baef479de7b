using System.Globalization;

namespace Zorvan.Bench.Desktop;

/// <summary>
/// Time from the start of the desktop program's process to the first frame of the interactive menu (after the
/// loading screen and its bar), with the online services started in-process as a player gets them; several starts,
/// the median and the slowest, and the steps of the median start.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const double GoalMs = 2_000;
    private static readonly string[] Steps = ["main", "window", "painters", "session", "first-frame", "menu"];

    public string Name => "startup";

    public string Description => "milliseconds from process start to the interactive menu in the window under xvfb (args: [starts])";

    public async Task RunAsync(string[] args)
    {
        var starts = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        await DesktopProgram.BuildAsync();
        var runs = new List<(double Menu, List<string> Timings)>();
        for (var i = 0; i < starts; i++)
        {
            // A few frames past the menu, so the run ends on its own.
            var timings = await DesktopProgram.RunAsync("--profile", "bench-startup", "--frames", "90");
            var menu = DesktopProgram.StepMilliseconds(timings, "menu")
                ?? throw new InvalidOperationException("a start never reached the menu:\n" + string.Join('\n', timings));
            runs.Add((menu, timings));
        }
        runs.Sort((a, b) => a.Menu.CompareTo(b.Menu));
        var median = runs[runs.Count / 2];
        Console.WriteLine("steps of the median start (ms since the process started):");
        foreach (var step in Steps)
            Console.WriteLine($"  {step,-12} {DesktopProgram.StepMilliseconds(median.Timings, step):0}");
        Console.WriteLine($"{starts} starts, load average {LoadAverage()}");
        Console.WriteLine($"time to the interactive menu: median {median.Menu:0} ms, slowest {runs[^1].Menu:0} ms   (goal: under {GoalMs:0} ms)   {(median.Menu < GoalMs ? "met" : "NOT MET")}");
    }

    internal static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}

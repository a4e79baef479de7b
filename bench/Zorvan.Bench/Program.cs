/*
 * Runs the benchmarks named on the command line, one after another in this process, and can write
 * their figures to a Markdown report. Two leading commands turn the process into a load client
 * instead and return before any benchmark is looked up. The exit code is 2 for an unknown name, 1
 * when a benchmark of "all" failed and 0 otherwise.
 */
using System.Reflection;
using Zorvan.Bench;
using Zorvan.Bench.Report;
using Zorvan.Bench.Rooms;

// The room loads' client processes: this program started again by the rooms benchmark.
if (args is [IdleClients.Command, .. var idleArguments])
    return await IdleClients.RunAsync(idleArguments);
if (args is [RaceClients.Command, .. var raceArguments])
    return await RaceClients.RunAsync(raceArguments);

// Each benchmark needs a public parameterless constructor to be created here.
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "--list" or "--help")
{
    Console.WriteLine("usage: Zorvan.Bench <name> [args...] | all [--report FILE.md]");
    foreach (var b in benchmarks)
        Console.WriteLine($"  {b.Name,-24} {b.Description}");
    return 0;
}

var reportAt = Array.IndexOf(args, "--report");
var reportPath = reportAt >= 0 && reportAt + 1 < args.Length ? args[reportAt + 1] : null;
// Drops the flag and its value wherever they stand: "replay --report out.md 60" leaves "replay
// 60".
var rest = reportAt >= 0 ? args.Where((_, i) => i != reportAt && i != reportAt + 1).ToArray() : args;

var all = rest[0] == "all";
var chosen = all ? benchmarks : benchmarks.Where(b => b.Name == rest[0]).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"unknown benchmark '{rest[0]}'; --list shows them");
    return 2;
}
var started = DateTime.UtcNow;
var loadAtStart = MachineLoad.Average();
Console.WriteLine($"{MachineLoad.Cores} cores, load average {loadAtStart}");
foreach (var b in chosen)
{
    Console.WriteLine($"== {b.Name}: {b.Description}   (load average {MachineLoad.Average()})");
    // Must be set before the run, because Figures.Record stamps each figure with this name.
    Figures.Current = b.Name;
    try
    {
        // Each benchmark of "all" runs with its own defaults.
        await b.RunAsync(all ? [] : rest.Skip(1).ToArray());
    }
    catch (Exception error) when (all)
    {
        // One failing benchmark still leaves the others' figures in the report.
        Figures.Fail(b.Name, error);
    }
}
if (reportPath is not null)
{
    MarkdownReport.Write(reportPath, started, loadAtStart);
    Console.WriteLine($"report written to {Path.GetFullPath(reportPath)}");
}
// Only recorded failures count here; a missed goal leaves the code at 0.
return Figures.Failures.Count == 0 ? 0 : 1;

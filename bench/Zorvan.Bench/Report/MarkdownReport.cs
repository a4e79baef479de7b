/*
 * Turns the results held in Figures into a Markdown file in one pass: run details, a table row per
 * figure, then a row per failed benchmark. Call it after the benchmarks have run, because the
 * duration and the closing load average are taken while it writes.
 */
namespace Zorvan.Bench.Report;

/// <summary>Writes the run's figures as one Markdown table, headed by the machine's cores and load.</summary>
public static class MarkdownReport
{
    public static void Write(string path, DateTime startedUtc, string loadAtStart)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine("# Benchmark report");
        writer.WriteLine();
        writer.WriteLine($"- started {startedUtc:yyyy-MM-dd HH:mm} UTC, took {(DateTime.UtcNow - startedUtc).TotalMinutes:0.0} min");
        writer.WriteLine($"- {MachineLoad.Cores} cores; load average (1, 5, 15 min) {loadAtStart} at the start, {MachineLoad.Average()} at the end");
        writer.WriteLine();
        writer.WriteLine("| benchmark | figure | value | goal | peer | ratio | met |");
        writer.WriteLine("|---|---|---:|---|---|---:|---|");
        foreach (var f in Figures.All)
            writer.WriteLine($"| {f.Benchmark} | {f.What} | {f.ValueText} | {f.GoalText} | {f.PeerText} | {f.RatioText} | {f.MetText} |");
        // A pipe in the error text would split the table cell, so it becomes a slash.
        foreach (var (benchmark, error) in Figures.Failures)
            writer.WriteLine($"| {benchmark} | failed: {error.Replace('|', '/')} | - | - | - | - | NOT MET |");
    }
}

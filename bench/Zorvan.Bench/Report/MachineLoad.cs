namespace Zorvan.Bench.Report;

/// <summary>The machine's cores and its load average, which every figure here should be read against.</summary>
public static class MachineLoad
{
    public static int Cores => Environment.ProcessorCount;

    /// <summary>The 1, 5 and 15 minute load averages, or "unknown" off Linux.</summary>
    public static string Average() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}

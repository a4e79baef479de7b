using System.Runtime.InteropServices;

namespace Zorvan.Bench.Rooms;

/// <summary>
/// The open-file limit of this process and of the processes it starts, which inherit it. Each connection held costs
/// a file on both sides, so the idle load raises its soft limit as far as the hard limit allows; above that needs
/// privileges (CAP_SYS_RESOURCE) a benchmark should not ask for, so the load is spread over several processes.
/// </summary>
internal static class FileLimit
{
    private const int OpenFilesResource = 7; // RLIMIT_NOFILE on Linux

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, in Limit limit);

    /// <summary>Raises the soft limit to the hard one; returns both as they are now (null off Linux).</summary>
    public static (long Soft, long Hard)? RaiseToHard()
    {
        if (!OperatingSystem.IsLinux() || getrlimit(OpenFilesResource, out var limit) != 0)
            return null;
        if (limit.Soft < limit.Hard)
        {
            var raised = limit with { Soft = limit.Hard };
            if (setrlimit(OpenFilesResource, raised) == 0)
                limit = raised;
        }
        return ((long)Math.Min(limit.Soft, long.MaxValue), (long)Math.Min(limit.Hard, long.MaxValue));
    }
}

using Zorvan.Bench.Report;
using System.Diagnostics;

namespace Zorvan.Bench.Rooms;

/// <summary>
/// Load on the realtime rooms over loopback: two-player races that each stream 10 frames per second of 3 KB
/// both ways, then idle lobby connections. The server runs as its own process so its CPU and memory show apart.
/// Needs open files for client and server sockets: raise the limit first (ulimit -n 65536).
/// </summary>
public sealed class RoomsBenchmark : IBenchmark
{
    private const int RaceGoal = 600;
    // Two nodes of two cores held 32,092 idle connections in the figure a well-known game server published.
    private const int IdleGoal = 32_100;
    // Held here by default: the open-file limit of a shared machine rarely allows the goal's count.
    private const int IdleDefault = 10_000;
    private const double LatencyGoalMilliseconds = 50;
    internal const double IdleKilobytesGoal = 10;
    internal const double IdleCpuGoalPercent = 5;

    public string Name => "rooms";

    public string Description => "room service load: [--races 600] [--idle 10000] [--seconds 20] [--frame-bytes 3072]";

    public async Task RunAsync(string[] args)
    {
        var races = Option(args, "--races", RaceGoal);
        var idle = Option(args, "--idle", IdleDefault);
        var seconds = Option(args, "--seconds", 20);
        var frameBytes = Option(args, "--frame-bytes", 3072);

        // Every load client connects from loopback: the one address may hold them all, with room to spare.
        await using var server = await ServerProcess.StartAsync($"--Connections:MaxConnectionsPerAddress={races * 2 + idle + 64}");
        Console.WriteLine($"server {server.Address}, {Environment.ProcessorCount} cores, client and server on this machine");

        await new RaceLoad(server, races, frameBytes).RunAsync(TimeSpan.FromSeconds(seconds), RaceGoal, LatencyGoalMilliseconds);
        await new IdleLoad(server, idle).RunAsync(IdleGoal);
    }

    internal static double CorePercent(TimeSpan cpu, TimeSpan wall) => 100 * cpu / wall;

    internal static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    internal static async Task ForEachLimitedAsync<T>(IEnumerable<T> items, int parallel, Func<T, Task> action) =>
        await Parallel.ForEachAsync(items, new ParallelOptions { MaxDegreeOfParallelism = parallel }, async (item, _) => await action(item));

    internal static Stopwatch Timer() => Stopwatch.StartNew();

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) ? value : fallback;
    }
}

using System.Diagnostics;
using Zorvan.Bench.Redis;

namespace Zorvan.Bench.Rooms;

/// <summary>
/// Load on the realtime rooms over loopback: two-player races that each stream 10 frames per second of 3 KB
/// both ways on one node, then idle lobby connections; the clients run in processes of their own. The server runs as its own process so its CPU and memory show apart.
/// Each connection costs an open file on both sides: the benchmark raises its soft limit to the hard one, and when
/// one process cannot hold the idle connections within it, it runs as many server nodes as needed (sharing a Redis
/// of its own, as a deployment of several nodes does) and holds the clients in processes of their own.
/// </summary>
public sealed class RoomsBenchmark : IBenchmark
{
    private const int RaceGoal = 600;
    // Two nodes of two cores held 32,092 idle connections in the figure a well-known game server published.
    private const int IdleGoal = 32_100;
    // Files a process keeps for itself besides its connections (the server's own headroom is 256).
    private const int FileHeadroom = 512;
    private const double LatencyGoalMilliseconds = 50;
    internal const double IdleKilobytesGoal = 10;
    internal const double IdleCpuGoalPercent = 5;

    public string Name => "rooms";

    public string Description => "room service load: [--races 600] [--races-per-process 100] [--idle 32100] [--seconds 20] [--frame-bytes 3072]";

    public async Task RunAsync(string[] args)
    {
        var races = Option(args, "--races", RaceGoal);
        var idle = Option(args, "--idle", IdleGoal);
        var seconds = Option(args, "--seconds", 20);
        var frameBytes = Option(args, "--frame-bytes", 3072);
        var racesPerProcess = Math.Max(1, Option(args, "--races-per-process", 100));

        var limit = FileLimit.RaiseToHard();
        var perProcess = (int)Math.Min(int.MaxValue, (limit?.Soft ?? 65_536) - FileHeadroom);
        var nodeCount = Math.Max(1, (int)Math.Ceiling((double)idle / perProcess));
        Console.WriteLine(limit is { } files
            ? $"open files: soft limit {files.Soft:N0}, hard {files.Hard:N0} (raising the hard limit needs CAP_SYS_RESOURCE): {nodeCount} server node(s)"
            : $"open-file limit unknown here: {nodeCount} server node(s)");

        // Every load client connects from loopback: the one address may hold them all, with room to spare.
        string[] settings = [$"--Connections:MaxConnectionsPerAddress={races * 2 + idle + 64}"];
        await using (var raceNode = await ServerProcess.StartAsync(settings))
        {
            Console.WriteLine($"races: server {raceNode.Address}, {Environment.ProcessorCount} cores, clients and server on this machine");
            await new RaceLoad(raceNode, races, frameBytes, racesPerProcess).RunAsync(TimeSpan.FromSeconds(seconds), RaceGoal, LatencyGoalMilliseconds);
        }

        await using var redis = nodeCount > 1 ? await LocalRedis.StartAsync(syncEveryWrite: false) : null;
        if (redis is not null)
            settings = [.. settings, $"--Rooms:Redis=127.0.0.1:{redis.Port}"];
        var nodes = new List<ServerProcess>();
        try
        {
            for (var n = 0; n < nodeCount; n++)
                nodes.Add(await ServerProcess.StartAsync(settings));
            Console.WriteLine($"idle: server {string.Join(", ", nodes.Select(node => node.Address))}");
            await new IdleLoad(nodes, idle, perProcess).RunAsync(IdleGoal);
        }
        finally
        {
            foreach (var node in nodes)
                await node.DisposeAsync();
        }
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

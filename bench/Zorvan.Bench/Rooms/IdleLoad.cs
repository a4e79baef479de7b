using Zorvan.Bench.Report;

namespace Zorvan.Bench.Rooms;

/// <summary>
/// Lobby connections that only keep alive, spread evenly over the nodes and held by client processes of their own,
/// each within the open-file limit. Memory and CPU are the nodes' together, measured once the connections settled;
/// memory is the processes' working set (the managed heap, the runtime's and the sockets' native memory), the
/// figure an operator sizes a machine by, not the managed heap alone.
/// </summary>
internal sealed class IdleLoad(IReadOnlyList<ServerProcess> nodes, int connections, int perClientProcess)
{
    // After connecting, the nodes finish compiling and collecting what the connecting left; idle is what follows.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

    public async Task RunAsync(int goal)
    {
        Console.WriteLine($"idle: connecting {connections:N0} lobby clients to {nodes.Count} node(s) from processes of at most {perClientProcess:N0}");
        var memoryBefore = nodes.Sum(node => node.WorkingSetBytes);
        var clients = new List<ClientProcess>();
        try
        {
            var clock = RoomsBenchmark.Timer();
            for (var n = 0; n < nodes.Count; n++)
            {
                var share = connections / nodes.Count + (n < connections % nodes.Count ? 1 : 0);
                for (var first = 0; first < share; first += perClientProcess)
                    clients.Add(IdleClients.Start(nodes[n].Address, Math.Min(perClientProcess, share - first), $"Idle{n}x{first}x"));
            }
            var held = (await Task.WhenAll(clients.Select(IdleClients.HeldAsync))).Sum();
            Console.WriteLine($"idle: {held:N0} connected in {clock.Elapsed.TotalSeconds:F1} s; settling {Settle.TotalSeconds:F0} s, measuring {Window.TotalSeconds:F0} s");

            await Task.Delay(Settle);
            var cpuBefore = nodes.Select(node => node.CpuTime).ToList();
            var window = RoomsBenchmark.Timer();
            await Task.Delay(Window);
            var cpu = nodes.Select((node, i) => node.CpuTime - cpuBefore[i]).Aggregate(TimeSpan.Zero, (sum, each) => sum + each);
            var elapsed = window.Elapsed;
            var memory = nodes.Sum(node => node.WorkingSetBytes);
            var stillHeld = (await Task.WhenAll(clients.Select(IdleClients.StillHeldAsync))).Sum();

            Figures.Record("idle connections held", stillHeld, "", Goal.AtLeast(goal), format: "N0");
            Figures.Record("server memory with them", RoomsBenchmark.Megabytes(memory), " MB", null, format: "F0");
            Figures.Record("memory per idle connection", (memory - memoryBefore) / 1024.0 / Math.Max(1, held), " KB", Goal.AtMost(RoomsBenchmark.IdleKilobytesGoal), format: "F1");
            Figures.Record("server CPU while idle", RoomsBenchmark.CorePercent(cpu, elapsed), " % of a core", Goal.AtMost(RoomsBenchmark.IdleCpuGoalPercent), format: "F1");
        }
        finally
        {
            await Task.WhenAll(clients.Select(client => client.DisposeAsync().AsTask()));
        }
    }
}

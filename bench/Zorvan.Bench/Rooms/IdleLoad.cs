using Zorvan.Bench.Report;
namespace Zorvan.Bench.Rooms;

/// <summary>Lobby connections that only keep alive and measure their round trip.</summary>
internal sealed class IdleLoad(ServerProcess server, int connections)
{
    public async Task RunAsync(int goal)
    {
        Console.WriteLine($"idle: connecting {connections} lobby clients");
        var memoryBefore = server.WorkingSetBytes;
        var players = Enumerable.Range(0, connections).Select(i => new BenchPlayer(server.Address, $"Idle{i}")).ToList();
        var held = 0;
        var clock = RoomsBenchmark.Timer();
        try
        {
            await RoomsBenchmark.ForEachLimitedAsync(players, 128, async player =>
            {
                if (await player.Client.ConnectAsync())
                    Interlocked.Increment(ref held);
            });
            var connectTime = clock.Elapsed;
            foreach (var player in players)
                player.StartLoop();

            var cpuBefore = server.CpuTime;
            var window = RoomsBenchmark.Timer();
            await Task.Delay(TimeSpan.FromSeconds(10));
            var cpu = server.CpuTime - cpuBefore;
            var stillHeld = players.Count(p => p.Client.IsConnected);

            Console.WriteLine($"idle: connected in {connectTime.TotalSeconds:F1} s, held for 10 s");
            Figures.Record("idle connections held", stillHeld, "", Goal.AtLeast(goal), format: "N0");
            Figures.Record("server memory with them", RoomsBenchmark.Megabytes(server.WorkingSetBytes), " MB", null, format: "F0");
            Figures.Record("memory per idle connection", (server.WorkingSetBytes - memoryBefore) / 1024.0 / Math.Max(1, held), " KB", Goal.AtMost(RoomsBenchmark.IdleKilobytesGoal), format: "F1");
            Figures.Record("server CPU while idle", RoomsBenchmark.CorePercent(cpu, window.Elapsed), " % of a core", Goal.AtMost(RoomsBenchmark.IdleCpuGoalPercent), format: "F1");
        }
        finally
        {
            await RoomsBenchmark.ForEachLimitedAsync(players, 128, async p => await p.DisposeAsync());
        }
    }
}

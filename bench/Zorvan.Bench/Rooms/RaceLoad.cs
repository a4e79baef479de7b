using Zorvan.Bench.Report;
using Zorvan.Rooms.Client;

namespace Zorvan.Bench.Rooms;

/// <summary>Concurrent races: each player owns one stream object, writes a stamped frame every tick and reads the other's.</summary>
internal sealed class RaceLoad(ServerProcess server, int races, int frameBytes)
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    private readonly LatencyRecorder latencies = new();
    private long framesWritten;

    public async Task RunAsync(TimeSpan window, int raceGoal, double latencyGoal)
    {
        Console.WriteLine($"races: setting up {races} races ({races * 2} players)");
        var players = new List<BenchPlayer>();
        var setup = RoomsBenchmark.Timer();
        try
        {
            var pairs = Enumerable.Range(0, races)
                .Select(i => (Master: new BenchPlayer(server.Address, $"M{i}"), Joiner: new BenchPlayer(server.Address, $"J{i}"), Room: $"Bench-{i}"))
                .ToList();
            players.AddRange(pairs.SelectMany(p => new[] { p.Master, p.Joiner }));
            var streams = new List<NetworkObject>();
            await RoomsBenchmark.ForEachLimitedAsync(pairs, 64, async pair =>
            {
                var written = await SetUpRaceAsync(pair.Master, pair.Joiner, pair.Room);
                lock (streams)
                    streams.AddRange(written);
            });
            Console.WriteLine($"races: ready in {setup.Elapsed.TotalSeconds:F1} s; warming up {WarmUp.TotalSeconds:F0} s, measuring {window.TotalSeconds:F0} s");

            using var stopWriting = new CancellationTokenSource();
            foreach (var player in players)
                player.StartLoop();
            var writers = streams.Select(s => WriteFramesAsync(s, stopWriting.Token)).ToList();

            await Task.Delay(WarmUp);
            var arrivedBefore = players.Sum(p => p.Client.FramesArrived);
            var writtenBefore = Interlocked.Read(ref framesWritten);
            var cpuBefore = server.CpuTime;
            var clock = RoomsBenchmark.Timer();
            latencies.Start();
            await Task.Delay(window);
            var samples = latencies.Stop();
            var wall = clock.Elapsed;
            var cpu = server.CpuTime - cpuBefore;
            var relayed = players.Sum(p => p.Client.FramesArrived) - arrivedBefore;
            var written = Interlocked.Read(ref framesWritten) - writtenBefore;
            var memory = server.WorkingSetBytes;
            await stopWriting.CancelAsync();
            await Task.WhenAll(writers);

            samples.Sort();
            Console.WriteLine($"races: {races} concurrent, {frameBytes} B frames, {Tick.TotalMilliseconds:F0} ms tick");
            Figures.Record("races concurrent", races, "", Goal.AtLeast(raceGoal), format: "N0");
            Figures.Record("frames written per second", written / wall.TotalSeconds, "/s", Goal.AtLeast(raceGoal * 20), format: "N0");
            Figures.Record("frames relayed per second", relayed / wall.TotalSeconds, "/s", Goal.AtLeast(raceGoal * 20), format: "N0");
            Figures.Record("delivery latency p50", LatencyRecorder.Percentile(samples, 0.50), " ms", null, format: "F1");
            Figures.Record("delivery latency p99", LatencyRecorder.Percentile(samples, 0.99), " ms", Goal.AtMost(latencyGoal), format: "F1");
            Figures.Record("server CPU while racing", RoomsBenchmark.CorePercent(cpu, wall), " % of a core", null, format: "F0");
            Figures.Record("server memory while racing", RoomsBenchmark.Megabytes(memory), " MB", null, format: "F0");
        }
        finally
        {
            await RoomsBenchmark.ForEachLimitedAsync(players, 64, async p => await p.DisposeAsync());
        }
    }

    private async Task<NetworkObject[]> SetUpRaceAsync(BenchPlayer master, BenchPlayer joiner, string room)
    {
        await Task.WhenAll(ConnectAsync(master), ConnectAsync(joiner));
        await master.Client.CreateRoomAsync(room);
        await master.UntilAsync(() => master.Client.CurrentRoom is not null);
        await joiner.Client.JoinRoomAsync(room);
        await joiner.UntilAsync(() => joiner.Client.CurrentRoom is not null);
        await master.Client.CloseRoomAsync();
        await master.Client.CreateObjectAsync("PreSyncServer");
        await joiner.Client.CreateObjectAsync("PreSyncClient");
        await master.UntilAsync(() => master.Client.Objects.Count == 2);
        await joiner.UntilAsync(() => joiner.Client.Objects.Count == 2);
        foreach (var player in new[] { master, joiner })
            foreach (var read in player.Client.Objects.Where(o => !o.IsMine))
                read.FrameReceived += (_, frame) => latencies.Add(BenchPlayer.AgeMilliseconds(frame));
        return [master.Client.FindObject("PreSyncServer(Clone)")!, joiner.Client.FindObject("PreSyncClient(Clone)")!];
    }

    private static async Task ConnectAsync(BenchPlayer player)
    {
        if (!await player.Client.ConnectAsync())
            throw new InvalidOperationException($"{player.Client.PlayerName} could not connect.");
    }

    private async Task WriteFramesAsync(NetworkObject stream, CancellationToken stop)
    {
        // Spread the writers over the tick, as independent players would be.
        await Task.Delay(Random.Shared.Next((int)Tick.TotalMilliseconds), CancellationToken.None);
        using var timer = new PeriodicTimer(Tick);
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
            {
                stream.Write(BenchPlayer.StampedFrame(frameBytes));
                Interlocked.Increment(ref framesWritten);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}

/*
 * Holds both ends of the racing protocol: Start and Parse serve the parent process, while RunAsync
 * is the child's main routine. RunAsync connects pairs of players, prints the ready answer, then
 * obeys "go", "measure" and "stop" in that order until its input closes. The pairs share one
 * LatencyRecorder, fed by the frame handlers, and one frame counter, raised by the writers.
 * "measure" takes a baseline of the counters and "stop" reports the difference.
 */
using System.Globalization;
using Zorvan.Rooms.Client;

namespace Zorvan.Bench.Rooms;

/// <summary>
/// A process of racing players, started by the race load so that many processes share the clients' work, as
/// players on their own machines would: it sets its races up and says "ready"; on "go" each player writes a
/// stamped frame every tick and reads the other's; "measure" starts counting and "stop" answers with what was
/// written, what arrived and every delivery latency since; closing its input ends its races.
/// </summary>
internal static class RaceClients
{
    public const string Command = "rooms-race-clients";
    public const string ReadyAnswer = "ready";
    public const string MeasuredPrefix = "measured ";
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);

    public static ClientProcess Start(Uri server, int races, int firstRace, int frameBytes) =>
        ClientProcess.Start(Command, server.ToString(), Text(races), Text(firstRace), Text(frameBytes));

    /// <param name="args">server address, race count, number of the first race, frame bytes</param>
    public static async Task<int> RunAsync(string[] args)
    {
        var server = new Uri(args[0]);
        var races = int.Parse(args[1], CultureInfo.InvariantCulture);
        var first = int.Parse(args[2], CultureInfo.InvariantCulture);
        var frameBytes = int.Parse(args[3], CultureInfo.InvariantCulture);
        var latencies = new LatencyRecorder();
        long framesWritten = 0;
        // Numbering from the first race keeps names apart between processes: with first 100 and
        // 100 races, this one uses Bench-100 to Bench-199.
        var pairs = Enumerable.Range(first, races)
            .Select(i => (Master: new BenchPlayer(server, $"M{i}"), Joiner: new BenchPlayer(server, $"J{i}"), Room: $"Bench-{i}"))
            .ToList();
        var players = pairs.SelectMany(p => new[] { p.Master, p.Joiner }).ToList();
        using var stopWriting = new CancellationTokenSource();
        var writers = new List<Task>();
        try
        {
            var streams = new List<NetworkObject>();
            await RoomsBenchmark.ForEachLimitedAsync(pairs, 32, async pair =>
            {
                var written = await SetUpRaceAsync(pair.Master, pair.Joiner, pair.Room, latencies);
                // Up to 32 races are set up at once and List is not safe for concurrent adds,
                // hence the lock.
                lock (streams)
                    streams.AddRange(written);
            });
            Console.WriteLine(ReadyAnswer);
            long writtenBefore = 0, arrivedBefore = 0;
            // ReadLineAsync gives null once the parent closes the input; that ends the loop and
            // leads to the cleanup below.
            while (await Console.In.ReadLineAsync() is { } line)
            {
                switch (line)
                {
                    case "go":
                        // The loops start here and not earlier because UntilAsync dispatches the
                        // clients' events itself during setup.
                        foreach (var player in players)
                            player.StartLoop();
                        writers.AddRange(streams.Select(s => WriteFramesAsync(s, frameBytes, () => Interlocked.Increment(ref framesWritten), stopWriting.Token)));
                        break;
                    case "measure":
                        // The counters have been running since "go", so these baselines keep the
                        // warm-up frames out of the result.
                        writtenBefore = Interlocked.Read(ref framesWritten);
                        arrivedBefore = players.Sum(p => p.Client.FramesArrived);
                        latencies.Start();
                        break;
                    case "stop":
                        var samples = latencies.Stop();
                        var written = Interlocked.Read(ref framesWritten) - writtenBefore;
                        var arrived = players.Sum(p => p.Client.FramesArrived) - arrivedBefore;
                        // One line holds the whole answer, for example "measured 20000 19990 1.25
                        // 3.40": written, arrived, then latencies in milliseconds. The invariant
                        // culture keeps the decimal point readable for Parse.
                        Console.WriteLine(MeasuredPrefix + string.Join(' ', [Text(written), Text(arrived), .. samples.Select(s => s.ToString("F2", CultureInfo.InvariantCulture))]));
                        break;
                }
            }
            return 0;
        }
        finally
        {
            // The writers must have finished before the players are disposed, otherwise they could
            // still write through a client that is shutting down.
            await stopWriting.CancelAsync();
            await Task.WhenAll(writers);
            await RoomsBenchmark.ForEachLimitedAsync(players, 64, async p => await p.DisposeAsync());
        }
    }

    /// <summary>Frames written, frames arrived and the latencies of one process's "stop" answer.</summary>
    public static (long Written, long Arrived, IEnumerable<double> Latencies) Parse(string measured)
    {
        // Expects the text after MeasuredPrefix, which AnswerAsync has already cut off. The
        // latencies are parsed lazily, when the caller enumerates them.
        var parts = measured.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (long.Parse(parts[0], CultureInfo.InvariantCulture), long.Parse(parts[1], CultureInfo.InvariantCulture),
            parts.Skip(2).Select(p => double.Parse(p, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The order counts: the room must exist before the joiner enters, and both must be in it
    /// before it closes and the objects are created. Waiting until each side sees two objects, its
    /// own and the other's, guarantees that the handler below finds the opposite stream.
    /// </summary>
    private static async Task<NetworkObject[]> SetUpRaceAsync(BenchPlayer master, BenchPlayer joiner, string room, LatencyRecorder latencies)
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
        // The objects are looked up under their created name plus "(Clone)". Each player returns
        // its own stream, the one it will write.
        return [master.Client.FindObject("PreSyncServer(Clone)")!, joiner.Client.FindObject("PreSyncClient(Clone)")!];
    }

    private static async Task ConnectAsync(BenchPlayer player)
    {
        if (!await player.Client.ConnectAsync())
            throw new InvalidOperationException($"{player.Client.PlayerName} could not connect.");
    }

    /// <summary>
    /// The initial delay lies outside the try and ignores the stop token, so cancelling cannot make
    /// the task fail there; it lasts under 100 ms, after which the first timer wait sees the
    /// cancelled token and the writer ends normally.
    /// </summary>
    private static async Task WriteFramesAsync(NetworkObject stream, int frameBytes, Action written, CancellationToken stop)
    {
        // Spread the writers over the tick, as independent players would be.
        await Task.Delay(Random.Shared.Next((int)Tick.TotalMilliseconds), CancellationToken.None);
        using var timer = new PeriodicTimer(Tick);
        try
        {
            // PeriodicTimer merges missed ticks, so a writer that falls behind sends fewer frames
            // instead of a burst.
            while (await timer.WaitForNextTickAsync(stop))
            {
                stream.Write(BenchPlayer.StampedFrame(frameBytes));
                written();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/*
 * Drives the race measurement from the parent process: it starts the client processes, waits until
 * they are ready, and leads them through "go", "measure" and "stop" together. Meanwhile it reads
 * the server's CPU time and memory from outside. The answers are merged into one set of samples
 * and recorded in Figures, and the clients are disposed even when a step fails.
 */
using Zorvan.Bench.Report;

namespace Zorvan.Bench.Rooms;

/// <summary>
/// Concurrent races on one node: each player owns one stream object, writes a stamped frame every tick and reads the
/// other's. The players are spread over client processes of their own (<see cref="RaceClients"/>), so that the
/// delivery times measured are the server's and not those of one client process doing every player's work.
/// </summary>
internal sealed class RaceLoad(ServerProcess server, int races, int frameBytes, int racesPerProcess)
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    public async Task RunAsync(TimeSpan window, int raceGoal, double latencyGoal)
    {
        // Rounds up: 250 races at 100 per process give (250 + 99) / 100 = 3 processes, holding
        // 100, 100 and 50 races.
        var processCount = (races + racesPerProcess - 1) / racesPerProcess;
        Console.WriteLine($"races: setting up {races} races ({races * 2} players) from {processCount} client process(es)");
        var clients = new List<ClientProcess>();
        var setup = RoomsBenchmark.Timer();
        try
        {
            for (var first = 0; first < races; first += racesPerProcess)
                clients.Add(RaceClients.Start(server.Address, Math.Min(racesPerProcess, races - first), first, frameBytes));
            // No process may start writing before the last one is ready, or setup work would mix
            // with racing.
            await Task.WhenAll(clients.Select(client => client.AnswerAsync(RaceClients.ReadyAnswer)));
            Console.WriteLine($"races: ready in {setup.Elapsed.TotalSeconds:F1} s; warming up {WarmUp.TotalSeconds:F0} s, measuring {window.TotalSeconds:F0} s");

            await TellAllAsync(clients, "go");
            await Task.Delay(WarmUp);
            await TellAllAsync(clients, "measure");
            var cpuBefore = server.CpuTime;
            var clock = RoomsBenchmark.Timer();
            await Task.Delay(window);
            // Time and CPU are read right after "stop" is sent and before the answers are awaited,
            // so the wait for formatting and parsing the samples stays out of the window.
            await TellAllAsync(clients, "stop");
            var wall = clock.Elapsed;
            var cpu = server.CpuTime - cpuBefore;
            var memory = server.WorkingSetBytes;
            var measured = (await Task.WhenAll(clients.Select(client => client.AnswerAsync(RaceClients.MeasuredPrefix)))).Select(RaceClients.Parse).ToList();
            // Raw samples are merged and sorted because percentiles of separate processes cannot
            // be combined into one for the whole load.
            var samples = measured.SelectMany(m => m.Latencies).ToList();
            samples.Sort();

            Console.WriteLine($"races: {races} concurrent, {frameBytes} B frames, {RaceClients.Tick.TotalMilliseconds:F0} ms tick");
            Figures.Record("races concurrent", races, "", Goal.AtLeast(raceGoal), format: "N0");
            // Two players at one frame per 100 ms tick make 20 frames per second per race, so a
            // goal of 600 races asks for 12,000.
            Figures.Record("frames written per second", measured.Sum(m => m.Written) / wall.TotalSeconds, "/s", Goal.AtLeast(raceGoal * 20), format: "N0");
            Figures.Record("frames relayed per second", measured.Sum(m => m.Arrived) / wall.TotalSeconds, "/s", Goal.AtLeast(raceGoal * 20), format: "N0");
            Figures.Record("delivery latency p50", LatencyRecorder.Percentile(samples, 0.50), " ms", null, format: "F1");
            Figures.Record("delivery latency p99", LatencyRecorder.Percentile(samples, 0.99), " ms", Goal.AtMost(latencyGoal), format: "F1");
            Figures.Record("server CPU while racing", RoomsBenchmark.CorePercent(cpu, wall), " % of a core", null, format: "F0");
            Figures.Record("server memory while racing", RoomsBenchmark.Megabytes(memory), " MB", null, format: "F0");
        }
        finally
        {
            await Task.WhenAll(clients.Select(client => client.DisposeAsync().AsTask()));
        }
    }

    private static Task TellAllAsync(List<ClientProcess> clients, string command) =>
        Task.WhenAll(clients.Select(client => client.TellAsync(command)));
}

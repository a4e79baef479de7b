/*
 * Starts a private redis-server as a child process and drives it with redis-cli and
 * redis-benchmark. StartAsync picks a port and a temporary folder, launches the server and returns
 * only once the port accepts connections. SeedAsync and BenchmarkAsync then reach it through Port,
 * each with a tool process of its own. The instance owns the server and the folder, so the caller
 * must dispose it to stop the one and delete the other.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvan.Bench.Redis;

/// <summary>
/// A redis-server of the benchmark's own on a free loopback port: the peer of the score service (its append-only
/// file synced on every write, one sorted set of as many players, driven by redis-benchmark with the same client
/// count), or the shared Redis of several room nodes (in memory only).
/// </summary>
internal sealed class LocalRedis : IAsyncDisposable
{
    private readonly Process server;
    private readonly string folder;

    private LocalRedis(Process server, string folder, int port)
    {
        this.server = server;
        this.folder = folder;
        Port = port;
    }

    public int Port { get; }

    /// <summary>Requests per second and their p99 in milliseconds, as redis-benchmark measured them.</summary>
    public readonly record struct Rate(double PerSecond, double P99Milliseconds);

    /// <param name="syncEveryWrite">append-only file synced on every write; else nothing is written to disk</param>
    public static async Task<LocalRedis> StartAsync(bool syncEveryWrite)
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-bench-redis-").FullName;
        // Chosen up front, since the server has to be told the port and the tools need the same
        // number later.
        var port = FreePort();
        var start = new ProcessStartInfo("redis-server") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        string[] persistence = syncEveryWrite ? ["--appendonly", "yes", "--appendfsync", "always"] : ["--appendonly", "no"];
        // Without daemonizing, the server stays the child process held here, which HasExited and
        // Kill rely on.
        foreach (var argument in (string[])["--port", port.ToString(CultureInfo.InvariantCulture), "--bind", "127.0.0.1", "--dir", folder,
                     .. persistence, "--save", "", "--daemonize", "no"])
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("redis-server did not start (is it installed?)");
        // Both redirected streams are drained and the text dropped; a full pipe that nobody reads
        // would block the server.
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        var redis = new LocalRedis(process, folder, port);
        try
        {
            await redis.WaitUntilListeningAsync();
            return redis;
        }
        catch
        {
            // The caller never receives an instance when the wait fails, so the process and folder
            // are released here.
            await redis.DisposeAsync();
            throw;
        }
    }

    /// <summary>One member per player with a random score, written through the protocol in one pipe.</summary>
    public async Task SeedAsync(int players)
    {
        var pipe = new ProcessStartInfo("redis-cli") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])["-p", Port.ToString(CultureInfo.InvariantCulture), "--pipe"])
            pipe.ArgumentList.Add(argument);
        using var process = Process.Start(pipe) ?? throw new InvalidOperationException("redis-cli did not start");
        // Reading starts before the writes, so redis-cli cannot stall on a full output pipe while
        // this side is still sending.
        var output = process.StandardOutput.ReadToEndAsync();
        // The fixed seed gives the same scores for the same number of players.
        var random = new Random(7);
        var command = new StringBuilder();
        for (var i = 0; i < players; i++)
        {
            var score = random.Next(0, 5_000_000).ToString(CultureInfo.InvariantCulture);
            var member = Scores.ScoreServiceBenchmark.DeviceId(i);
            // Each command is an array of four strings, ZADD, board, score and member, each
            // preceded by its length: score 42 goes out as $2, then 42. The protocol counts bytes
            // and Length counts characters, so members must be ASCII. The builder is reused, so
            // each write is awaited before the next Clear.
            command.Clear().Append("*4\r\n$4\r\nZADD\r\n$5\r\nboard\r\n$").Append(score.Length).Append("\r\n").Append(score)
                .Append("\r\n$").Append(member.Length).Append("\r\n").Append(member).Append("\r\n");
            await process.StandardInput.WriteAsync(command);
        }
        // End of input tells redis-cli that the data is complete; without it the wait below would
        // not end.
        process.StandardInput.Close();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            throw new InvalidOperationException("redis-cli --pipe failed: " + await output);
    }

    /// <summary>Runs <paramref name="command"/> <paramref name="requests"/> times from <paramref name="clients"/> clients.</summary>
    public async Task<Rate> BenchmarkAsync(int clients, int requests, int keyspace, params string[] command)
    {
        var start = new ProcessStartInfo("redis-benchmark") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The command comes last because redis-benchmark takes what follows its options as the
        // command to run. With -r it replaces __rand_int__ in that command by random numbers below
        // the keyspace.
        foreach (var argument in (string[])["-p", Port.ToString(CultureInfo.InvariantCulture), "-c", clients.ToString(CultureInfo.InvariantCulture),
                     "-n", requests.ToString(CultureInfo.InvariantCulture), "-r", keyspace.ToString(CultureInfo.InvariantCulture), "--csv", .. command])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("redis-benchmark did not start (is it installed?)");
        // Read alongside standard output, so that neither pipe can fill up and block the tool.
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        // "test","rps","avg_latency_ms","min_latency_ms","p50_latency_ms","p95_latency_ms","p99_latency_ms","max_latency_ms"
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A good run prints at least a header and one row.
        if (process.ExitCode != 0 || lines.Length < 2)
            throw new InvalidOperationException($"redis-benchmark failed: {output}{await errors}");
        // The last line is the result row. Splitting on quote, comma, quote keeps commas inside
        // the test name and leaves only the outer quotes to trim. Field 1 is then the rate and
        // field 6 the p99, as in the header above.
        var fields = lines[^1].Split("\",\"").Select(f => f.Trim('"', '\r')).ToArray();
        return new Rate(double.Parse(fields[1], CultureInfo.InvariantCulture), double.Parse(fields[6], CultureInfo.InvariantCulture));
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            // The server must be gone before its folder is deleted, as it may still be writing
            // there. The finally block releases the folder even when stopping the server throws.
            if (!server.HasExited)
            {
                server.Kill(entireProcessTree: true);
                await server.WaitForExitAsync();
            }
        }
        finally
        {
            server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private async Task WaitUntilListeningAsync()
    {
        // Tries a fresh connection about every 50 ms. Once 10 seconds have passed or the server
        // has exited, the filter no longer matches and the SocketException reaches StartAsync,
        // which cleans up.
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException) when (deadline.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
            {
                await Task.Delay(50);
            }
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port. The listener closes on return, which frees the
        // number for redis-server to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}

using System.Buffers.Text;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zorvan.Bench.Redis;
using Zorvan.Bench.Report;
using Zorvan.Bench.Rooms;
using Zorvan.Bench.Verification;
using Zorvan.Server.Scores.Identity;
using Zorvan.Server.Scores.Storage;

namespace Zorvan.Bench.Scores;

/// <summary>
/// Score posts and board reads against the real server on loopback, over SQLite holding many players. Each post is a
/// new best with its run's recording, as the game posts one: the server answers "Done" once the run is stored durably
/// as pending. The server replays none of them here (no workers): these are the figures of the post and board paths,
/// and the verification benchmark measures the boards while the workers replay. (A post without a recording claims
/// nothing and stores nothing, so it says nothing about durable posts.)
/// </summary>
public sealed class ScoreServiceBenchmark : IBenchmark
{
    // The recorded run every post brings: the autopilot's first run of this seed, ending soon after it stops dodging.
    private const int RunSeed = 17;
    private const double RunDodgeSeconds = 20;

    private const double PostGoal = 16_000;
    private const double ReadGoal = 40_000;
    private const double P99GoalMs = 2;
    private const int Clients = 32;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly string[] Countries = ["VN", "US", "FR", "DE", "JR", "BR", "IN", "GB", "ES", "IT", "KR", "HK", "MX", "PL", "TR", "RU"];

    public string Name => "score-service";

    public string Description => "posts/s (new bests with their recording, stored as pending runs), board reads/s and p99 board latency over SQLite with 1,000,000 players (args: [players] [seconds])";

    public async Task RunAsync(string[] args)
    {
        var players = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1_000_000;
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        var folder = Directory.CreateTempSubdirectory("zorvan-bench-scores-").FullName;
        try
        {
            var seedTime = await SeedAsync(Path.Combine(folder, ScoreStoreFactory.DefaultFileName), players);
            Console.WriteLine($"seeded {players:N0} players in {seedTime.TotalSeconds:F1} s");
            var run = RecordedRuns.Play(RunSeed, RunDodgeSeconds);
            var fields = $"&score={run.Claimed!.WholeScore}&coins={run.Claimed.Coins}&recording={Base64Url.EncodeToString(run.ToBytes())}";
            Console.WriteLine($"each post: a new best with its run's recording ({run.ToBytes().Length:N0} bytes, {run.Seconds:F0} s of play), " +
                "answered \"Done\" once stored durably as a pending run; no replays meanwhile (verification workers: 0)");

            // The server runs as its own process, as it is deployed (with the server garbage collector). Its backlog of
            // pending runs may hold every post, as none is replayed.
            await using (var server = await ServerProcess.StartInAsync(folder, "--Scores:AddressRequestsPerMinute=1000000000",
                "--Scores:PlayerPostsPerMinute=1000000", "--Verification:MaxPending=100000000", "--Verification:Workers=0"))
            {
                var http = server.Address;
                Task PostRunAsync(FormConnection client, Random random, int count) => PostAsync(client, random, count, fields);
                // The warm-ups let the server's code reach its final compiled form, as it has in a server up for hours.
                await MeasureAsync(http, players, WarmUp, PostRunAsync, _ => { });
                var (cpuBefore, clientBefore) = (server.CpuTime, ClientCpu());
                var posts = await MeasureAsync(http, players, TimeSpan.FromSeconds(seconds), PostRunAsync, _ => { });
                var (postCpu, postClientCpu) = ((server.CpuTime - cpuBefore).TotalMicroseconds / (posts * seconds), (ClientCpu() - clientBefore).TotalMicroseconds / (posts * seconds));
                await MeasureAsync(http, players, WarmUp, ReadBoardAsync, _ => { });
                var latencies = new List<double>();
                (cpuBefore, clientBefore) = (server.CpuTime, ClientCpu());
                var reads = await MeasureAsync(http, players, TimeSpan.FromSeconds(seconds), ReadBoardAsync, batch => { lock (latencies) latencies.AddRange(batch); });
                var (readCpu, readClientCpu) = ((server.CpuTime - cpuBefore).TotalMicroseconds / (reads * seconds), (ClientCpu() - clientBefore).TotalMicroseconds / (reads * seconds));
                latencies.Sort();
                var p99 = latencies[(int)Math.Min(latencies.Count - 1, Math.Ceiling(latencies.Count * 0.99) - 1)];

                var redis = await MeasureRedisAsync(players, posts, reads);
                Figures.Record("score posts", posts, "/s", Goal.AtLeast(PostGoal), new Peer("redis ZADD", redis.Posts.PerSecond), "N0");
                Figures.Record("board reads", reads, "/s", Goal.AtLeast(ReadGoal), new Peer("redis ZREVRANGE", redis.Reads.PerSecond), "N0");
                Figures.Record("board p99", p99, " ms", Goal.AtMost(P99GoalMs), new Peer("redis ZREVRANGE", redis.Reads.P99Milliseconds));
                Console.WriteLine($"board median {latencies[latencies.Count / 2]:F2} ms over {latencies.Count:N0} reads with {Clients} clients");
                Console.WriteLine($"CPU per post: server {postCpu:F0} µs, client {postClientCpu:F0} µs; per board read: server {readCpu:F0} µs, client {readClientCpu:F0} µs");
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The same client count against a durable Redis holding as many players, for about as long as ours ran (from the
    /// rates ours reached, so a slow machine does not make either run for minutes).
    /// </summary>
    private static async Task<(LocalRedis.Rate Posts, LocalRedis.Rate Reads)> MeasureRedisAsync(int players, double posts, double reads)
    {
        await using var redis = await LocalRedis.StartAsync(syncEveryWrite: true);
        await redis.SeedAsync(players);
        var postsAsked = (int)Math.Clamp(posts * 5, 20_000, 200_000);
        var readsAsked = (int)Math.Clamp(reads * 5, 20_000, 400_000);
        var zadd = await redis.BenchmarkAsync(Clients, postsAsked, players, "ZADD", "board", "__rand_int__", "device-__rand_int__");
        var range = await redis.BenchmarkAsync(Clients, readsAsked, players, "ZREVRANGE", "board", "0", "29", "WITHSCORES");
        return (zadd, range);
    }

    /// <summary>Schema from the store itself, rows straight into the file in one transaction.</summary>
    private static async Task<TimeSpan> SeedAsync(string path, int players)
    {
        var clock = Stopwatch.StartNew();
        await using (var store = new SqliteScoreStore(path))
            await store.InitializeAsync(CancellationToken.None);
        await using var connection = new SqliteConnection($"Data Source={path}");
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await using var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO players (id_user, name, avatar, country, best_score, win, lose, fail) VALUES (@id, @name, 'Null', @country, @score, @win, @lose, @fail)";
        var id = insert.Parameters.Add("@id", SqliteType.Text);
        var name = insert.Parameters.Add("@name", SqliteType.Text);
        var country = insert.Parameters.Add("@country", SqliteType.Text);
        var score = insert.Parameters.Add("@score", SqliteType.Integer);
        var win = insert.Parameters.Add("@win", SqliteType.Integer);
        var lose = insert.Parameters.Add("@lose", SqliteType.Integer);
        var fail = insert.Parameters.Add("@fail", SqliteType.Integer);
        insert.Prepare();
        // Every seeded player is registered, as the game registers before its first post.
        await using var register = connection.CreateCommand();
        register.CommandText = "INSERT INTO player_credentials (id_user, credential_hash) VALUES (@id, @hash)";
        var registerId = register.Parameters.Add("@id", SqliteType.Text);
        var hash = register.Parameters.Add("@hash", SqliteType.Text);
        register.Prepare();
        var random = new Random(7);
        for (var i = 0; i < players; i++)
        {
            id.Value = DeviceId(i);
            name.Value = $"Player{i}";
            country.Value = Countries[random.Next(Countries.Length)];
            score.Value = random.Next(0, 5_000_000);
            var raced = random.Next(3) == 0;
            win.Value = raced ? random.Next(0, 60) : 0;
            lose.Value = raced ? random.Next(1, 60) : 0;
            fail.Value = raced ? random.Next(0, 5) : 0;
            await insert.ExecuteNonQueryAsync();
            registerId.Value = DeviceId(i);
            hash.Value = CredentialHash.Of(CredentialOf(i));
            await register.ExecuteNonQueryAsync();
        }
        await transaction.CommitAsync();
        return clock.Elapsed;
    }

    private static TimeSpan ClientCpu() => Process.GetCurrentProcess().TotalProcessorTime;

    internal static string DeviceId(int i) => $"device-{i:D8}";

    private static string CredentialOf(int i) => $"bench-credential-of-device-{i:D8}";

    /// <param name="run">the score, coins and recording fields of the run posted</param>
    private static async Task PostAsync(FormConnection http, Random random, int players, string run)
    {
        var player = random.Next(players);
        var body = $"table=useZorvan&idUser={DeviceId(player)}&name=Bench&avatar=Null" +
            $"&country={Countries[random.Next(Countries.Length)]}&win=1&lose=0&fail=0&credential={CredentialOf(player)}&requestId={Guid.NewGuid():N}{run}";
        var (status, answer) = await http.PostAsync("/PostScoreZV.php", body);
        if (answer != "Done")
            throw new InvalidOperationException($"post answered {status}: {answer}");
    }

    private static async Task ReadBoardAsync(FormConnection http, Random random, int players)
    {
        var (path, fields) = random.Next(3) switch
        {
            0 => ("/GetScoreZV.php", "table=useZorvan&limit=30"),
            1 => ("/GetScoreCountryZV.php", "table=useZorvan&limit=30&country=" + Countries[random.Next(Countries.Length)]),
            _ => ("/GetDataMultiplayerZV.php", "table=useZorvan&limit=30"),
        };
        var (status, body) = await http.PostAsync(path, fields);
        if (status != 200 || body.AsSpan().Count('\n') != 29)
            throw new InvalidOperationException($"board answered {status}");
    }

    /// <summary>Runs the request from every client, each on a connection of its own, until the time is up; returns
    /// requests per second. The forms are written straight out (every value is URL-safe as it is).</summary>
    private static async Task<double> MeasureAsync(Uri server, int players, TimeSpan duration,
        Func<FormConnection, Random, int, Task> request, Action<List<double>> latencies)
    {
        var total = 0L;
        var connections = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => FormConnection.OpenAsync(server)));
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(connections.Select((http, client) => Task.Run(async () =>
        {
            using var connection = http;
            var random = new Random(client);
            var mine = new List<double>();
            while (clock.Elapsed < duration)
            {
                var started = Stopwatch.GetTimestamp();
                await request(http, random, players);
                mine.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            Interlocked.Add(ref total, mine.Count);
            latencies(mine);
        })));
        return total / clock.Elapsed.TotalSeconds;
    }
}

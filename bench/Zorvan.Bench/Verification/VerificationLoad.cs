/*
 * Times a server process from outside, over HTTP, in a fixed order. MeasureAsync starts it on a
 * temporary folder, samples board and health reads before there is any load, registers one player
 * per run, posts the runs together and then samples the same reads again. Every request but the
 * health check goes through SendAsync, which throws on a failing status, so a refused request ends
 * the measurement instead of entering the figures. TimedAsync turns calls into milliseconds and
 * Percentile reduces them to the figures recorded.
 */
using System.Buffers.Text;
using System.Diagnostics;
using Zorvan.Bench.Report;
using Zorvan.Bench.Rooms;

namespace Zorvan.Bench.Verification;

/// <summary>
/// The built server as its own process while its worker pool verifies a burst of posted runs: how long the posts,
/// the board reads and the health checks take meanwhile, beside the same reads with the pool idle.
/// </summary>
internal static class VerificationLoad
{
    /// <summary>
    /// Both goals are held against the reads taken after the posts; the idle reads are only
    /// recorded beside them as the peer.
    /// </summary>
    private const double GoalBoardP99Milliseconds = 2;
    private const double GoalHealthP99Milliseconds = 50;

    public static async Task MeasureAsync(byte[] recording, long score, long coins, int posts, TimeSpan window)
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-bench-verify-").FullName;
        try
        {
            // All requests come from this one client, so the per-address limits are raised far
            // above what the load sends. The server is disposed on leaving the try block, before
            // the finally looks at the folder.
            await using var server = await ServerProcess.StartInAsync(folder, "--Scores:AddressRequestsPerMinute=1000000000",
                "--Scores:AddressRegistrationsPerMinute=1000000000");
            using var http = new HttpClient { BaseAddress = server.Address };
            // Has to come before the posts, or the baseline would include their work. A quarter of
            // the window is used: 3.75 s of 15 s.
            var idle = await ReadsAsync(http, window / 4);
            var encoded = Base64Url.EncodeToString(recording);
            // Registered one by one and untimed, so the post times below hold no registration
            // work.
            for (var i = 0; i < posts; i++)
                await SendAsync(http, "RegisterPlayerZV.php", Player(i));
            // WhenAll returns once every post is answered, so the busy reads start after the last
            // answer and meet the work the server still has then.
            var postTimes = await Task.WhenAll(Enumerable.Range(0, posts).Select(i => TimedAsync(() => SendAsync(http, "PostScoreZV.php",
                new(Player(i))
                {
                    ["name"] = $"P{i}", ["avatar"] = "Null", ["score"] = $"{score}", ["country"] = "FR", ["win"] = "0", ["lose"] = "0",
                    ["fail"] = "0", ["requestId"] = $"bench-{i}", ["recording"] = encoded, ["coins"] = $"{coins}",
                }))));
            var busy = await ReadsAsync(http, window);

            Console.WriteLine($"{posts} runs posted, answered in {Percentile(postTimes, 0.5):0.0} ms at the median, {postTimes.Max():0.0} ms at most");
            Figures.Record("board p99 while verifying", Percentile(busy.Boards, 0.99), " ms", Goal.AtMost(GoalBoardP99Milliseconds),
                new Peer("board p99 with the pool idle", Percentile(idle.Boards, 0.99)), format: "N2");
            Figures.Record("health p99 while verifying", Percentile(busy.Health, 0.99), " ms", Goal.AtMost(GoalHealthP99Milliseconds),
                new Peer("health p99 with the pool idle", Percentile(idle.Health, 0.99)), format: "N2");
        }
        finally
        {
            // The server process takes its data folder with it; this is for a start that failed.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The same number gives the same id and credential, which is how a post matches the player
    /// registered earlier. Each call builds a new dictionary.
    /// </summary>
    private static Dictionary<string, string> Player(int i) => new()
    {
        ["table"] = "useZorvan",
        ["idUser"] = $"bench-player-{i}",
        ["credential"] = $"bench-credential-{i:D8}-0123456789abcdef0123456789",
    };

    // Board reads and health checks one after another for the whole window.
    private static async Task<(List<double> Boards, List<double> Health)> ReadsAsync(HttpClient http, TimeSpan window)
    {
        var (boards, health) = (new List<double>(), new List<double>());
        // The deadline is in Stopwatch ticks and is checked only between pairs: the last pair may
        // run past it, and both lists keep equal length.
        var until = Stopwatch.GetTimestamp() + (long)(window.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until)
        {
            boards.Add(await TimedAsync(() => SendAsync(http, "GetScoreZV.php", new() { ["table"] = "useZorvan", ["limit"] = "30" })));
            health.Add(await TimedAsync(async () => (await http.GetAsync("health/ready")).Dispose()));
        }
        return (boards, health);
    }

    private static async Task SendAsync(HttpClient http, string path, Dictionary<string, string> form)
    {
        using var answer = await http.PostAsync(path, new FormUrlEncodedContent(form));
        if (!answer.IsSuccessStatusCode)
            throw new InvalidOperationException($"{path}: {(int)answer.StatusCode} {await answer.Content.ReadAsStringAsync()}");
    }

    /// <summary>
    /// Takes a delegate because an async call starts running when it is invoked; a task passed in
    /// would have begun before the clock.
    /// </summary>
    private static async Task<double> TimedAsync(Func<Task> call)
    {
        var start = Stopwatch.GetTimestamp();
        await call();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Percentile(IReadOnlyCollection<double> samples, double share)
    {
        // Takes the sample at count times share, rounded down: of 200 samples, 0.5 reads index
        // 100. Min keeps a share of 1 inside the list, and no samples give NaN.
        var sorted = samples.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }
}

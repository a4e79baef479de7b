using System.Diagnostics;
using System.Net;
using Zorvan.Server.Tests.Scores;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Verification;

/// <summary>
/// A burst of posted ten-minute runs keeps the worker pool busy for a while; meanwhile the server's other answers
/// (boards, health) stay quick, every post is answered at once and nothing is lost. The bounds are generous (a
/// shared machine); the benchmark measures the figures.
/// </summary>
public sealed class VerificationLoadTests
{
    private const int Posts = 200;
    /// <summary>What the replay of a ten-minute run may cost a worker: 60 ms per game minute.</summary>
    private const int ReplayMilliseconds = 600;
    private static readonly TimeSpan answerBound = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan measured = TimeSpan.FromSeconds(8);

    [Fact]
    public async Task Two_hundred_posted_runs_keep_boards_and_health_answering_quickly()
    {
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?>
        {
            ["Verification:Workers"] = "2",
            ["Verification:QueueCapacity"] = "64",
            ["Scores:AddressRequestsPerMinute"] = "1000000",
            ["Scores:AddressRegistrationsPerMinute"] = "1000000",
        });
        using var client = new ScoreServiceClient(server.CreateClient());
        var posts = Enumerable.Range(0, Posts).Select(i => ScoreServiceClient.Post($"runner-{i}", 10_000 + i, name: $"R{i}", coins: i)).ToList();
        foreach (var post in posts)
        {
            post["recording"] = ClaimedRuns.Field(10_000 + posts.IndexOf(post), posts.IndexOf(post), ReplayMilliseconds, busy: true);
            await client.RegisterAsync(post["idUser"]);
        }

        var answers = await Task.WhenAll(posts.Select(post => Timed(() => client.SendAsync(ScoreServiceClient.PostPath, post))));
        var reads = new List<TimeSpan>();
        using var http = server.CreateClient();
        var until = Stopwatch.GetTimestamp() + (long)(measured.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until)
        {
            reads.Add((await Timed(() => client.WorldAsync())).Took);
            reads.Add((await Timed(() => http.GetAsync("/health/ready"))).Took);
        }

        Assert.All(answers, answer => Assert.Equal((HttpStatusCode.OK, "Done"), answer.Result));
        Assert.True(answers.Max(a => a.Took) < answerBound * 5, $"the slowest post took {answers.Max(a => a.Took).TotalMilliseconds:0} ms");
        reads.Sort();
        var p99 = reads[(int)(reads.Count * 0.99)];
        Assert.True(p99 < answerBound, $"board and health p99 {p99.TotalMilliseconds:0} ms over {reads.Count} reads");
        var statuses = await Task.WhenAll(posts.Select(post => client.RunStatusAsync(post["idUser"], post["requestId"])));
        Assert.All(statuses, status => Assert.Contains(status, (string[])["pending", "verified"]));
        Assert.Contains("pending", statuses);
    }

    private static async Task<(T Result, TimeSpan Took)> Timed<T>(Func<Task<T>> call)
    {
        var start = Stopwatch.GetTimestamp();
        var result = await call();
        return (result, Stopwatch.GetElapsedTime(start));
    }
}

/*
 * Drives a loopback server through its score client to show what becomes of a posted run that
 * cannot be verified at once. The tests cover a queue with one slot under twelve posts, a server
 * stopped in mid-replay and started again, and a backlog whose limits are reached. Each registers
 * its players before posting, then reads the outcome back by player id and request id. Settings
 * shrink the limits, and chosen replay lengths or a stalled replayer keep runs pending for as long
 * as a test needs.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Zorvan.Server.Tests.Scores;
using Zorvan.Server.Tests.Support;
using Zorvan.Server.Verification.Replay;

namespace Zorvan.Server.Tests.Verification;

/// <summary>The queue is bounded, and what does not fit waits in the store: verified later, after a restart too, or
/// refused clearly when even the store's backlog is full. Never lost.</summary>
public sealed class RunBacklogTests
{
    [Fact]
    public async Task Runs_that_find_the_queue_full_wait_in_the_store_and_are_all_verified()
    {
        // One worker and one queue slot leave little room for twelve posts of 30 ms replay each.
        // The 0.1 s refill keeps the wait short for runs left in the store.
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?>
        {
            ["Verification:Workers"] = "1",
            ["Verification:QueueCapacity"] = "1",
            ["Verification:RefillSeconds"] = "0.1",
        });
        using var client = new ScoreServiceClient(server.CreateClient());
        var posts = Enumerable.Range(0, 12).Select(i => ScoreServiceClient.Post($"p{i}", 100 + i, name: $"P{i}", replayMilliseconds: 30)).ToList();
        foreach (var post in posts)
        {
            await client.RegisterAsync(post["idUser"]);
            Assert.Equal((HttpStatusCode.OK, "Done"), await client.SendAsync(ScoreServiceClient.PostPath, post));
        }

        foreach (var post in posts)
            Assert.Equal("verified", await client.JudgedAsync(post["idUser"], post["requestId"]));
        // Each post has its own player, so twelve board lines mean that every run's score arrived,
        // not just its verdict.
        Assert.Equal(12, (await client.WorldAsync()).Split('\n').Length);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task A_run_pending_when_the_server_stops_is_verified_after_it_starts_again(string store)
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-pending-").FullName;
        await using var stores = new TestStores();
        // Both servers get these settings, so in the Postgres case the second opens the schema the
        // first wrote to; in the SQLite case the shared folder carries the runs over.
        var settings = new Dictionary<string, string?> { ["Verification:RefillSeconds"] = "0.1" };
        if (store == TestStores.Postgres)
            settings["Scores:ConnectionString"] = await stores.CreateSchemaAsync(Zorvan.Tests.Shared.NeededService.Require(TestStores.PostgresVariable));
        var post = ScoreServiceClient.Post("patient", 321, name: "Patient", coins: 5);
        try
        {
            // The first server's worker is still replaying the run when the server stops.
            await using (var first = await LoopbackServer.StartAsync(settings, folder,
                builder => builder.Services.AddSingleton<IRunReplayerFactory, StalledReplayers>()))
            {
                using var client = new ScoreServiceClient(first.CreateClient());
                await client.RegisterAsync("patient");
                Assert.Equal((HttpStatusCode.OK, "Done"), await client.SendAsync(ScoreServiceClient.PostPath, post));
                // The stalled replay cannot finish, so this status holds still; a real replayer
                // might have judged the run already.
                Assert.Equal("pending", await client.RunStatusAsync("patient", post["requestId"]));
            }

            await using var second = await LoopbackServer.StartAsync(settings, folder);
            using var again = new ScoreServiceClient(second.CreateClient());
            Assert.Equal("verified", await again.JudgedAsync("patient", post["requestId"]));
            // Nothing is posted to the second server, so this line can only come from the run left
            // by the first.
            Assert.Equal("Patient;Null;321", await again.WorldAsync());
        }
        finally
        {
            // Both servers are scoped inside the try, so they are disposed before their folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_full_backlog_refuses_the_post_clearly_and_stores_nothing()
    {
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?>
        {
            ["Verification:Workers"] = "1",
            ["Verification:MaxPending"] = "2",
            ["Verification:MaxPendingPerPlayer"] = "1",
        });
        using var client = new ScoreServiceClient(server.CreateClient());
        foreach (var id in (string[])["a", "b", "c"])
            await client.RegisterAsync(id);
        // A replay of 60 s outlasts the requests below, so this run keeps its place in the
        // backlog.
        var waiting = ScoreServiceClient.Post("a", 1, replayMilliseconds: 60_000);
        Assert.Equal((HttpStatusCode.OK, "Done"), await client.SendAsync(ScoreServiceClient.PostPath, waiting));

        // Only one of two places is taken here, so it is the limit per player that refuses this
        // post with 429. Player b then takes the second place, and c, with nothing pending, meets
        // the full backlog and gets 503.
        var (ownStatus, ownAnswer) = await client.SendAsync(ScoreServiceClient.PostPath, ScoreServiceClient.Post("a", 2));
        Assert.Equal((HttpStatusCode.OK, "Done"), await client.SendAsync(ScoreServiceClient.PostPath, ScoreServiceClient.Post("b", 3, replayMilliseconds: 60_000)));
        var refused = ScoreServiceClient.Post("c", 4);
        var (fullStatus, fullAnswer) = await client.SendAsync(ScoreServiceClient.PostPath, refused);

        Assert.Equal(HttpStatusCode.TooManyRequests, ownStatus);
        Assert.Contains("waiting for verification", ownAnswer);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, fullStatus);
        Assert.Contains("try again later", fullAnswer);
        Assert.Equal("null", await client.RunStatusAsync("c", refused["requestId"]));
    }

    /// <summary>Replays that last until the server stops.</summary>
    private sealed class StalledReplayers : IRunReplayerFactory, IRunReplayer
    {
        public IRunReplayer Create() => this;

        public ReplayVerdict Replay(byte[] recording, ReplayLimits limits, CancellationToken stop)
        {
            // Holds the worker's thread until the token is cancelled; the next line then throws,
            // so no verdict is ever returned.
            stop.WaitHandle.WaitOne();
            stop.ThrowIfCancellationRequested();
            throw new InvalidOperationException("unreachable");
        }

        /// <summary>
        /// One instance answers every Create call, so disposing it must leave it usable for other
        /// callers.
        /// </summary>
        public void Dispose() { }
    }
}

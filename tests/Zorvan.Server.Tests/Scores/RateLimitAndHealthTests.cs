/*
 * Starts a separate server per scenario, each with one setting or service changed, and checks the
 * status codes a client or a load balancer would see. The scenarios cover the per-player and
 * per-address limits, the base path, the health endpoints and a store that fails on use.
 * UnreachableStore stands in for the real store in the failing cases; it lets the server start and
 * then throws on each operation.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Scores;

public sealed class RateLimitAndHealthTests
{
    [Fact]
    public async Task A_player_over_its_allowance_gets_429_and_others_still_post()
    {
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Scores:PlayerPostsPerMinute"] = "3" });
        using var client = new ScoreServiceClient(server.CreateClient());

        // Uses up the allowance of three with scores 10, 11 and 12. The fourth post goes through
        // SendAsync, which returns the status instead of only the answer.
        for (var i = 0; i < 3; i++)
            Assert.Equal("Done", await client.PostScoreAsync(ScoreServiceClient.Post("busy", 10 + i)));
        var (status, _) = await client.SendAsync("/PostScoreZV.php", ScoreServiceClient.Post("busy", 999));

        Assert.Equal(HttpStatusCode.TooManyRequests, status);
        Assert.Equal("Done", await client.PostScoreAsync(ScoreServiceClient.Post("calm", 5)));
        // "busy" stands at 12, so the refused 999 was not stored, and "calm" shows that the limit
        // is counted per player and not for the whole server.
        Assert.Equal("Ann;Null;12\nAnn;Null;5", await client.WorldAsync());
    }

    [Fact]
    public async Task An_address_over_its_allowance_gets_429_on_every_endpoint()
    {
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Scores:AddressRequestsPerMinute"] = "4" });
        using var client = new ScoreServiceClient(server.CreateClient());

        // Four board reads spend the whole allowance of the address. The read and the post that
        // follow are both refused, so the endpoints draw on one shared count.
        for (var i = 0; i < 4; i++)
            await client.WorldAsync();
        var (boardStatus, body) = await client.SendAsync("/GetScoreZV.php", new Dictionary<string, string> { ["table"] = "useZorvan", ["limit"] = "30" });
        var (postStatus, _) = await client.SendAsync(ScoreServiceClient.PostPath, ScoreServiceClient.Post("dev", 1));

        Assert.Equal(HttpStatusCode.TooManyRequests, boardStatus);
        // "null" means an empty board, so a refused read must not carry it, or a client that looks
        // only at the body would take the refusal for a board without players.
        Assert.NotEqual("null", body);
        Assert.Equal(HttpStatusCode.TooManyRequests, postStatus);
    }

    [Fact]
    public async Task The_endpoints_move_under_the_base_path()
    {
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Scores:BasePath"] = "/zv" });
        using var http = server.CreateClient();
        using var client = new ScoreServiceClient(http);

        var (moved, body) = await client.SendAsync("/zv/GetMissions.php", new Dictionary<string, string> { ["table"] = "MissionsMivo" });
        var (root, _) = await client.SendAsync("/GetMissions.php", new Dictionary<string, string> { ["table"] = "MissionsMivo" });

        Assert.Equal(HttpStatusCode.OK, moved);
        // The status alone would not show that the moved path serves the real answer, so the
        // number of semicolon-separated parts is checked as well.
        Assert.Equal(6, body.Split(';').Length);
        // With a base path set, the endpoint is no longer reachable at the root.
        Assert.Equal(HttpStatusCode.NotFound, root);
    }

    [Fact]
    public async Task Live_answers_while_the_process_runs_and_ready_only_while_the_node_can_work()
    {
        await using var working = await LoopbackServer.StartAsync();
        // The store that throws is registered in place of the real one; starting still works
        // because its InitializeAsync succeeds.
        await using var broken = await LoopbackServer.StartAsync(configure: b => b.Services.AddSingleton<IScoreStore>(new UnreachableStore()));
        // long.MaxValue / 2^20 is 8796093022207, the largest number of megabytes that still fits
        // in a long when turned into bytes. No disk has that much free, so the check fails on any
        // machine.
        await using var diskFull = await LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Health:MinFreeDiskMegabytes"] = $"{long.MaxValue / (1 << 20)}" });
        // Nothing is expected to listen on port 1, and the connect timeout of 200 ms keeps the
        // failed attempts short.
        await using var redisDown = await LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Rooms:Redis"] = "127.0.0.1:1,connectTimeout=200" });

        foreach (var (server, ready) in new[] { (working, true), (broken, false), (diskFull, false), (redisDown, false) })
        {
            using var http = server.CreateClient();
            // Live must stay 200 for all the servers, broken ones included: it tells only that the
            // process answers. /health/ready and /health carry the verdict on the store, the disk
            // and Redis, and must agree with each other.
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/health/live")).StatusCode);
            var expected = ready ? HttpStatusCode.OK : HttpStatusCode.ServiceUnavailable;
            Assert.Equal(expected, (await http.GetAsync("/health/ready")).StatusCode);
            Assert.Equal(expected, (await http.GetAsync("/health")).StatusCode);
        }
    }

    [Fact]
    public async Task A_store_that_fails_answers_500_and_never_Done()
    {
        await using var broken = await LoopbackServer.StartAsync(configure: b => b.Services.AddSingleton<IScoreStore>(new UnreachableStore()));
        using var client = new ScoreServiceClient(broken.CreateClient());

        // Registration fails as well, so the post that follows comes from an id the store never
        // took. Its answer must still be 500, as the failure lies in the store and not in the
        // request.
        var (registered, _) = await client.SendAsync(ScoreServiceClient.RegisterPath, ScoreServiceClient.Registration("dev"));
        var (posted, body) = await client.SendAsync(ScoreServiceClient.PostPath, ScoreServiceClient.Post("dev", 1));
        var (board, _) = await client.SendAsync("/GetScoreZV.php", new Dictionary<string, string> { ["table"] = "useZorvan", ["limit"] = "30" });

        Assert.Equal(HttpStatusCode.InternalServerError, registered);
        Assert.Equal(HttpStatusCode.InternalServerError, posted);
        Assert.NotEqual("Done", body);
        Assert.Equal(HttpStatusCode.InternalServerError, board);
    }

    /// <summary>
    /// Initialization and disposal succeed so that the server can start and stop; everything else
    /// throws. The methods throw at the call itself instead of returning a faulted task.
    /// </summary>
    private sealed class UnreachableStore : IScoreStore
    {
        public Task InitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task RecordAsync(ScorePost post) => throw Down();
        public Task RecordRaceAsync(RaceResult result) => throw Down();
        public Task<IReadOnlyList<BoardRow>> GetWorldBoardAsync(int limit, CancellationToken cancellationToken) => throw Down();
        public Task<IReadOnlyList<BoardRow>> GetCountryBoardAsync(string country, int limit, CancellationToken cancellationToken) => throw Down();
        public Task<IReadOnlyList<BoardRow>> GetMultiplayerBoardAsync(int limit, CancellationToken cancellationToken) => throw Down();
        public Task<bool> RegisterAsync(string idUser, string credentialHash, CancellationToken cancellationToken) => throw Down();
        public Task<string?> CredentialHashOfAsync(string idUser, CancellationToken cancellationToken) => throw Down();
        public Task ProbeWriteAsync(string probe, CancellationToken cancellationToken) => throw Down();
        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        /// <summary>
        /// Returns a new exception for each call, so no stack trace is shared between requests.
        /// </summary>
        private static IOException Down() => new("database down");
    }
}

/*
 * Posts scores from the game's client to a real server on loopback and reads back the verdict, the
 * boards and the daily offers. The order matters: a post leaves a pending check, GetRunStatus
 * waits for the verdict, and only then do the boards show whether the score counts. Results arrive
 * through callbacks into locals, while the pending run, its check and the race counters live in
 * Modules. A new server is started for each test, so boards begin without earlier posts.
 */
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Server.Tests.Support;
using Zorvan.Server.Tests.Verification;

namespace Zorvan.Game.Tests.Online;

/// <summary>The client against the real score service on loopback, over the real network stack.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class LoopbackScoreServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Made without a transport, unlike in the fake tests, so requests go over the network.
    /// </summary>
    private readonly ScoreServiceHarness game = new();
    private LoopbackServer server = null!;

    public async Task InitializeAsync()
    {
        // The server's address is known only once it runs, so the client is pointed at it
        // afterwards.
        server = await LoopbackServer.StartAsync();
        Modules.SetScoreServiceBase(server.BaseAddress.ToString());
    }

    public async Task DisposeAsync()
    {
        game.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task AStoredPostShowsOnTheScoreBoardsOnceItsRunIsVerifiedAndItsRaceCountsAreClearedButNotCounted()
    {
        // Without a saved country the post would carry none, and the row could not be found on the
        // country board.
        game.SaveCountry("FR");
        (Modules.totalScore, Modules.winNow, Modules.loseNow) = (4321.4f, 3, 1);
        // The run claims 4321 for a total of 4321.4: the fraction is dropped, and the board shows
        // 4321.
        Modules.bestRunToPost = new BestRun(ClaimedRuns.Field(4321, 17), 17);
        bool? statusPost = null;
        RunCheck? judged = null;
        var boards = new Dictionary<string, IReadOnlyList<BoardRow>?>();

        await game.RunAsync(ScoreServiceClient.PostScore(game.Web, ok => statusPost = ok));
        // An accepted post takes the run out of the queue and leaves its check pending.
        Assert.Null(Modules.bestRunToPost);
        Assert.Equal(RunCheck.pending, Modules.runCheck?.Status);
        // Must finish before the boards are asked, since an unverified score is not listed.
        await game.RunAsync(ScoreServiceClient.GetRunStatus(game.Web, 0.05f, 200, check => judged = check));
        // The no-data callback stores null under the board's name. If neither callback ran, the
        // lookup below would throw for a missing key, so silence is not mistaken for an empty
        // board.
        await game.RunAsync(ScoreServiceClient.GetScore(game.Web, rows => boards["world"] = rows, () => boards["world"] = null));
        await game.RunAsync(ScoreServiceClient.GetScoreCountry(game.Web, rows => boards["country"] = rows, () => boards["country"] = null));
        await game.RunAsync(ScoreServiceClient.GetDataMultiplayer(game.Web, rows => boards["race"] = rows, () => boards["race"] = null));

        Assert.True(statusPost);
        Assert.Equal(RunCheck.verified, judged?.Status);
        Assert.Equal(judged, Modules.runCheck);
        Assert.Equal((0, 0, 0), (Modules.winNow, Modules.loseNow, Modules.failNow));
        // The verified row names its run's recording, which can be watched.
        var row = Assert.Single(boards["world"]!);
        // The recording is taken from the row itself because the test cannot know its id
        // beforehand; the next line checks that it can be read as one.
        Assert.Equal(new BoardRow(0, "Null", "Null", "4321", row.Recording), row);
        Assert.NotNull(BoardRow.RecordingId(row.Recording ?? ""));
        Assert.Equal(row, Assert.Single(boards["country"]!));
        // Races count only as the room service saw them; the game's own tally is sent, cleared and not added.
        Assert.Null(boards["race"]);
    }

    /// <summary>
    /// A run claiming 4000 does not support the posted 4321 and fails. With null no run is sent, so
    /// there is no verdict to read either.
    /// </summary>
    [Theory]
    [InlineData(4000, RunCheck.failed)]
    [InlineData(null, null)]
    public async Task ABestWhoseRunFailsOrThatHasNoRunStaysOffTheBoards(int? replayedScore, string? status)
    {
        Modules.totalScore = 4321f;
        Modules.bestRunToPost = replayedScore is { } score ? new BestRun(ClaimedRuns.Field(score, 0), 0) : null;
        bool? statusPost = null;
        RunCheck? judged = null;
        // Starts as an empty list, so the null expected below can only come from the no-data
        // callback.
        IReadOnlyList<BoardRow>? world = [];

        await game.RunAsync(ScoreServiceClient.PostScore(game.Web, ok => statusPost = ok));
        await game.RunAsync(ScoreServiceClient.GetRunStatus(game.Web, 0.05f, 200, check => judged = check));
        await game.RunAsync(ScoreServiceClient.GetScore(game.Web, rows => world = rows, () => world = null));

        // The post itself succeeds in both cases; only the listing depends on the run.
        Assert.True(statusPost);
        Assert.Equal(status, judged?.Status);
        Assert.Null(world);
    }

    [Fact]
    public async Task TheDailyOffersReadAsRecords()
    {
        MissionRecord? mission = null;
        ChallengeRecord? challenge = null;

        await game.RunAsync(ScoreServiceClient.GetValueMissions(game.Web, 0.1f, 10f, r => mission = r));
        await game.RunAsync(ScoreServiceClient.GetValueChallenge(game.Web, 0.1f, 10f, r => challenge = r));

        Assert.NotNull(mission);
        Assert.NotNull(challenge);
        Assert.NotEmpty(challenge.Word);
        // Equal bounds are allowed, which stands for a fixed reward.
        Assert.True(challenge.RewardMin <= challenge.RewardMax);
    }

    [Fact]
    public async Task APostTheServiceRefusesKeepsTheCounters()
    {
        // The device's id is claimed by another credential: the service refuses the post (403), stores nothing, and
        // the races wait for a post it takes. (A malformed post, answered 400, is given up instead.)
        await game.RunAsync(ScoreServiceClient.RegisterPlayer(game.Web));
        (game.Device.PlayerCredential, Modules.winNow) = (new string('f', 64), 2);
        // Registering came first so that the device's id already belongs to the old credential
        // when the post arrives with the new one.
        bool? statusPost = null;

        await game.RunAsync(ScoreServiceClient.PostScore(game.Web, ok => statusPost = ok));

        Assert.False(statusPost);
        // The counter is cleared only by an accepted post, so both wins are still there for the
        // next try.
        Assert.Equal(2, Modules.winNow);
    }
}

/*
 * Runs the PostScore routine against a fake transport and checks what is sent, which answers count
 * as stored, and what happens to the race counters winNow, loseNow and failNow. The constructor
 * builds a harness that resets the static Modules registry, then sets the counters to 2, 1 and 3.
 * A test adjusts the transport, device or registry, ticks the routine to its end through
 * PostAsync, and reads statusPost, transport.Sent and the counters. Because that state is static,
 * Dispose resets the registry again.
 */
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because Modules and
/// SaveLoadData are static and shared with other test classes.
/// </summary>
[Collection(SavedDataCollection.Name)]
public sealed class ScorePostTests : IDisposable
{
    private readonly FakeWebTransport transport = new(static _ => WebResponse.Ok("Done"));
    private readonly ScoreServiceHarness game;
    /// <summary>
    /// Stays null until the routine calls back, and xUnit's True and False both fail on null, so
    /// each check of it also proves that the callback ran.
    /// </summary>
    private bool? statusPost;

    public ScorePostTests()
    {
        // The harness comes first because its constructor resets the registry and would wipe the
        // values set below. The three counters differ so that swapped fields show up.
        game = new ScoreServiceHarness(transport);
        (Modules.winNow, Modules.loseNow, Modules.failNow) = (2, 1, 3);
        // Registration has its own tests below; the others start registered, as after the start-up registration.
        Modules.playerRegistered = true;
    }

    private string Credential => game.Device.PlayerCredential;

    private static string RequestIdOf(WebRequestMessage sent) => sent.Form!["requestId"]!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pass false for a hanging transport: the harness would otherwise wait for the transfer before
    /// the first frame, and the routine could never count up to its time limit.
    /// </summary>
    private Task PostAsync(bool waitForTransfers = true) =>
        game.RunAsync(ScoreServiceClient.PostScore(game.Web, ok => statusPost = ok), waitForTransfers);

    [Fact]
    public async Task PostsTheBestScoreAndRaceTallyFieldByField()
    {
        game.SaveCountry("FR");
        (Modules.fbName, Modules.fbLinkAvatar, Modules.totalScore) = ("Mia", "http://pics.test/mia.jpg", 1234.5f);

        await PostAsync();

        var sent = Assert.Single(transport.Sent);
        Assert.Equal((WebRequestKind.FormPost, new Uri(Modules.linkPost)), (sent.Kind, sent.Url));
        // The comparison covers order and number, so an added, missing or moved field fails. The
        // score 1234.5 goes out as 1234, which both cutting off and rounding half to even would
        // give.
        Assert.Equal(["table=useZorvan", "idUser=7f3a9c21-device", "name=Mia", "avatar=http://pics.test/mia.jpg",
            "score=1234", "country=FR", "win=2", "lose=1", "fail=3", $"credential={Credential}", $"requestId={RequestIdOf(sent)}"],
            FormFields.Of(sent));
        // The list above takes the id from the message itself, so this length is the test's only
        // check on the id's form.
        Assert.Equal(32, RequestIdOf(sent).Length);
    }

    [Fact]
    public async Task APlayerWhoNeverLoggedInPostsNullNameAvatarAndCountry()
    {
        // Name, country and score are not set here, so their fields show what a freshly reset
        // registry and a new store yield: Null, Null and 100.
        Modules.fbLinkAvatar = "";

        await PostAsync();

        var sent = Assert.Single(transport.Sent);
        Assert.Equal(["table=useZorvan", "idUser=7f3a9c21-device", "name=Null", "avatar=Null", "score=100",
            "country=Null", "win=2", "lose=1", "fail=3", $"credential={Credential}", $"requestId={RequestIdOf(sent)}"], FormFields.Of(sent));
    }

    /// <summary>
    /// Success needs both an OK status and exactly "Done": another case, a trailing line feed or a
    /// 500 carrying the right text all count as not stored. The first value only labels a failure.
    /// </summary>
    public static TheoryData<string, Func<WebRequestMessage, WebResponse>, bool> Answers => new()
    {
        { "Done", _ => WebResponse.Ok("Done"), true },
        { "done", _ => WebResponse.Ok("done"), false },
        { "Done and a line feed", _ => WebResponse.Ok("Done\n"), false },
        { "empty", _ => WebResponse.Ok(""), false },
        { "Done with an error status", _ => WebResponse.Status(500, "Done"), false },
        { "too many requests", _ => WebResponse.Status(429, "too many requests"), false },
        { "unreachable", _ => throw new HttpRequestException("connection refused"), false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task OnlyDoneStoresAndClearsTheRaceCounters(string answer, Func<WebRequestMessage, WebResponse> respond, bool stored)
    {
        transport.Responder = respond;

        await PostAsync();

        Assert.True(statusPost == stored, answer);
        Assert.Equal(stored ? (0, 0, 0) : (2, 1, 3), (Modules.winNow, Modules.loseNow, Modules.failNow));
    }

    [Fact]
    public async Task ADeviceWithoutAnIdSkipsThePostAsIfItSucceeded()
    {
        game.Device.DeviceId = "Null";

        await PostAsync();

        Assert.True(statusPost);
        Assert.Empty(transport.Sent);
        // Success is reported although nothing was stored, so the counters must stay for a later
        // post.
        Assert.Equal((2, 1, 3), (Modules.winNow, Modules.loseNow, Modules.failNow));
    }

    [Fact]
    public async Task ARaceThatEndsWhileThePostWaitsIsKeptForTheNextPost()
    {
        // Starting the routine already fixes the figures to post, so the races added below are not
        // in them. "Done" then subtracts the posted amounts instead of zeroing: 3 - 2 = 1, 1 - 1 =
        // 0, 4 - 3 = 1.
        var routine = game.Start(ScoreServiceClient.PostScore(game.Web, ok => statusPost = ok));
        Modules.winNow++;
        Modules.failNow++;

        await game.RunAsync(routine);

        Assert.True(statusPost);
        Assert.Equal((1, 0, 1), (Modules.winNow, Modules.loseNow, Modules.failNow));
        Assert.Contains("win=2", FormFields.Of(Assert.Single(transport.Sent)));
    }

    [Fact]
    public async Task AnUnansweredPostGivesUpAfterMaxTimeAndKeepsTheCounters()
    {
        transport.Hang = true;

        await PostAsync(waitForTransfers: false);

        Assert.False(statusPost);
        Assert.Equal((2, 1, 3), (Modules.winNow, Modules.loseNow, Modules.failNow));
        // 100 polls of 0.1 s, counted as waits rather than read off a clock.
        Assert.InRange(game.Scene.Time.Now, 9.95, 10.05);
        // After the routine gives up, its transfer has to end as well; one more frame lets the
        // client drop it from its pending count.
        await game.Web.WhenTransfersEnded();
        game.Scene.Tick(0.1f);
        Assert.Equal(0, game.Web.PendingCount);
    }

    [Fact]
    public async Task AnUnansweredPostIsSentAgainWithItsRequestIdAndRacesUntilItIsStored()
    {
        transport.Responder = _ => throw new HttpRequestException("answer lost");
        await PostAsync();
        Modules.winNow += 4;
        transport.Responder = _ => WebResponse.Ok("Done");

        // The counters now stand at 6, 1, 3. The first call repeats the pending post with win=2
        // and leaves 4, 0, 0; the second sends those four wins as a new post.
        await PostAsync();
        await PostAsync();

        Assert.Equal(3, transport.Sent.Count);
        // A lost answer leaves open whether the post was stored, so the repeat keeps its id and
        // its old figures.
        Assert.Equal(RequestIdOf(transport.Sent[0]), RequestIdOf(transport.Sent[1]));
        Assert.Contains("win=2", FormFields.Of(transport.Sent[1]));
        Assert.NotEqual(RequestIdOf(transport.Sent[1]), RequestIdOf(transport.Sent[2]));
        Assert.Contains("win=4", FormFields.Of(transport.Sent[2]));
        Assert.Equal((0, 0, 0), (Modules.winNow, Modules.loseNow, Modules.failNow));
    }

    [Fact]
    public async Task AnUnregisteredDeviceRegistersItsCredentialBeforeItsFirstPost()
    {
        Modules.playerRegistered = false;

        await PostAsync();
        await PostAsync();

        // One registration and two posts: the second call does not register again.
        Assert.Equal(3, transport.Sent.Count);
        Assert.Equal(new Uri(Modules.linkRegister), transport.Sent[0].Url);
        Assert.Equal(["table=useZorvan", "idUser=7f3a9c21-device", $"credential={Credential}"], FormFields.Of(transport.Sent[0]));
        Assert.All(transport.Sent.Skip(1), sent => Assert.Equal(new Uri(Modules.linkPost), sent.Url));
        Assert.True(statusPost);
    }

    [Fact]
    public async Task ARefusedRegistrationSendsNoPostAndKeepsTheCounters()
    {
        Modules.playerRegistered = false;
        transport.Responder = _ => WebResponse.Status(403, "this player id is registered by another device");

        await PostAsync();

        Assert.False(statusPost);
        // The transport would have recorded a post even while refusing it, so a single request
        // proves none was attempted.
        Assert.Equal(new Uri(Modules.linkRegister), Assert.Single(transport.Sent).Url);
        Assert.Equal((2, 1, 3), (Modules.winNow, Modules.loseNow, Modules.failNow));
    }

    [Fact]
    public async Task TwoOwnersPostingTheSamePendingRacesTakeThemOffOnce()
    {
        // Both routines start before either ends and share one pending post. Its figures come off
        // once: 3 - 2 leaves 1 win, where taking them off twice would give -1.
        var first = game.Start(ScoreServiceClient.PostScore(game.Web, _ => { }));
        var second = game.Start(ScoreServiceClient.PostScore(game.Web, _ => { }));
        Modules.winNow++;

        await game.RunAsync(first);
        await game.RunAsync(second);

        Assert.Equal(RequestIdOf(transport.Sent[0]), RequestIdOf(transport.Sent[1]));
        Assert.Equal((1, 0, 0), (Modules.winNow, Modules.loseNow, Modules.failNow));
    }

    [Fact]
    public async Task APostRefusedAsMalformedIsGivenUpLettingTheBoardsGoOnAndItsRacesGoWithTheNext()
    {
        // Unlike a 500 or 429, a 400 drops the pending post and reports success, yet the counters
        // stay, so the next post carries the same races under a new id.
        transport.Responder = static _ => WebResponse.Status(400, "bad score");
        await PostAsync();
        Assert.True(statusPost);
        Assert.Null(Modules.pendingScorePost);
        Assert.Equal((2, 1, 3), (Modules.winNow, Modules.loseNow, Modules.failNow));

        transport.Responder = static _ => WebResponse.Ok("Done");
        await PostAsync();

        Assert.Equal(2, transport.Sent.Count);
        Assert.NotEqual(RequestIdOf(transport.Sent[0]), RequestIdOf(transport.Sent[1]));
        Assert.Equal("win=2", FormFields.Of(transport.Sent[1]).Single(field => field.StartsWith("win=", StringComparison.Ordinal)));
        Assert.Equal((0, 0, 0), (Modules.winNow, Modules.loseNow, Modules.failNow));
    }
}

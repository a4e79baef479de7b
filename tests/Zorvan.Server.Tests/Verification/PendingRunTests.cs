/*
 * Posts runs over HTTP to a fresh loopback server per test and follows each from its answer
 * through its judged status to the world board. Recordings made by ClaimedRuns state the score and
 * coins their replay reaches, so a test makes a run honest or false by leaving or editing the
 * posted fields. A status or board of "null" means nothing is there.
 */
using System.Net;
using Zorvan.Server.Tests.Scores;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Verification;

/// <summary>A posted run waits as pending, enters the boards only once its replay reached the posted figures, and is
/// never lost: not to a full queue, not to a restart.</summary>
public sealed class PendingRunTests : ScoreServiceTests
{
    [Fact]
    public async Task A_run_is_answered_at_once_as_pending_and_shows_only_once_verified()
    {
        await Client.RegisterAsync("slow");
        // The 600 ms replay holds the run back long enough for the pending status and the empty
        // board to be read before the verdict.
        var post = ScoreServiceClient.Post("slow", 4200, name: "Slow", coins: 37, replayMilliseconds: 600);

        var (status, body) = await Client.SendAsync(ScoreServiceClient.PostPath, post);

        Assert.Equal((HttpStatusCode.OK, "Done"), (status, body));
        Assert.Equal("pending", await Client.RunStatusAsync("slow", post["requestId"]));
        Assert.Equal("null", await Client.WorldAsync());
        Assert.Equal("verified", await Client.JudgedAsync("slow", post["requestId"]));
        Assert.Equal("Slow;Null;4200", await Client.WorldAsync());
    }

    [Theory]
    [InlineData("score", "4201")]
    [InlineData("coins", "38")]
    public async Task A_run_whose_replay_misses_the_posted_figures_fails_and_never_shows(string field, string edited)
    {
        await Client.RegisterAsync("cheat");
        var post = ScoreServiceClient.Post("cheat", 4200, name: "Cheat", coins: 37);
        // The recording was built with 4200 and 37 before this edit, so the replay reaches 4200
        // while the post says 4201, or 37 coins against 38.
        post[field] = edited;

        Assert.Equal("Done", await Client.PostScoreAsync(post));

        Assert.Equal("failed", await Client.RunStatusAsync("cheat", post["requestId"]));
        Assert.Equal("null", await Client.WorldAsync());
    }

    [Fact]
    public async Task A_forged_score_without_a_recording_never_reaches_a_board()
    {
        var forged = ScoreServiceClient.Post("forger", int.MaxValue, name: "Forger", withRun: false);

        Assert.Equal("Done", await Client.PostScoreAsync(forged));

        // The post is answered "Done" like an accepted one, so only the missing status shows that
        // no run was kept.
        Assert.Equal("null", await Client.RunStatusAsync("forger", forged["requestId"]));
        Assert.Equal("null", await Client.WorldAsync());
        Assert.Equal("null", await Client.CountryAsync("VN"));
    }

    [Fact]
    public async Task A_recording_that_is_no_run_fails()
    {
        await Client.RegisterAsync("noise");
        var post = ScoreServiceClient.Post("noise", 10, name: "Noise");
        // Valid Base64Url, so the post is accepted, but without the claimed-run prefix the bytes
        // go to the real replayer, which has to turn them down.
        post["recording"] = System.Buffers.Text.Base64Url.EncodeToString("ZVRR\u0001not a run"u8);

        Assert.Equal("Done", await Client.PostScoreAsync(post));

        Assert.Equal("failed", await Client.RunStatusAsync("noise", post["requestId"]));
        Assert.Equal("null", await Client.WorldAsync());
    }

    [Theory]
    [InlineData("recording", "not base64!")]
    [InlineData("recording", "")]
    [InlineData("coins", "-1")]
    [InlineData("coins", null)]
    public async Task A_post_with_a_bad_run_field_is_refused(string field, string? value)
    {
        await Client.RegisterAsync("bad");
        var post = ScoreServiceClient.Post("bad", 10);
        // A null value stands for a field left out altogether, which differs from one sent empty.
        if (value is null)
            post.Remove(field);
        else
            post[field] = value;

        var (status, _) = await Client.SendAsync(ScoreServiceClient.PostPath, post);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        // Refusal must also leave no trace: the request id has no run behind it.
        Assert.Equal("null", await Client.RunStatusAsync("bad", post["requestId"]));
    }

    [Fact]
    public async Task A_verified_row_names_its_recording_which_anyone_can_fetch()
    {
        await Client.PostScoreAsync(ScoreServiceClient.Post("ann", 900, name: "Ann", coins: 12));
        await Client.PostScoreAsync(ScoreServiceClient.Post("bob", 700, name: "Bob", coins: 3));
        // The recording reaches 800 but the post will say 850. Either figure would beat Bob's 700,
        // so a wrongly accepted run would change his standing.
        var cheat = ScoreServiceClient.Post("bob", 800, name: "Bob", coins: 4);
        cheat["score"] = "850";
        await Client.PostScoreAsync(cheat);

        // The fourth field of a row is the recording's id, used below to build its address.
        var rows = (await Client.WorldAsync(fields: 4)).Split('\n').Select(row => row.Split(';')).ToList();

        Assert.Equal(["Ann", "Bob"], rows.Select(row => row[0]));
        Assert.All(rows, row => Assert.Matches("^[0-9a-f]{32}$", row[3]));
        using var http = Server.CreateClient();
        var recording = await http.GetByteArrayAsync($"/recordings/{rows[0][3]}");
        Assert.Equal(ClaimedRuns.Of(900, 12), recording);
        // An id of the right shape that names no recording.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync($"/recordings/{new string('0', 32)}")).StatusCode);
        // The encoded slash makes this "../scores.db" once decoded, a path out of the recordings,
        // and it must be answered as not found.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("/recordings/..%2Fscores.db")).StatusCode);
    }

    [Fact]
    public async Task A_better_run_replaces_the_watchable_one_and_a_lower_one_leaves_it()
    {
        await Client.PostScoreAsync(ScoreServiceClient.Post("ann", 500, name: "Ann", coins: 1));
        // Ann is the only player, so the board is a single row and can be split without separating
        // lines first.
        var first = (await Client.WorldAsync(fields: 4)).Split(';')[3];
        await Client.PostScoreAsync(ScoreServiceClient.Post("ann", 900, name: "Ann", coins: 2));
        var better = (await Client.WorldAsync(fields: 4)).Split(';')[3];
        await Client.PostScoreAsync(ScoreServiceClient.Post("ann", 300, name: "Ann", coins: 3));

        Assert.NotEqual(first, better);
        // The id must still be that of the 900 run after the 300 one was judged.
        Assert.Equal($"Ann;Null;900;{better}", await Client.WorldAsync(fields: 4));
        using var http = Server.CreateClient();
        // Replacing the best run also takes its old recording out of reach, so an id read earlier
        // can stop working.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync($"/recordings/{first}")).StatusCode);
    }

    [Fact]
    public async Task A_post_sent_again_is_stored_once()
    {
        var post = ScoreServiceClient.Post("again", 60, name: "Again");

        Assert.Equal("Done", await Client.PostScoreAsync(post));
        // The same dictionary is sent, so the request id is identical; the repeat is answered like
        // the first, letting a client retry after a lost reply.
        Assert.Equal("Done", await Client.PostScoreAsync(post));

        Assert.Equal("verified", await Client.RunStatusAsync("again", post["requestId"]));
        Assert.Equal("Again;Null;60", await Client.WorldAsync());
    }
}

/*
 * Follows accepted posts through to the boards: what is kept of a post, how rows are ranked and
 * limited, and how they are written out. A board is plain text with one "name;avatar;score" row
 * per line, or "null" when it has no rows, and the tests compare that text exactly. They share
 * only the server settings given to the base class; the test about a missing picture host starts a
 * server of its own.
 */
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Scores;

/// <summary>
/// Makes pics.example the one picture host for these tests; avatars from elsewhere are stored as
/// "Null".
/// </summary>
public sealed class ScorePostAndBoardTests() : ScoreServiceTests(new Dictionary<string, string?> { ["Social:Host"] = "pics.example" })
{
    [Fact]
    public async Task Boards_answer_null_until_someone_posts()
    {
        Assert.Equal("null", await Client.WorldAsync());
        Assert.Equal("null", await Client.CountryAsync("VN"));
        Assert.Equal("null", await Client.MultiplayerAsync());
    }

    [Fact]
    public async Task A_lower_post_keeps_the_best_score_but_updates_the_player()
    {
        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("dev-1", 500, name: "Ann")));
        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("dev-1", 120, name: "Anna", avatar: "https://pics.example/a.png")));

        Assert.Equal("Anna;https://pics.example/a.png;500", await Client.WorldAsync());
    }

    // The host is compared as a whole and without regard to case, while the kept address stays as
    // it was sent. In the second row pics.example is only the start of a longer host, and in the
    // last the text before the @ is user info, so the host is pics.example.evil. A foreign avatar
    // does not fail the post.
    [Theory]
    [InlineData("https://PICS.example/a.png", "https://PICS.example/a.png")]
    [InlineData("https://pics.example.evil.test/a.png", "Null")]
    [InlineData("http://127.0.0.1:5080/a.png", "Null")]
    [InlineData("http://10.0.0.8/a.png", "Null")]
    [InlineData("http://[::1]/a.png", "Null")]
    [InlineData("https://user@pics.example.evil/a.png", "Null")]
    public async Task Only_avatars_on_the_social_service_host_are_kept(string avatar, string stored)
    {
        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("dev-1", 5, name: "Ann", avatar: avatar)));

        Assert.Equal($"Ann;{stored};5", await Client.WorldAsync());
    }

    [Fact]
    public async Task Without_a_picture_host_only_the_servers_own_social_pictures_are_kept()
    {
        await using var own = await LoopbackServer.StartAsync();
        using var ownClient = new ScoreServiceClient(own.CreateClient());
        // The authority includes the port, which the picture address needs to match this server.
        var authority = own.BaseAddress.Authority;
        var picture = $"http://{authority}/social/graph/u1/picture?g&width=128&height=128";

        // dev-2 has the right server but the wrong path and dev-3 a foreign host, so each fails
        // the rule for a different reason.
        foreach (var (id, avatar) in new[] { ("dev-1", picture), ("dev-2", $"http://{authority}/elsewhere.png"), ("dev-3", "https://pics.example/a.png") })
            Assert.Equal("Done", await ownClient.PostScoreAsync(ScoreServiceClient.Post(id, 5, name: "Ann", avatar: avatar)));

        // All three scores are equal, so the rows come in order of player id.
        Assert.Equal($"Ann;{picture};5\nAnn;Null;5\nAnn;Null;5", await ownClient.WorldAsync());
    }

    [Fact]
    public async Task World_board_ranks_by_best_score_and_honours_the_limit()
    {
        foreach (var (id, score) in new[] { ("a", 10L), ("b", 30L), ("c", 20L), ("d", 40L) })
            await Client.PostScoreAsync(ScoreServiceClient.Post(id, score, name: id.ToUpperInvariant()));

        // Four players posted out of order; a limit of 3 must drop the lowest after sorting, not
        // the last to post.
        Assert.Equal("D;Null;40\nB;Null;30\nC;Null;20", await Client.WorldAsync(limit: 3));
    }

    [Fact]
    public async Task Country_board_holds_only_that_country_and_a_player_moves_with_the_post()
    {
        await Client.PostScoreAsync(ScoreServiceClient.Post("vn-1", 100, name: "Lan", country: "VN"));
        await Client.PostScoreAsync(ScoreServiceClient.Post("us-1", 900, name: "Joe", country: "US"));
        await Client.PostScoreAsync(ScoreServiceClient.Post("mover", 300, name: "Max", country: "US"));
        // A score of 0 cannot raise the best score, yet the post still moves the player: Max
        // leaves the US board and appears on VN with 300. The lower-case "vn" lands on the same
        // board as "VN".
        await Client.PostScoreAsync(ScoreServiceClient.Post("mover", 0, name: "Max", country: "vn"));

        Assert.Equal("Max;Null;300\nLan;Null;100", await Client.CountryAsync("VN"));
        Assert.Equal("Joe;Null;900", await Client.CountryAsync("us"));
        Assert.Equal("null", await Client.CountryAsync("FR"));
        Assert.Equal("null", await Client.CountryAsync("Null"));
    }

    [Fact]
    public async Task Race_counts_a_post_claims_are_taken_but_not_counted()
    {
        // The game's form still carries its tally, and is stored; races count only as the room service saw them.
        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("winner", 10, name: "Win", win: 3, lose: 1)));
        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("quitter", 10, name: "Quit", lose: 1, fail: 30)));

        Assert.Equal("null", await Client.MultiplayerAsync());
        // Both have 10 points, and "quitter" sorts before "winner" by id, so Quit comes first.
        Assert.Equal("Quit;Null;10\nWin;Null;10", await Client.WorldAsync());
    }

    [Fact]
    public async Task Separators_in_a_name_are_removed_so_rows_keep_three_fields()
    {
        // A semicolon separates fields and a newline separates rows, so either one in a name would
        // break the board's format. The three separator characters are dropped and "Bobby" is
        // left.
        await Client.PostScoreAsync(ScoreServiceClient.Post("dev-1", 7, name: "Bo;b\r\nby"));

        var row = Assert.Single((await Client.WorldAsync()).Split('\n'));
        Assert.Equal(["Bobby", "Null", "7"], row.Split(';'));
    }
}

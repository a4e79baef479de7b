/*
 * Runs the score board requests against a fake transport and checks what is sent and which
 * callback answers. Board starts the wanted request, the harness runs it to its end, and the
 * callbacks leave their result in rows or noDataCount. The last test skips the network and parses
 * answers directly. The tests belong to the saved data collection because they use static game
 * state.
 */
using System.Collections;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online;

[Collection(SavedDataCollection.Name)]
public sealed class BoardRequestTests : IDisposable
{
    private readonly FakeWebTransport transport = new(static _ => WebResponse.Ok("Ana;http://pics.test/a.jpg;900"));
    private readonly ScoreServiceHarness game;
    /// <summary>
    /// Stays null until a request hands over rows; together with noDataCount it shows which of the
    /// two callbacks ran.
    /// </summary>
    private IReadOnlyList<BoardRow>? rows;
    private int noDataCount;

    public BoardRequestTests() => game = new ScoreServiceHarness(transport);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Any name other than "world" and "country" starts the multiplayer request.
    /// </summary>
    private IEnumerator Board(string board) => board switch
    {
        "world" => ScoreServiceClient.GetScore(game.Web, r => rows = r, () => noDataCount++),
        "country" => ScoreServiceClient.GetScoreCountry(game.Web, r => rows = r, () => noDataCount++),
        _ => ScoreServiceClient.GetDataMultiplayer(game.Web, r => rows = r, () => noDataCount++),
    };

    [Theory]
    [InlineData("world", "/GetScoreZV.php", "table=useZorvan limit=30")]
    [InlineData("country", "/GetScoreCountryZV.php", "table=useZorvan limit=30 country=DE")]
    [InlineData("multiplayer", "/GetDataMultiplayerZV.php", "table=useZorvan limit=30")]
    public async Task EachBoardAsksItsEndpointAndHandsOverTheRows(string board, string path, string fields)
    {
        // Saved for all three boards, though only the country board may send it.
        game.SaveCountry("DE");

        await game.RunAsync(Board(board));

        var sent = Assert.Single(transport.Sent);
        Assert.Equal(Modules.defaultScoreServiceBase + path, sent.Url.ToString());
        Assert.Equal(fields, string.Join(' ', FormFields.Of(sent)));
        Assert.Equal([new BoardRow(0, "Ana", "http://pics.test/a.jpg", "900")], rows);
        Assert.Equal(0, noDataCount);
    }

    [Fact]
    public async Task BeforeTheHostNamesTheServicesNothingIsSentToTheDefaultAddress()
    {
        // The post is tried as well as the board, and neither may reach the transport. The count
        // of 1 comes from the board alone, as the post has no such callback here.
        Modules.onlineServicesReady = false;

        await game.RunAsync(Board("world"));
        await game.RunAsync(ScoreServiceClient.PostScore(game.Web, _ => { }));

        Assert.Empty(transport.Sent);
        Assert.Equal(1, noDataCount);
        Modules.SetScoreServiceBase("http://127.0.0.1:7/zorvan");
        await game.RunAsync(Board("world"));
        // Single also proves that the two earlier attempts were dropped and not sent late.
        Assert.Equal("http://127.0.0.1:7/zorvan/GetScoreZV.php", Assert.Single(transport.Sent).Url.ToString());
    }

    [Fact]
    public async Task ACountryBoardWithoutASavedCountryAsksForNull()
    {
        await game.RunAsync(Board("country"));

        // Index 2 is the country, after the table and the limit.
        Assert.Equal("country=Null", FormFields.Of(Assert.Single(transport.Sent))[2]);
    }

    /// <summary>
    /// The case with status 500 carries a readable row, so it is the status that must rule it out.
    /// The throwing case plays a connection that fails before any answer.
    /// </summary>
    public static TheoryData<string, Func<WebRequestMessage, WebResponse>> NoData => new()
    {
        { "null", _ => WebResponse.Ok("null") },
        { "empty", _ => WebResponse.Ok("") },
        { "rows with an error status", _ => WebResponse.Status(500, "Ana;Null;900") },
        { "unreachable", _ => throw new HttpRequestException("connection refused") },
    };

    [Theory]
    [MemberData(nameof(NoData))]
    public async Task AnEmptyOrFailedAnswerReportsNoData(string answer, Func<WebRequestMessage, WebResponse> respond)
    {
        transport.Responder = respond;

        await game.RunAsync(Board("world"));

        Assert.True(rows is null && noDataCount == 1, answer);
    }

    /// <summary>
    /// The position is the line's index in the answer, and skipped lines still count: with a blank
    /// second line, C keeps position 2. Fields past the third are ignored, and a line with fewer
    /// than three is dropped. Blank lines alone give an empty list, whereas "null" and an empty
    /// answer give null.
    /// </summary>
    [Theory]
    [InlineData("A;pa;30\nB;Null;20\n", "0:A/pa/30 1:B/Null/20")]
    [InlineData("A;pa;30\n\nC;pc;10", "0:A/pa/30 2:C/pc/10")]
    [InlineData("A;pa;30;extra;fields", "0:A/pa/30")]
    [InlineData("A;pa\nB;pb;5", "1:B/pb/5")]
    [InlineData("\n\n", "")]
    [InlineData("null", null)]
    [InlineData("", null)]
    public void BoardRowsKeepTheirPositionInTheAnswer(string answer, string? expected)
    {
        var parsed = BoardAnswer.Parse(answer);

        Assert.Equal(expected, parsed is null ? null : string.Join(' ', parsed.Select(r => $"{r.Position}:{r.Name}/{r.Avatar}/{r.Score}")));
    }
}

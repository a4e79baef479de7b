/*
 * Sends malformed requests to the score service and checks that each is refused with 400; the
 * tests that post a score then read the world board to see that no row was stored. A test starts
 * from the valid form that ScoreServiceClient.Post builds and spoils one thing in it, so the
 * refusal points at that thing. One theory is the counter-case: visible names in any script must
 * pass and come back unchanged. InitializeAsync registers "dev-1" before each test, because the
 * posts below go out under that id.
 */
using System.Net;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Scores;

public sealed class BadRequestTests : ScoreServiceTests
{
    public override async Task InitializeAsync()
    {
        // SendAsync does not register the id it posts for, and an unregistered id is answered 403
        // (see IdentityTests). Without this registration the tests could meet that answer instead
        // of the 400 they look for.
        await base.InitializeAsync();
        await Client.RegisterAsync("dev-1");
    }

    /// <summary>
    /// Pairs of a form field and its bad value, where null means the field is left out and "" means
    /// it is sent empty. Several values aim at a limit: 2147483648 is int.MaxValue + 1, and the row
    /// of nines overflows a long as well.
    /// </summary>
    public static TheoryData<string, string?> BadPosts => new()
    {
        { "table", null },
        { "table", "useZorvan2" },
        { "table", "useZorvan' OR '1'='1" },
        { "idUser", null },
        { "idUser", "" },
        { "idUser", "Null" },
        { "idUser", "dev 1" },
        { "idUser", new string('x', 129) },
        { "requestId", null },
        { "requestId", "a;b" },
        { "requestId", new string('r', 65) },
        { "name", null },
        { "name", ";\n" },
        { "name", "A\u0007B" },
        { "name", new string('n', 200) },
        { "avatar", "javascript:alert(1)" },
        { "avatar", "https://pics.example/a.png;evil" },
        { "score", null },
        { "score", "12a" },
        { "score", "-5" },
        { "score", "1e5" },
        { "score", " 12" },
        { "score", "2147483648" },
        { "score", "99999999999999999999999" },
        { "country", "VNM" },
        { "country", "V1" },
        { "win", "1001" },
        { "lose", "-1" },
        { "fail", "" },
    };

    [Theory]
    [MemberData(nameof(BadPosts))]
    public async Task A_bad_score_post_is_refused_and_stores_nothing(string field, string? value)
    {
        var post = ScoreServiceClient.Post("dev-1", 100);
        if (value is null)
            post.Remove(field);
        else
            post[field] = value;

        var (status, body) = await Client.SendAsync("/PostScoreZV.php", post);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.NotEqual("Done", body);
        // "null" is the board's answer when it has no rows, so this catches a post that was
        // refused but stored all the same.
        Assert.Equal("null", await Client.WorldAsync());
    }

    [Theory]
    [MemberData(nameof(NameCases.Invisible), MemberType = typeof(NameCases))]
    public async Task A_name_with_invisible_characters_is_refused(string what, string name)
    {
        var (status, body) = await Client.SendAsync(ScoreServiceClient.PostPath, ScoreServiceClient.Post("dev-1", 100, name: name));

        // Assert.True is used for its message: the names differ by characters that do not show in
        // test output, so the case is told by its description.
        Assert.True(status == HttpStatusCode.BadRequest, $"{what}: {status} {body}");
        Assert.Equal("null", await Client.WorldAsync());
    }

    [Theory]
    [MemberData(nameof(NameCases.Visible), MemberType = typeof(NameCases))]
    public async Task A_name_in_any_script_is_kept(string name)
    {
        Assert.Equal("Done", await Client.PostScoreAsync(ScoreServiceClient.Post("dev-1", 100, name: name)));
        Assert.Equal($"{name};Null;100", await Client.WorldAsync());
    }

    [Fact]
    public async Task A_field_sent_twice_is_refused()
    {
        // A dictionary cannot hold a key twice, so Append turns the form into a sequence of pairs
        // with "score" in it as both 100 and 999999. The board check then shows that neither value
        // was picked.
        var fields = ScoreServiceClient.Post("dev-1", 100).Append(new("score", "999999"));

        var (status, _) = await Client.SendAsync("/PostScoreZV.php", fields);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal("null", await Client.WorldAsync());
    }

    /// <summary>
    /// Reads with a missing, out-of-range or malformed limit, a wrong or missing table, or a
    /// missing or malformed country. The limits 0 and 101 are both refused, and 3%3B reaches the
    /// server as "3;".
    /// </summary>
    [Theory]
    [InlineData("/GetScoreZV.php", "table=useZorvan")]
    [InlineData("/GetScoreZV.php", "table=useZorvan&limit=0")]
    [InlineData("/GetScoreZV.php", "table=useZorvan&limit=101")]
    [InlineData("/GetScoreZV.php", "table=useZorvan&limit=3%3B")]
    [InlineData("/GetScoreZV.php", "table=other&limit=30")]
    [InlineData("/GetScoreCountryZV.php", "table=useZorvan&limit=30")]
    [InlineData("/GetScoreCountryZV.php", "table=useZorvan&limit=30&country=%27%3B--")]
    [InlineData("/GetDataMultiplayerZV.php", "table=useZorvan&limit=-1")]
    [InlineData("/GetMissions.php", "table=ChallengeMivo")]
    [InlineData("/GetChallenge.php", "")]
    public async Task A_bad_read_is_refused(string path, string form)
    {
        using var http = Server.CreateClient();
        // The form text is already encoded, so it is sent as a raw string; FormUrlEncodedContent
        // would escape the percent signs again.
        using var response = await http.PostAsync(path, new StringContent(form, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded"));

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task A_body_that_is_not_a_form_or_too_large_is_refused()
    {
        using var http = Server.CreateClient();
        using var json = await http.PostAsync("/GetScoreZV.php", new StringContent("{\"table\":\"useZorvan\"}", System.Text.Encoding.UTF8, "application/json"));
        var huge = ScoreServiceClient.Post("dev-1", 100);
        // The padding sits beside otherwise valid fields, so the post would be stored if the body
        // were read in full and the extra field ignored.
        huge["padding"] = new string('p', 2_000_000);
        var (hugeStatus, _) = await Client.SendAsync("/PostScoreZV.php", huge);

        Assert.Equal(HttpStatusCode.BadRequest, json.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, hugeStatus);
        Assert.Equal("null", await Client.WorldAsync());
    }
}

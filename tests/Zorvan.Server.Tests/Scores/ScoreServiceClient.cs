using System.Net;
using System.Security.Cryptography;
using System.Text;
using Zorvan.Server.Tests.Verification;

namespace Zorvan.Server.Tests.Scores;

/// <summary>
/// Talks to the score service as the game does: URL-encoded form posts, plain-text answers. Each test player's
/// credential is made from its id, and <see cref="PostScoreAsync"/> registers a player before its first post. A post
/// brings a stand-in recording of its score (see <see cref="ClaimedRuns"/>) unless told otherwise, and
/// <see cref="PostScoreAsync"/> waits until the server has judged it, as a board read after it expects.
/// </summary>
public sealed class ScoreServiceClient(HttpClient http) : IDisposable
{
    public const string RegisterPath = "/RegisterPlayerZV.php";
    public const string PostPath = "/PostScoreZV.php";

    private readonly HashSet<string> registered = [];

    public static string CredentialOf(string idUser) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("test:" + idUser)));

    public static Dictionary<string, string> Registration(string idUser, string? credential = null) => new()
    {
        ["table"] = "useZorvan",
        ["idUser"] = idUser,
        ["credential"] = credential ?? CredentialOf(idUser),
    };

    public static Dictionary<string, string> Post(string idUser, long score, string name = "Ann", string country = "VN",
        int win = 0, int lose = 0, int fail = 0, string avatar = "Null", string? requestId = null, bool withRun = true, long coins = 0,
        int replayMilliseconds = 0)
    {
        var fields = new Dictionary<string, string>
        {
            ["table"] = "useZorvan",
            ["idUser"] = idUser,
            ["name"] = name,
            ["avatar"] = avatar,
            ["score"] = score.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["country"] = country,
            ["win"] = win.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["lose"] = lose.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["fail"] = fail.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["credential"] = CredentialOf(idUser),
            ["requestId"] = requestId ?? Guid.NewGuid().ToString("N"),
        };
        if (withRun)
        {
            fields["recording"] = ClaimedRuns.Field(score, coins, replayMilliseconds);
            fields["coins"] = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return fields;
    }

    public const string RunStatusPath = "/GetRunStatusZV.php";

    /// <summary>Where the run of the player's post with <paramref name="requestId"/> stands ("null" for none).</summary>
    public async Task<string> RunStatusAsync(string idUser, string requestId)
    {
        var (status, body) = await SendAsync(RunStatusPath, new Dictionary<string, string>
        {
            ["table"] = "useZorvan",
            ["idUser"] = idUser,
            ["requestId"] = requestId,
        });
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    /// <summary>Waits (at most <paramref name="seconds"/>) until the run posted with the request id is judged; its status.</summary>
    public async Task<string> JudgedAsync(string idUser, string requestId, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var status = await RunStatusAsync(idUser, requestId);
            if (status != "pending" || DateTime.UtcNow > deadline)
                return status;
            await Task.Delay(20);
        }
    }

    public async Task<(HttpStatusCode Status, string Body)> SendAsync(string path, IEnumerable<KeyValuePair<string, string>> fields)
    {
        using var response = await http.PostAsync(path, new FormUrlEncodedContent(fields));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task RegisterAsync(string idUser)
    {
        if (!registered.Add(idUser))
            return;
        var (status, body) = await SendAsync(RegisterPath, Registration(idUser));
        Assert.Equal((HttpStatusCode.OK, "Done"), (status, body));
    }

    public async Task<string> PostScoreAsync(Dictionary<string, string> post)
    {
        await RegisterAsync(post["idUser"]);
        var (status, body) = await SendAsync(PostPath, post);
        Assert.Equal(HttpStatusCode.OK, status);
        if (body == "Done" && post.ContainsKey("recording"))
            Assert.NotEqual("pending", await JudgedAsync(post["idUser"], post["requestId"]));
        return body;
    }

    /// <summary>The world board as the game reads it: three fields a row (<paramref name="fields"/> more keeps the
    /// recording ids of the rows that can be watched).</summary>
    public Task<string> WorldAsync(int limit = 30, int fields = 3) =>
        BoardAsync("/GetScoreZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}" }, fields);

    public Task<string> CountryAsync(string country, int limit = 30, int fields = 3) =>
        BoardAsync("/GetScoreCountryZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}", ["country"] = country }, fields);

    public Task<string> MultiplayerAsync(int limit = 30) => BoardAsync("/GetDataMultiplayerZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}" }, 3);

    private async Task<string> BoardAsync(string path, Dictionary<string, string> form, int fields)
    {
        var (status, body) = await SendAsync(path, form);
        Assert.Equal(HttpStatusCode.OK, status);
        return string.Join('\n', body.Split('\n').Select(row => string.Join(';', row.Split(';').Take(fields))));
    }

    public void Dispose() => http.Dispose();
}

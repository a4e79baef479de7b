using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Zorvan.Server.Tests.Scores;

/// <summary>
/// Talks to the score service as the game does: URL-encoded form posts, plain-text answers. Each test player's
/// credential is made from its id, and <see cref="PostScoreAsync"/> registers a player before its first post.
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
        int win = 0, int lose = 0, int fail = 0, string avatar = "Null", string? requestId = null) => new()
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
        return body;
    }

    public Task<string> WorldAsync(int limit = 30) => BoardAsync("/GetScoreZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}" });

    public Task<string> CountryAsync(string country, int limit = 30) =>
        BoardAsync("/GetScoreCountryZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}", ["country"] = country });

    public Task<string> MultiplayerAsync(int limit = 30) => BoardAsync("/GetDataMultiplayerZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}" });

    private async Task<string> BoardAsync(string path, Dictionary<string, string> fields)
    {
        var (status, body) = await SendAsync(path, fields);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    public void Dispose() => http.Dispose();
}

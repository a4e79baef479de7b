/*
 * SendAsync returns whatever status came back, which suits tests that expect a refusal or a
 * missing path. PostScoreAsync and the board readers go through it but fail the test unless the
 * status is 200, so their callers compare only the body. Bodies are handed on as raw text, without
 * parsing.
 */
using System.Net;

namespace Zorvan.Server.Tests.Scores;

/// <summary>Talks to the score service as the game does: URL-encoded form posts, plain-text answers.</summary>
public sealed class ScoreServiceClient(HttpClient http) : IDisposable
{
    /// <summary>
    /// Builds a new dictionary on each call. The race counts default to zero, so a plain post adds
    /// no races, and the default avatar is the literal text Null, not a missing field. Numbers are
    /// formatted with the invariant culture so the machine's settings cannot change them.
    /// </summary>
    public static Dictionary<string, string> Post(string idUser, long score, string name = "Ann", string country = "VN",
        int win = 0, int lose = 0, int fail = 0, string avatar = "Null") => new()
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
    };

    public async Task<(HttpStatusCode Status, string Body)> SendAsync(string path, IEnumerable<KeyValuePair<string, string>> fields)
    {
        using var response = await http.PostAsync(path, new FormUrlEncodedContent(fields));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<string> PostScoreAsync(Dictionary<string, string> post)
    {
        var (status, body) = await SendAsync("/PostScoreZV.php", post);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    public Task<string> WorldAsync(int limit = 30) => BoardAsync("/GetScoreZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}" });

    /// <summary>
    /// The country is sent exactly as given, so tests can try different letter case.
    /// </summary>
    public Task<string> CountryAsync(string country, int limit = 30) =>
        BoardAsync("/GetScoreCountryZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}", ["country"] = country });

    public Task<string> MultiplayerAsync(int limit = 30) => BoardAsync("/GetDataMultiplayerZV.php", new() { ["table"] = "useZorvan", ["limit"] = $"{limit}" });

    private async Task<string> BoardAsync(string path, Dictionary<string, string> fields)
    {
        var (status, body) = await SendAsync(path, fields);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    /// <summary>
    /// The client owns the HttpClient it was given, so callers need not dispose it separately.
    /// </summary>
    public void Dispose() => http.Dispose();
}

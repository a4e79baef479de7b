/*
 * Plays one user of the social service for the tests, both as a person in a browser and as the
 * game that person logs in to. SignUpAsync creates the account and leaves its session in the
 * cookie container; AuthorizeAsync then submits the consent page for a code, and RedeemAsync
 * trades the code for tokens, with LogInAsync doing both. Graph sends the access token that was
 * taken last. Id is filled only by a token answer, so befriending and paths built from an id need
 * a login first. The pages are read with regular expressions, which tie this class to the exact
 * markup of the server's forms.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zorvan.Server.Social;

namespace Zorvan.Server.Tests.Social;

/// <summary>One person in a browser-like client (own cookies, redirects not followed) and the game's PKCE login for them.</summary>
public sealed partial class SocialPerson : IDisposable
{
    public const string Client = "zorvan-desktop", Redirect = "http://127.0.0.1:49152/callback";

    private readonly HttpClient http;

    /// <summary>
    /// Redirects are not followed because the tests read the Location header themselves, and the
    /// authorization redirect points at a loopback port where nothing need be listening.
    /// </summary>
    private SocialPerson(Uri server) =>
        http = new HttpClient(new HttpClientHandler { CookieContainer = new CookieContainer(), AllowAutoRedirect = false }) { BaseAddress = server };

    public string Name { get; private set; } = "";
    /// <summary>
    /// Empty until the first successful token answer, as signing up does not report the id.
    /// </summary>
    public string Id { get; private set; } = "";
    public string AccessToken { get; private set; } = "";
    public string RefreshToken { get; private set; } = "";
    public HttpClient Http => http;

    /// <summary>
    /// The redirect is the sign of success here: a refused name or password would bring another
    /// status and fail the assertion.
    /// </summary>
    public static async Task<SocialPerson> SignUpAsync(Uri server, string name)
    {
        var person = new SocialPerson(server) { Name = name };
        var answer = await person.http.PostAsync("/social/signup", Form(("name", name), ("password", "correct horse")));
        Assert.Equal(HttpStatusCode.Redirect, answer.StatusCode);
        return person;
    }

    /// <summary>Consents in the browser and returns the code the loopback redirect carried.</summary>
    public async Task<string> AuthorizeAsync(string verifier, string state = "s1")
    {
        var query = $"response_type=code&client_id={Client}&redirect_uri={Uri.EscapeDataString(Redirect)}&code_challenge={Challenge(verifier)}&code_challenge_method=S256&state={state}";
        var consent = await http.GetStringAsync(OAuthApi.AuthorizePath + "?" + query);
        // The hidden fields are sent back as the page gave them, HTML-decoded, because a browser
        // would do the same. ToDictionary throws if the page repeats a field name.
        var fields = HiddenField().Matches(consent).ToDictionary(m => m.Groups[1].Value, m => WebUtility.HtmlDecode(m.Groups[2].Value));
        fields["decision"] = "allow";
        var answer = await http.PostAsync(OAuthApi.AuthorizePath, new FormUrlEncodedContent(fields));
        Assert.Equal(HttpStatusCode.Redirect, answer.StatusCode);
        var location = answer.Headers.Location!.ToString();
        Assert.StartsWith(Redirect + "?code=", location);
        Assert.EndsWith("&state=" + state, location);
        return Uri.UnescapeDataString(location[(Redirect.Length + "?code=".Length)..location.IndexOf("&state", StringComparison.Ordinal)]);
    }

    /// <summary>
    /// Returns the answer without asserting on it, so tests can try a wrong verifier or redirect.
    /// On a refusal the tokens held before stay in place.
    /// </summary>
    public async Task<HttpResponseMessage> RedeemAsync(string code, string verifier, string redirect = Redirect)
    {
        var answer = await http.PostAsync(OAuthApi.TokenPath, Form(("grant_type", "authorization_code"), ("client_id", Client), ("code", code),
            ("redirect_uri", redirect), ("code_verifier", verifier)));
        await TakeTokens(answer);
        return answer;
    }

    /// <summary>
    /// Takes the token as an argument instead of using RefreshToken, so a test can present one that
    /// has been spent. Success replaces both held tokens.
    /// </summary>
    public async Task<HttpResponseMessage> RefreshAsync(string refreshToken)
    {
        var answer = await http.PostAsync(OAuthApi.TokenPath, Form(("grant_type", "refresh_token"), ("client_id", Client), ("refresh_token", refreshToken)));
        await TakeTokens(answer);
        return answer;
    }

    public async Task LogInAsync()
    {
        var verifier = NewVerifier();
        Assert.Equal(HttpStatusCode.OK, (await RedeemAsync(await AuthorizeAsync(verifier), verifier)).StatusCode);
    }

    /// <summary>
    /// Both people must be logged in, since the ids come from their token answers. The order
    /// matters: the other side can accept only a request that already exists.
    /// </summary>
    public async Task BefriendAsync(SocialPerson other)
    {
        await AddAsync(other.Id, "?q=" + Uri.EscapeDataString(other.Name));
        await other.AddAsync(Id, "");
    }

    /// <summary>
    /// Without form pairs the request has no body, as a GET needs. The status is left for the
    /// caller to check.
    /// </summary>
    public Task<HttpResponseMessage> Graph(HttpMethod method, string path, params (string, string)[] form)
    {
        var request = new HttpRequestMessage(method, GraphApi.BasePath + path);
        request.Headers.Authorization = new("Bearer", AccessToken);
        if (form.Length > 0)
            request.Content = Form(form);
        return http.SendAsync(request);
    }

    public async Task<JsonElement> GraphJson(string path) => await (await Graph(HttpMethod.Get, path)).Content.ReadFromJsonAsync<JsonElement>();

    /// <summary>
    /// What a person does with a page the program opened in their browser: follow redirects within the service,
    /// submit the page's form with <paramref name="decision"/> (boxes left as they are checked), then let the
    /// browser land on the program's loopback address.
    /// </summary>
    public async Task ActInBrowserAsync(string url, string decision)
    {
        var address = new Uri(url);
        // Bounds the redirects followed to six, so a redirect loop cannot hang the test.
        for (var step = 0; step < 6; step++)
        {
            var page = await http.GetAsync(address);
            if (page.StatusCode == HttpStatusCode.Redirect)
            {
                // Location may be relative; it is resolved against the page that sent it.
                address = new Uri(address, page.Headers.Location!);
                continue;
            }
            var html = await page.Content.ReadAsStringAsync();
            // Kept as a list of pairs, so boxes that share a name are all sent. Boxes that are not
            // checked are left out, as a browser does.
            var fields = HiddenField().Matches(html).Select(m => new KeyValuePair<string, string>(m.Groups[1].Value, WebUtility.HtmlDecode(m.Groups[2].Value)))
                .Concat(CheckedBox().Matches(html).Select(m => new KeyValuePair<string, string>(m.Groups[1].Value, WebUtility.HtmlDecode(m.Groups[2].Value))))
                .Append(new("decision", decision));
            var action = FormAction().Match(html).Groups[1].Value;
            var answer = await http.PostAsync(new Uri(address, action), new FormUrlEncodedContent(fields));
            // A separate client, so the service's cookies stay out of the request to the program's
            // loopback listener.
            using var loopback = new HttpClient();
            await loopback.GetAsync(answer.Headers.Location!);
            return;
        }
    }

    public async Task<HttpResponseMessage> UploadPictureAsync(byte[] bytes, string fileName)
    {
        var page = await http.GetStringAsync("/social/friends");
        // The upload needs the form_token of a page served to this session, so the friends page is
        // fetched first.
        var token = WebUtility.HtmlDecode(HiddenField().Matches(page).First(m => m.Groups[1].Value == "form_token").Groups[2].Value);
        using var form = new MultipartFormDataContent { { new StringContent(token), "form_token" }, { new ByteArrayContent(bytes), "picture", fileName } };
        try
        {
            return await http.PostAsync("/social/picture", form);
        }
        catch (HttpRequestException)
        {
            // The server may close the connection on a body over its limit before the upload ends.
            return new HttpResponseMessage(HttpStatusCode.RequestEntityTooLarge);
        }
    }

    /// <summary>
    /// 32 random bytes make 43 base64url characters without padding, the shortest verifier PKCE
    /// allows.
    /// </summary>
    public static string NewVerifier() => SocialGrants.Base64Url(RandomNumberGenerator.GetBytes(32));

    public static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));

    // Through the pages, as a person does: the first finds the other by name, the other accepts from their list.
    private async Task AddAsync(string id, string query)
    {
        // The form_token is read from the page the person would be on: the search result for the
        // one who asks, the plain friends page for the one who accepts.
        var page = await http.GetStringAsync("/social/friends" + query);
        var token = WebUtility.HtmlDecode(HiddenField().Matches(page).First(m => m.Groups[1].Value == "form_token").Groups[2].Value);
        Assert.Equal(HttpStatusCode.Redirect, (await http.PostAsync("/social/friends/add", Form(("id", id), ("form_token", token)))).StatusCode);
    }

    private async Task TakeTokens(HttpResponseMessage answer)
    {
        // A refused answer carries no tokens, and leaving the old ones lets a test go on using
        // them after the refusal.
        if (!answer.IsSuccessStatusCode)
            return;
        var tokens = await answer.Content.ReadFromJsonAsync<JsonElement>();
        (AccessToken, RefreshToken, Id) = (tokens.GetProperty("access_token").GetString()!, tokens.GetProperty("refresh_token").GetString()!,
            tokens.GetProperty("user_id").GetString()!);
    }

    /// <summary>
    /// The S256 method of PKCE: the server sees only this hash at authorization and can compare it
    /// with the verifier sent later.
    /// </summary>
    private static string Challenge(string verifier) => SocialGrants.Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));

    /// <summary>
    /// Matches only when checked is the last attribute; other attributes may stand between value
    /// and checked.
    /// </summary>
    [GeneratedRegex("<input type=\"checkbox\" name=\"([a-z_]+)\" value=\"([^\"]*)\"[^>]* checked>")]
    private static partial Regex CheckedBox();

    [GeneratedRegex("<form method=\"post\" action=\"([^\"]+)\"")]
    private static partial Regex FormAction();

    /// <summary>
    /// Expects type, name and value in this order and nothing after them; a hidden input written
    /// otherwise would be missed without an error here.
    /// </summary>
    [GeneratedRegex("<input type=\"hidden\" name=\"([a-z_]+)\" value=\"([^\"]*)\">")]
    private static partial Regex HiddenField();

    public void Dispose() => http.Dispose();
}

/*
 * Runs logins, graph calls and browser dialogs as background work through Run, which queues each
 * answer until DispatchEvents calls it back on the caller's thread. Work that needs the service's
 * address waits until UseService has supplied it. LogIn and RefreshAsync both end in TokenRequest,
 * the place where the stored token, the access token and the login state change together.
 * GraphAsync sends the access token and refreshes it once when the service answers 401. AppRequest
 * and ShareLink wait for the browser's redirect, then use GraphAsync to read the result.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zorvan.Engine.Social;

/// <summary>
/// The social kit over the game's own social service, as desktop programs log in to a web account: the system
/// browser opens the service's sign-in page with a PKCE challenge, the code comes back to a loopback port and is
/// exchanged for tokens. The refresh token is kept in the profile's token file (never logged); the access token
/// lives in memory only and is renewed when it expires. Invites and shares run in the service's own dialogs in the
/// browser too, and what they did is then read back from the service, not taken from the redirect.
/// </summary>
public sealed class OAuthSocialKit : ISocialKit, IDisposable
{
    public const string ClientId = "zorvan-desktop";
    private static readonly TimeSpan browserDeadline = TimeSpan.FromMinutes(5);
    private const string backToGamePage = "<!doctype html><meta charset=\"utf-8\"><title>Zorvan</title><body style=\"font-family:sans-serif;text-align:center;padding-top:80px\">"
        + "<h1>Done</h1><p>You can close this tab and go back to Zorvan.</p></body>";

    private readonly SocialTokenFile tokens;
    private readonly Action<string> report;
    private readonly HttpClient http;
    /// <summary>
    /// Filled from pool threads and emptied by DispatchEvents, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<Action> answers = new();
    /// <summary>
    /// Completed once: the first address given stays, later ones are ignored. Continuations run
    /// asynchronously so that waiting work does not resume inside the UseService call.
    /// </summary>
    private readonly TaskCompletionSource<Uri> service = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource stopping = new();
    private readonly SemaphoreSlim refreshing = new(1, 1);
    /// <summary>
    /// Null until a token request succeeds; GraphAsync then sends its request without an
    /// Authorization header.
    /// </summary>
    private string? accessToken;

    public OAuthSocialKit(SocialTokenFile tokens, Action<string> openBrowser, Action<string> report, HttpMessageHandler? handler = null)
    {
        this.tokens = tokens;
        OpenBrowser = openBrowser;
        this.report = report;
        http = handler is null ? new HttpClient { Timeout = TimeSpan.FromSeconds(20) } : new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(20) };
    }

    public bool IsInitialized { get; private set; }
    /// <summary>
    /// TokenRequest sets this and UserId on a pool thread before the login's answer is queued, so a
    /// callback told of success already sees them.
    /// </summary>
    public bool IsLoggedIn { get; private set; }
    public string UserId { get; private set; } = "";
    /// <summary>Opens an address of the service in the person's browser (a tool may drive a scripted one instead).</summary>
    public Action<string> OpenBrowser { get; set; }

    /// <summary>
    /// The trailing slash matters: callers append an id directly. It is empty until the service's
    /// address is known.
    /// </summary>
    public string PictureBase => service.Task.IsCompletedSuccessfully ? new Uri(service.Task.Result, "social/graph/").AbsoluteUri : "";

    /// <summary>The host names the service once it listens; calls made before wait for it.</summary>
    public void UseService(Uri baseAddress) => service.TrySetResult(baseAddress);

    /// <summary>
    /// Only a stored token makes this wait for the service's address; without one, the callback is
    /// ready for the next dispatch. The answer returned here is just a carrier that the callback
    /// ignores, so a failed refresh also completes the initialization, merely logged out.
    /// </summary>
    public void Init(Action onInitComplete) => Run(async () =>
    {
        if (tokens.Load() is not null)
            await RefreshAsync();
        return SocialAnswer.Failed("");
    }, _ =>
    {
        IsInitialized = true;
        onInitComplete();
    });

    public void ActivateApp()
    {
    }

    public void LogIn(IReadOnlyList<string> permissions, bool publish, Action<SocialAnswer> onAnswer)
    {
        // This answer goes through the queue too, so the callback does not run inside the LogIn
        // call.
        if (publish)
        {
            // Publishing was granted with the login's consent; there is nothing more to ask.
            answers.Enqueue(() => onAnswer(IsLoggedIn ? new SocialAnswer(null, "{}", []) : SocialAnswer.Failed("not logged in")));
            return;
        }
        Run(async () =>
        {
            // 32 random bytes become 43 characters, the shortest verifier PKCE allows. The
            // challenge hashes the verifier's ASCII text, not the raw bytes, because the service
            // repeats that calculation on the text it receives.
            var verifier = Base64Url(RandomNumberGenerator.GetBytes(32));
            var challenge = Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));
            var state = Base64Url(RandomNumberGenerator.GetBytes(16));
            using var receiver = new LoopbackReceiver();
            var address = $"social/oauth/authorize?response_type=code&client_id={ClientId}&redirect_uri={Uri.EscapeDataString(receiver.RedirectUri)}"
                + $"&code_challenge={challenge}&code_challenge_method=S256&state={state}&scope={Uri.EscapeDataString(string.Join(' ', permissions))}";
            var reply = await ReceiveFromBrowser(receiver, address);
            // The state is compared before anything else in the reply is used, so a redirect that
            // does not belong to this login is rejected, even if it carries a code.
            if (reply is null || reply.GetValueOrDefault("state") != state)
                return SocialAnswer.Failed("the login was not completed");
            if (reply.TryGetValue("error", out var error) || !reply.TryGetValue("code", out var code))
                return SocialAnswer.Failed(error ?? "no code");
            // The redirect address must be the same as in the authorize request. The verifier
            // leaves the program only here; the browser saw just its hash.
            var answer = await TokenRequest([("grant_type", "authorization_code"), ("code", code), ("redirect_uri", receiver.RedirectUri), ("code_verifier", verifier)]);
            return answer ? new SocialAnswer(null, "{}", []) : SocialAnswer.Failed("the service refused the login");
        }, onAnswer);
    }

    public void Graph(string path, bool post, IReadOnlyDictionary<string, string>? form, Action<SocialAnswer> onAnswer) =>
        Run(() => GraphAsync(path, post, form), onAnswer);

    public void AppRequest(string message, int maxRecipients, string data, string title, Action<SocialAnswer> onAnswer) =>
        Run(async () =>
        {
            using var receiver = new LoopbackReceiver();
            var state = Base64Url(RandomNumberGenerator.GetBytes(16));
            var reply = await ReceiveFromBrowser(receiver, $"social/dialog/apprequests?client_id={ClientId}&redirect_uri={Uri.EscapeDataString(receiver.RedirectUri)}"
                + $"&state={state}&message={Uri.EscapeDataString(message)}&title={Uri.EscapeDataString(title)}&max_recipients={maxRecipients}");
            // A missed deadline, a foreign state and a reply without "request" all count as
            // nothing sent.
            if (reply is null || reply.GetValueOrDefault("state") != state || !reply.TryGetValue("request", out var request))
                return SocialAnswer.Failed("no invitation was sent");
            // Escaping keeps the id a single path segment: "a/b" is sent as "a%2Fb".
            return await GraphAsync("/me/apprequests/" + Uri.EscapeDataString(request), false, null);
        }, onAnswer);

    public void ShareLink(string contentUrl, string title, string description, string photoUrl, Action<SocialAnswer> onAnswer) =>
        Run(async () =>
        {
            using var receiver = new LoopbackReceiver();
            var state = Base64Url(RandomNumberGenerator.GetBytes(16));
            var reply = await ReceiveFromBrowser(receiver, $"social/dialog/share?client_id={ClientId}&redirect_uri={Uri.EscapeDataString(receiver.RedirectUri)}"
                + $"&state={state}&link={Uri.EscapeDataString(contentUrl)}&name={Uri.EscapeDataString(title)}"
                + $"&description={Uri.EscapeDataString(description)}&picture={Uri.EscapeDataString(photoUrl)}");
            // Without "post_id" there is no post to look up, so the call ends as a failure before
            // any graph request.
            if (reply is null || reply.GetValueOrDefault("state") != state || !reply.TryGetValue("post_id", out var post))
                return SocialAnswer.Failed("nothing was shared");
            return await GraphAsync("/me/feed/" + Uri.EscapeDataString(post), false, null);
        }, onAnswer);

    public void DispatchEvents()
    {
        // Answers that arrive while this loop runs are handled in the same call. A callback that
        // throws ends the loop and leaves the rest queued for the next call.
        while (answers.TryDequeue(out var answer))
            answer();
    }

    private async Task<Dictionary<string, string>?> ReceiveFromBrowser(LoopbackReceiver receiver, string relative)
    {
        var baseAddress = await service.Task.WaitAsync(stopping.Token);
        // Receiving starts before the browser opens, so the five minutes include the time the
        // person spends on the page.
        var waiting = receiver.ReceiveAsync(browserDeadline, backToGamePage, stopping.Token);
        OpenBrowser(new Uri(baseAddress, relative).AbsoluteUri);
        return await waiting;
    }

    private async Task<SocialAnswer> GraphAsync(string path, bool post, IReadOnlyDictionary<string, string>? form)
    {
        var baseAddress = await service.Task.WaitAsync(stopping.Token);
        // The path has to begin with a slash: "/me/feed/7" becomes "social/graph/me/feed/7",
        // resolved against the service's address.
        var address = new Uri(baseAddress, "social/graph" + path);
        // At most two rounds: a 401 in the first, followed by a successful refresh, leads to a
        // second; a 401 there is returned as an error. The request is built anew each time, since
        // a sent HttpRequestMessage cannot be sent again and the new one must carry the renewed
        // token.
        for (var attempt = 0; ; attempt++)
        {
            using var request = new HttpRequestMessage(post ? HttpMethod.Post : HttpMethod.Get, address);
            if (accessToken is { } token)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            if (post)
                request.Content = new FormUrlEncodedContent(form ?? new Dictionary<string, string>());
            using var response = await http.SendAsync(request, stopping.Token);
            if (response.StatusCode == HttpStatusCode.Unauthorized && attempt == 0 && await RefreshAsync())
                continue;
            var bytes = await response.Content.ReadAsByteArrayAsync(stopping.Token);
            // The content type decides which field is filled: "image/png" puts the bytes in
            // Picture and leaves RawText empty, anything else is decoded as UTF-8 text.
            var isPicture = response.Content.Headers.ContentType?.MediaType?.StartsWith("image/", StringComparison.Ordinal) == true;
            var text = isPicture ? "" : Encoding.UTF8.GetString(bytes);
            return response.IsSuccessStatusCode
                ? new SocialAnswer(null, text, isPicture ? bytes : [])
                : new SocialAnswer($"{(int)response.StatusCode}: {ErrorMessage(text)}", text, []);
        }
    }

    // One refresh at a time: the token rotates, so a second one racing with the same token would be refused.
    private async Task<bool> RefreshAsync()
    {
        await refreshing.WaitAsync(stopping.Token);
        try
        {
            // The token is loaded while holding the semaphore, so a caller that had to wait uses
            // the one its predecessor just saved.
            return tokens.Load() is { } refresh && await TokenRequest([("grant_type", "refresh_token"), ("refresh_token", refresh)]);
        }
        finally
        {
            refreshing.Release();
        }
    }

    private async Task<bool> TokenRequest((string, string)[] fields)
    {
        var baseAddress = await service.Task.WaitAsync(stopping.Token);
        var form = fields.Append(("client_id", ClientId)).Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2));
        using var response = await http.PostAsync(new Uri(baseAddress, "social/oauth/token"), new FormUrlEncodedContent(form), stopping.Token);
        if (!response.IsSuccessStatusCode)
        {
            // Only a 400 clears the login. Other refusals, such as a 503, keep the stored token so
            // that a later refresh can try it again.
            if (response.StatusCode == HttpStatusCode.BadRequest)
            {
                // A refused refresh token is dead: logged out until the next login.
                tokens.Save(null);
                (accessToken, IsLoggedIn, UserId) = (null, false, "");
            }
            report($"social: the service refused the token request ({(int)response.StatusCode})");
            return false;
        }
        using var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync(stopping.Token));
        var root = answer.RootElement;
        // The new refresh token is stored first because the service has rotated the old one. If
        // the field is missing, GetProperty throws before any state changes, and Run turns that
        // into a failed answer.
        tokens.Save(root.GetProperty("refresh_token").GetString());
        accessToken = root.GetProperty("access_token").GetString();
        UserId = root.GetProperty("user_id").GetString() ?? "";
        IsLoggedIn = accessToken is not null;
        return IsLoggedIn;
    }

    // Work runs on the pool; its answer (or the failure it met) reaches the game through the queue.
    private void Run(Func<Task<SocialAnswer>> work, Action<SocialAnswer> onAnswer) => _ = Task.Run(async () =>
    {
        SocialAnswer answer;
        try
        {
            answer = await work();
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
            // Work cancelled by Dispose gets no callback. An HTTP timeout raises the same
            // exception type, but the filter does not match it, so it falls to the next handler
            // and is answered as a failure.
            return;
        }
        catch (Exception error)
        {
            // Whatever went wrong on the way, the game gets its answer: a failure, never silence.
            report("social: " + error.Message);
            answer = SocialAnswer.Failed(error.Message);
        }
        answers.Enqueue(() => onAnswer(answer));
    });

    private static string ErrorMessage(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // Two shapes are understood: {"error":{"message":"x"}} and {"error":"x"} both give
            // "x".
            return document.RootElement.GetProperty("error") is { ValueKind: JsonValueKind.Object } error ? error.GetProperty("message").GetString() ?? text
                : document.RootElement.GetProperty("error").GetString() ?? text;
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Text that is not JSON, has no "error" or holds an unexpected kind of value is shown
            // itself, cut to 200 characters.
            return text.Length > 200 ? text[..200] : text;
        }
    }

    /// <summary>
    /// The result needs no escaping in a query, which is why LogIn inserts the challenge and state
    /// as they are.
    /// </summary>
    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public void Dispose()
    {
        // Cancelling comes first, so that pending waits and requests end through the token before
        // the client is disposed.
        stopping.Cancel();
        http.Dispose();
        stopping.Dispose();
    }
}

namespace Zorvan.Server.Social;

/// <summary>
/// An authorization request as the game sends it (RFC 6749 with PKCE, RFC 7636): checked before the person sees
/// anything, so a code only ever goes to a loopback address (RFC 8252) of the known client, bound to an S256 challenge.
/// </summary>
public sealed record OAuthRequest(string? ClientId, string? RedirectUri, string? Challenge, string? ChallengeMethod, string? State, string? ResponseType)
{
    public static OAuthRequest From(IQueryCollection values) => new(values["client_id"], values["redirect_uri"], values["code_challenge"],
        values["code_challenge_method"], values["state"], values["response_type"]);

    public static OAuthRequest From(IFormCollection values) => new(values["client_id"], values["redirect_uri"], values["code_challenge"],
        values["code_challenge_method"], values["state"], values["response_type"]);

    /// <summary>What is wrong with the request, or null when it may be shown to the person.</summary>
    public string? Fault(SocialOptions options) =>
        ClientId != options.ClientId ? "This application is not known here."
        : !IsLoopback(RedirectUri) ? "The application asked to be answered at an address that is not on this computer."
        : ResponseType != "code" ? "Only the authorization code is handed out."
        : ChallengeMethod != "S256" || Challenge is not { Length: 43 } || !Challenge.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? "The request lacks its S256 code challenge."
        : State is { Length: > 512 } ? "The request's state is too long."
        : null;

    /// <summary>The redirect with its answer, e.g. "code=…" or "error=access_denied", and the state sent back.</summary>
    public string Answer(string query) =>
        RedirectUri + (RedirectUri!.Contains('?') ? "&" : "?") + query + (State is null ? "" : "&state=" + Uri.EscapeDataString(State));

    public string Fields() => SocialPage.Hidden("client_id", ClientId) + SocialPage.Hidden("redirect_uri", RedirectUri)
        + SocialPage.Hidden("code_challenge", Challenge) + SocialPage.Hidden("code_challenge_method", ChallengeMethod)
        + SocialPage.Hidden("state", State) + SocialPage.Hidden("response_type", ResponseType);

    // Any port, as native apps pick a free one; the literal loopback addresses only, never "localhost" (RFC 8252, 8.3).
    public static bool IsLoopback(string? uri) =>
        Uri.TryCreate(uri, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttp
        && address.Host is "127.0.0.1" or "[::1]" && string.IsNullOrEmpty(address.Fragment) && string.IsNullOrEmpty(address.UserInfo);
}

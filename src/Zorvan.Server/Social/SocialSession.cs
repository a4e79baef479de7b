namespace Zorvan.Server.Social;

/// <summary>The web pages' sign-in: a random session secret in an HTTP-only cookie, its hash in the grants.</summary>
internal static class SocialSession
{
    public const string Cookie = "zorvan_social";

    public static async Task<(SocialAccount Account, string Secret)?> CurrentAsync(HttpContext context, SocialGrants grants,
        SocialAccounts accounts, CancellationToken cancellation)
    {
        var secret = context.Request.Cookies[Cookie];
        if (await grants.FindAsync(SocialGrants.SessionKind, secret, cancellation) is not { } grant
            || await accounts.FindAsync(grant.Account, cancellation) is not { } account)
            return null;
        return (account, secret!);
    }

    public static async Task StartAsync(HttpContext context, SocialGrants grants, SocialAccount account, CancellationToken cancellation)
    {
        var secret = await grants.IssueAsync(SocialGrants.SessionKind, new SocialGrant(account.Id, "", "", ""), SocialGrants.SessionLifetime, cancellation);
        context.Response.Cookies.Append(Cookie, secret, new CookieOptions
        {
            HttpOnly = true,
            SameSite = SameSiteMode.Lax,
            Secure = context.Request.IsHttps,
            Path = "/social",
            MaxAge = SocialGrants.SessionLifetime,
        });
    }

    /// <summary>Where to go after signing in: only a path of this service, never another site.</summary>
    public static string SafeReturn(string? target) =>
        target is { Length: > 0 } && target.StartsWith("/social/", StringComparison.Ordinal) && !target.StartsWith("//", StringComparison.Ordinal)
            && !target.Contains('\\') ? target : "/social/friends";
}

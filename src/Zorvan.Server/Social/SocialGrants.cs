using System.Security.Cryptography;
using System.Text;

namespace Zorvan.Server.Social;

/// <summary>
/// What a presented secret stands for: the account, and for a code the client, redirect and challenge it is bound to.
/// <paramref name="Family"/> names the code that tokens descend from (through every refresh), so that they can be
/// revoked together.
/// </summary>
public sealed record SocialGrant(string Account, string Client, string Redirect, string Challenge, string Family = "");

/// <summary>
/// The service's secrets: web sessions, authorization codes, access and refresh tokens. Only their SHA-256 hashes
/// are stored, each with its kind and expiry; a code and a refresh token are taken as they are used, so each works
/// once. A used code is kept as spent: presented again, it revokes every token issued from it, since the code has
/// then been in someone else's hands.
/// </summary>
public sealed class SocialGrants(SocialDatabase database, TimeProvider clock)
{
    public const string SessionKind = "session", CodeKind = "code", AccessKind = "access", RefreshKind = "refresh";
    private const string SpentCodeKind = "spent-code";

    public static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(1), AccessLifetime = TimeSpan.FromHours(1),
        RefreshLifetime = TimeSpan.FromDays(60), SessionLifetime = TimeSpan.FromDays(14);

    /// <summary>Makes a secret of <paramref name="kind"/> for <paramref name="grant"/>; returns it (it is not kept).</summary>
    public async Task<string> IssueAsync(string kind, SocialGrant grant, TimeSpan lifetime, CancellationToken cancellation)
    {
        var secret = Base64Url(RandomNumberGenerator.GetBytes(32));
        await using var connection = await database.OpenAsync(cancellation);
        await connection.ExecuteAsync("""
            INSERT INTO grants (hash, kind, account, client, redirect, challenge, expires_at)
            VALUES (@hash, @kind, @account, @client, @redirect, @challenge, @expires)
            """, cancellation, ("@hash", Hash(secret)), ("@kind", kind), ("@account", grant.Account), ("@client", grant.Client),
            ("@redirect", grant.Redirect), ("@challenge", grant.Challenge), ("@expires", Stamp(clock.GetUtcNow() + lifetime)));
        if (grant.Family.Length > 0)
            await connection.ExecuteAsync("INSERT INTO grant_families (hash, family) VALUES (@hash, @family)", cancellation,
                ("@hash", Hash(secret)), ("@family", grant.Family));
        return secret;
    }

    /// <summary>The grant of a live secret of <paramref name="kind"/>, or null.</summary>
    public async Task<SocialGrant?> FindAsync(string kind, string? secret, CancellationToken cancellation)
    {
        if (string.IsNullOrEmpty(secret))
            return null;
        await using var connection = await database.OpenAsync(cancellation);
        var rows = await connection.QueryAsync(
            """
            SELECT g.account, g.client, g.redirect, g.challenge, COALESCE(f.family, '') FROM grants g
            LEFT JOIN grant_families f ON f.hash = g.hash WHERE g.hash = @hash AND g.kind = @kind AND g.expires_at > @now
            """,
            r => new SocialGrant(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4)), cancellation,
            ("@hash", Hash(secret)), ("@kind", kind), ("@now", Stamp(clock.GetUtcNow())));
        return rows.FirstOrDefault();
    }

    /// <summary>Deletes the secret and returns what it stood for, if it was live: a second use of the same secret gets null.</summary>
    public async Task<SocialGrant?> TakeAsync(string kind, string? secret, CancellationToken cancellation)
    {
        var grant = await FindAsync(kind, secret, cancellation);
        if (grant is null)
            return null;
        await using var connection = await database.OpenAsync(cancellation);
        // Two requests racing with one secret: only the one whose delete took the row goes on.
        var taken = await connection.ExecuteAsync("DELETE FROM grants WHERE hash = @hash AND kind = @kind", cancellation, ("@hash", Hash(secret!)), ("@kind", kind));
        return taken == 1 ? grant : null;
    }

    /// <summary>
    /// Takes a live code once and keeps it as spent, so that a second presentation is recognised; the grant's family
    /// is the code itself. Null for a code that is unknown, expired or used.
    /// </summary>
    public async Task<SocialGrant?> TakeCodeAsync(string? code, CancellationToken cancellation)
    {
        var grant = await FindAsync(CodeKind, code, cancellation);
        if (grant is null)
            return null;
        await using var connection = await database.OpenAsync(cancellation);
        // The spent mark lasts as long as a refresh token issued from the code could.
        var taken = await connection.ExecuteAsync("UPDATE grants SET kind = @spent, expires_at = @keep WHERE hash = @hash AND kind = @kind",
            cancellation, ("@spent", SpentCodeKind), ("@keep", Stamp(clock.GetUtcNow() + RefreshLifetime)), ("@hash", Hash(code!)), ("@kind", CodeKind));
        return taken == 1 ? grant with { Family = Hash(code!) } : null;
    }

    /// <summary>When <paramref name="code"/> was used before, revokes every access and refresh token issued from it; true if it was.</summary>
    public async Task<bool> RevokeIssuedFromSpentCodeAsync(string? code, CancellationToken cancellation)
    {
        if (string.IsNullOrEmpty(code))
            return false;
        var family = Hash(code);
        await using var connection = await database.OpenAsync(cancellation);
        var spent = await connection.QueryAsync("SELECT hash FROM grants WHERE hash = @hash AND kind = @spent", r => r.GetString(0), cancellation,
            ("@hash", family), ("@spent", SpentCodeKind));
        if (spent.Count == 0)
            return false;
        await connection.ExecuteAsync(
            "DELETE FROM grants WHERE kind IN (@access, @refresh) AND hash IN (SELECT hash FROM grant_families WHERE family = @family)",
            cancellation, ("@family", family), ("@access", AccessKind), ("@refresh", RefreshKind));
        await connection.ExecuteAsync("DELETE FROM grant_families WHERE family = @family", cancellation, ("@family", family));
        return true;
    }

    public async Task RevokeAsync(string kind, string? secret, CancellationToken cancellation)
    {
        if (string.IsNullOrEmpty(secret))
            return;
        await using var connection = await database.OpenAsync(cancellation);
        await connection.ExecuteAsync("DELETE FROM grants WHERE hash = @hash AND kind = @kind", cancellation, ("@hash", Hash(secret)), ("@kind", kind));
    }

    /// <summary>The PKCE S256 check: BASE64URL(SHA256(verifier)) equals the challenge, compared in constant time.</summary>
    public static bool VerifierMatches(string? verifier, string challenge)
    {
        if (verifier is not { Length: >= 43 and <= 128 } || !verifier.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~'))
            return false;
        var computed = Encoding.ASCII.GetBytes(Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier))));
        return CryptographicOperations.FixedTimeEquals(computed, Encoding.ASCII.GetBytes(challenge));
    }

    public static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>A form's anti-forgery value for a session: only someone holding the session cookie can make it.</summary>
    public static string FormToken(string session) => Hash("form:" + session);

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static string Stamp(DateTimeOffset moment) => moment.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture);
}

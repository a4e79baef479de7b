/*
 * Keeps per-application scores, requests sent between accounts, and shared links in the social
 * database. Each public method opens its own connection from SocialDatabase and disposes it on
 * return, so calls share no state here beyond the database and the clock. Writers stamp rows with
 * the clock's UTC time as text, and the readers sort on that text and parse it back. Score and
 * feed reads join accounts for the author's name, then narrow the rows to the caller's accounts in
 * memory. Whether a recipient or an account may be used is for the caller to decide before the
 * call.
 */
using System.Security.Cryptography;

namespace Zorvan.Server.Social;

public sealed record SocialScore(SocialAccount User, long Score);

public sealed record SocialRequest(string Id, SocialAccount Sender, string Message, DateTimeOffset SentAt);

public sealed record SocialPost(string Id, SocialAccount Author, string Link, string Title, string Description, DateTimeOffset PostedAt);

/// <summary>What accounts do in an application: its score store, its requests (invites) and the shared links of the feed.</summary>
public sealed class SocialActivity(SocialDatabase database, TimeProvider clock)
{
    /// <summary>
    /// Keeps one row per application and account, the table's primary key. A later call replaces
    /// the stored score even when the new one is lower: 900 followed by 400 leaves 400.
    /// </summary>
    public async Task StoreScoreAsync(string app, string account, long score, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        await connection.ExecuteAsync("""
            INSERT INTO app_scores (app, account, score) VALUES (@app, @account, @score)
            ON CONFLICT (app, account) DO UPDATE SET score = excluded.score
            """, cancellation, ("@app", app), ("@account", account), ("@score", score));
    }

    /// <summary>The stored scores of <paramref name="accounts"/> in the application, highest first, at most <paramref name="limit"/>.</summary>
    public async Task<List<SocialScore>> ScoresAsync(string app, IReadOnlyCollection<string> accounts, int limit, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        // Reads every score of the application, equal scores ordered by name key. The inner join
        // leaves out a score whose account has no row in accounts.
        var scores = await connection.QueryAsync(
            "SELECT a.id, a.name, s.score FROM app_scores s JOIN accounts a ON a.id = s.account WHERE s.app = @app ORDER BY s.score DESC, a.name_key",
            r => new SocialScore(new SocialAccount(r.GetString(0), r.GetString(1)), r.GetInt64(2)), cancellation, ("@app", app));
        // The limit is applied after the account filter, so it counts only the listed accounts:
        // with limit 3, a friend ranked 40th overall can still be returned. Filtering keeps the
        // query's order, and an empty collection gives an empty list.
        return scores.Where(score => accounts.Contains(score.User.Id)).Take(limit).ToList();
    }

    /// <summary>The longest texts kept: a request's message, a post's title, and a post's description or picture address.</summary>
    private const int MessageLength = 300, TitleLength = 120, TextLength = 500;

    /// <summary>
    /// Sends a request to the recipients (already checked to be the sender's friends); returns its id. The message
    /// is kept to <see cref="MessageLength"/> characters.
    /// </summary>
    public async Task<string> SendRequestAsync(string app, string sender, string message, IReadOnlyCollection<string> recipients, CancellationToken cancellation)
    {
        message = Clip(message, MessageLength);
        var id = NewId();
        await using var connection = await database.OpenAsync(cancellation);
        // The request and its recipients become visible together. An exception or cancellation
        // before the commit disposes the transaction, which rolls back, so no request is left with
        // half of its recipients.
        await using var transaction = await connection.BeginTransactionAsync(cancellation);
        await connection.ExecuteAsync("INSERT INTO app_requests (id, app, sender, message, sent_at) VALUES (@id, @app, @sender, @message, @at)",
            cancellation, ("@id", id), ("@app", app), ("@sender", sender), ("@message", message), ("@at", clock.GetUtcNow().ToString("O")));
        // A recipient listed twice gets one row, since the conflict on (request, recipient) is
        // ignored instead of failing the whole send.
        foreach (var recipient in recipients)
            await connection.ExecuteAsync("INSERT INTO app_request_recipients (request, recipient) VALUES (@id, @to) ON CONFLICT DO NOTHING",
                cancellation, ("@id", id), ("@to", recipient));
        await transaction.CommitAsync(cancellation);
        return id;
    }

    public async Task<List<SocialRequest>> ReceivedRequestsAsync(string account, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        // Returns the 50 newest. Sorting sent_at as text gives time order because the "O" format
        // has a fixed width, runs from year down to fraction, and is written here with a UTC
        // offset each time; another format or offset in this column would break the order.
        return await connection.QueryAsync("""
            SELECT r.id, a.id, a.name, r.message, r.sent_at FROM app_request_recipients t
            JOIN app_requests r ON r.id = t.request JOIN accounts a ON a.id = r.sender
            WHERE t.recipient = @me ORDER BY r.sent_at DESC LIMIT 50
            """, r => new SocialRequest(r.GetString(0), new SocialAccount(r.GetString(1), r.GetString(2)), r.GetString(3), DateTimeOffset.Parse(r.GetString(4), System.Globalization.CultureInfo.InvariantCulture)),
            cancellation, ("@me", account));
    }

    /// <summary>The recipients of a request the sender sent, or null when it is not theirs.</summary>
    public async Task<List<string>?> RecipientsAsync(string request, string sender, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        var recipients = await connection.QueryAsync("""
            SELECT t.recipient FROM app_requests r JOIN app_request_recipients t ON t.request = r.id WHERE r.id = @id AND r.sender = @sender ORDER BY t.recipient
            """, r => r.GetString(0), cancellation, ("@id", request), ("@sender", sender));
        // No rows can mean an unknown id, another sender, or a request stored without recipients;
        // all three give null, so a returned list is never empty.
        return recipients.Count == 0 ? null : recipients;
    }

    public async Task<bool> IsOwnPostAsync(string post, string account, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        // The id is the primary key, so the count is 0 or 1; an unknown post and someone else's
        // post both give false.
        return (await connection.QueryAsync("SELECT 1 FROM feed_posts WHERE id = @id AND account = @account", _ => true, cancellation,
            ("@id", post), ("@account", account))).Count == 1;
    }

    /// <summary>
    /// Stores a shared link under a fresh id, which it returns. The texts are clipped before the
    /// insert, so an overlong title is shortened, not refused.
    /// </summary>
    public async Task<string> PostAsync(string app, string account, string link, string title, string description, string picture, CancellationToken cancellation)
    {
        (title, description, picture) = (Clip(title, TitleLength), Clip(description, TextLength), Clip(picture, TextLength));
        var id = NewId();
        await using var connection = await database.OpenAsync(cancellation);
        await connection.ExecuteAsync("""
            INSERT INTO feed_posts (id, account, app, link, title, description, picture, posted_at)
            VALUES (@id, @account, @app, @link, @title, @description, @picture, @at)
            """, cancellation, ("@id", id), ("@account", account), ("@app", app), ("@link", link), ("@title", title),
            ("@description", description), ("@picture", picture), ("@at", clock.GetUtcNow().ToString("O")));
        return id;
    }

    /// <summary>The newest shared links of the given accounts (a person and their friends).</summary>
    public async Task<List<SocialPost>> FeedAsync(IReadOnlyCollection<string> accounts, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        // The 500 newest posts are taken across all accounts, before the filter below; a listed
        // account's post older than those is not returned.
        var posts = await connection.QueryAsync(
            "SELECT p.id, a.id, a.name, p.link, p.title, p.description, p.posted_at FROM feed_posts p JOIN accounts a ON a.id = p.account ORDER BY p.posted_at DESC LIMIT 500",
            r => new SocialPost(r.GetString(0), new SocialAccount(r.GetString(1), r.GetString(2)), r.GetString(3), r.GetString(4), r.GetString(5),
                DateTimeOffset.Parse(r.GetString(6), System.Globalization.CultureInfo.InvariantCulture)), cancellation);
        // Keeps the newest-first order and returns at most 50 of the rows read.
        return posts.Where(post => accounts.Contains(post.Author.Id)).Take(50).ToList();
    }

    /// <summary>
    /// Counts UTF-16 units: a 130-unit title becomes its first 120, and one of exactly 120 is
    /// unchanged. The text must not be null.
    /// </summary>
    private static string Clip(string text, int length) => text.Length <= length ? text : text[..length];

    /// <summary>
    /// Eight random bytes become 16 lowercase hex digits, such as 0x0A giving "0a", so ids cannot
    /// be counted through like a sequence.
    /// </summary>
    private static string NewId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(8)).ToLowerInvariant();
}

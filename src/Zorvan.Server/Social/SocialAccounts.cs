using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;

namespace Zorvan.Server.Social;

/// <summary>
/// Accounts and friend links. Passwords are kept only as ASP.NET Core Identity's salted PBKDF2 hashes; names are
/// unique without regard to case. A friendship is one link asked by one person and accepted by the other.
/// </summary>
public sealed class SocialAccounts(SocialDatabase database, TimeProvider clock)
{
    public const int MinPasswordLength = 8, MaxNameLength = 32;

    private static readonly PasswordHasher<SocialAccount> hasher = new();

    /// <summary>A fault to show for a name the service does not take, or null.</summary>
    public static string? CheckName(string name) =>
        name.Trim().Length is 0 or > MaxNameLength ? $"A name has 1 to {MaxNameLength} characters."
        : name.Any(c => char.IsControl(c) || c is '<' or '>' or ';') ? "A name cannot hold control characters, '<', '>' or ';'."
        : null;

    /// <summary>Makes an account; null when the name is taken.</summary>
    public async Task<SocialAccount?> CreateAsync(string name, string password, CancellationToken cancellation)
    {
        name = name.Trim();
        var account = new SocialAccount(NewId(), name);
        await using var connection = await database.OpenAsync(cancellation);
        var added = await connection.ExecuteAsync(
            "INSERT INTO accounts (id, name, name_key, password_hash, created_at) VALUES (@id, @name, @key, @hash, @at) ON CONFLICT DO NOTHING",
            cancellation, ("@id", account.Id), ("@name", name), ("@key", name.ToUpperInvariant()),
            ("@hash", hasher.HashPassword(account, password)), ("@at", clock.GetUtcNow().ToString("O")));
        return added == 1 ? account : null;
    }

    /// <summary>The account when the password is right, else null.</summary>
    public async Task<SocialAccount?> SignInAsync(string name, string password, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        var rows = await connection.QueryAsync("SELECT id, name, password_hash FROM accounts WHERE name_key = @key",
            r => (Account: new SocialAccount(r.GetString(0), r.GetString(1)), Hash: r.GetString(2)), cancellation, ("@key", name.Trim().ToUpperInvariant()));
        if (rows is not [var row])
            return null;
        return hasher.VerifyHashedPassword(row.Account, row.Hash, password) == PasswordVerificationResult.Failed ? null : row.Account;
    }

    public async Task<SocialAccount?> FindAsync(string id, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        var rows = await connection.QueryAsync("SELECT id, name FROM accounts WHERE id = @id", Read, cancellation, ("@id", id));
        return rows.FirstOrDefault();
    }

    /// <summary>Accounts whose name holds <paramref name="text"/>, the asker left out; at most 20.</summary>
    public async Task<List<SocialAccount>> SearchAsync(string text, string asker, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        return await connection.QueryAsync(
            $"SELECT id, name FROM accounts WHERE {database.FindFunction}(name_key, @text) > 0 AND id <> @asker ORDER BY name_key LIMIT 20",
            Read, cancellation, ("@text", text.Trim().ToUpperInvariant()), ("@asker", asker));
    }

    /// <summary>Asks <paramref name="asked"/> to be a friend; when they had asked already, that is accepting.</summary>
    public async Task AskFriendAsync(string asker, string asked, CancellationToken cancellation)
    {
        if (asker == asked || await FindAsync(asked, cancellation) is null)
            return;
        await using var connection = await database.OpenAsync(cancellation);
        if (await connection.ExecuteAsync("UPDATE friend_links SET accepted = 1 WHERE asker = @asked AND asked = @asker", cancellation,
                ("@asker", asker), ("@asked", asked)) == 1)
            return;
        await connection.ExecuteAsync("INSERT INTO friend_links (asker, asked, accepted) VALUES (@asker, @asked, 0) ON CONFLICT DO NOTHING",
            cancellation, ("@asker", asker), ("@asked", asked));
    }

    public async Task<List<SocialAccount>> FriendsAsync(string account, CancellationToken cancellation) =>
        await LinkedAsync("""
            SELECT a.id, a.name FROM friend_links f JOIN accounts a ON a.id = CASE WHEN f.asker = @me THEN f.asked ELSE f.asker END
            WHERE (f.asker = @me OR f.asked = @me) AND f.accepted = 1 ORDER BY a.name_key
            """, account, cancellation);

    /// <summary>People who asked <paramref name="account"/> and wait for an answer.</summary>
    public async Task<List<SocialAccount>> AskingAsync(string account, CancellationToken cancellation) =>
        await LinkedAsync("SELECT a.id, a.name FROM friend_links f JOIN accounts a ON a.id = f.asker WHERE f.asked = @me AND f.accepted = 0 ORDER BY a.name_key",
            account, cancellation);

    public async Task<bool> AreFriendsAsync(string a, string b, CancellationToken cancellation) =>
        a == b || (await FriendsAsync(a, cancellation)).Exists(friend => friend.Id == b);

    /// <summary>Links the game's player (its device id) to the account it logged in with; a later login of that
    /// player with another account moves the link.</summary>
    public async Task LinkPlayerAsync(string player, string account, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        await connection.ExecuteAsync(
            "INSERT INTO player_links (player, account) VALUES (@player, @account) ON CONFLICT (player) DO UPDATE SET account = excluded.account",
            cancellation, ("@player", player), ("@account", account));
    }

    /// <summary>The account a player is linked to, or null.</summary>
    public async Task<string?> LinkedAccountAsync(string player, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        var rows = await connection.QueryAsync("SELECT account FROM player_links WHERE player = @player", r => r.GetString(0), cancellation, ("@player", player));
        return rows.FirstOrDefault();
    }

    public async Task<byte[]?> AvatarAsync(string id, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        var rows = await connection.QueryAsync("SELECT avatar FROM accounts WHERE id = @id AND avatar IS NOT NULL", r => (byte[])r[0], cancellation, ("@id", id));
        return rows.FirstOrDefault();
    }

    public async Task SetAvatarAsync(string id, byte[] jpeg, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        await connection.ExecuteAsync("UPDATE accounts SET avatar = @png WHERE id = @id", cancellation, ("@png", jpeg), ("@id", id));
    }

    private async Task<List<SocialAccount>> LinkedAsync(string sql, string account, CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        return await connection.QueryAsync(sql, Read, cancellation, ("@me", account));
    }

    private static SocialAccount Read(System.Data.Common.DbDataReader reader) => new(reader.GetString(0), reader.GetString(1));

    // Ids are numbers, as the game's board rows and graph paths expect them.
    private static string NewId() => RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

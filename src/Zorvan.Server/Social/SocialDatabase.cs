using System.Data.Common;
using Npgsql;
using Zorvan.Server.Storage;

namespace Zorvan.Server.Social;

/// <summary>
/// The social service's store: a SQLite file, or a PostgreSQL server when <see cref="SocialOptions.ConnectionString"/>
/// names one. Both run the same statements; the few places where the dialects differ are the members below.
/// </summary>
public sealed class SocialDatabase : IAsyncDisposable
{
    // Arbitrary constant (not the score store's): serialises table creation when several servers start on one database.
    private const long CreateLockKey = 0x5A6F72536F63;

    private readonly SqliteFile? file;
    private readonly NpgsqlDataSource? server;

    /// <summary>The binary-data column type.</summary>
    public string BlobType { get; }

    /// <summary>The function giving the 1-based place of a text in another, 0 when absent.</summary>
    public string FindFunction { get; }

    private SocialDatabase(string? path, string? connectionString)
    {
        if (connectionString is null)
        {
            (BlobType, FindFunction) = ("BLOB", "instr");
            file = new SqliteFile(path!, "PRAGMA journal_mode = WAL;\n" + Schema);
        }
        else
        {
            (BlobType, FindFunction) = ("BYTEA", "strpos");
            server = NpgsqlDataSource.Create(connectionString);
        }
    }

    /// <summary>Name keys sort by their bytes in both, as SQLite does, so lists keep one order whatever the server's locale.</summary>
    private string KeyType => server is null ? "TEXT" : "TEXT COLLATE \"C\"";

    public static SocialDatabase Sqlite(string path) => new(path, null);

    public static SocialDatabase Postgres(string connectionString)
    {
        if (string.IsNullOrWhiteSpace(new NpgsqlConnectionStringBuilder(connectionString).Host))
            throw new InvalidOperationException($"{SocialOptions.Section}:{nameof(SocialOptions.ConnectionString)} must name a PostgreSQL server (Host=...).");
        return new(null, connectionString);
    }

    private string Schema => $"""
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key {KeyType} NOT NULL UNIQUE, password_hash TEXT NOT NULL,
            avatar {BlobType}, created_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS friend_links (
            asker TEXT NOT NULL, asked TEXT NOT NULL, accepted INTEGER NOT NULL, PRIMARY KEY (asker, asked));
        CREATE TABLE IF NOT EXISTS app_scores (
            app TEXT NOT NULL, account TEXT NOT NULL, score BIGINT NOT NULL, PRIMARY KEY (app, account));
        CREATE TABLE IF NOT EXISTS app_requests (
            id TEXT PRIMARY KEY, app TEXT NOT NULL, sender TEXT NOT NULL, message TEXT NOT NULL, sent_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS app_request_recipients (
            request TEXT NOT NULL, recipient TEXT NOT NULL, PRIMARY KEY (request, recipient));
        CREATE TABLE IF NOT EXISTS feed_posts (
            id TEXT PRIMARY KEY, account TEXT NOT NULL, app TEXT NOT NULL, link TEXT NOT NULL, title TEXT NOT NULL,
            description TEXT NOT NULL, picture TEXT NOT NULL, posted_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS grants (
            hash TEXT PRIMARY KEY, kind TEXT NOT NULL, account TEXT NOT NULL, client TEXT NOT NULL,
            redirect TEXT NOT NULL, challenge TEXT NOT NULL, expires_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS grant_families (hash TEXT PRIMARY KEY, family TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS grant_families_by_family ON grant_families (family);
        CREATE TABLE IF NOT EXISTS player_links (player TEXT PRIMARY KEY, account TEXT NOT NULL);
        """;

    /// <summary>Makes the PostgreSQL tables before the server answers (the SQLite file makes its own on first use).</summary>
    public async Task InitializeAsync(CancellationToken cancellation)
    {
        if (server is null)
            return;
        await using var connection = await server.OpenConnectionAsync(cancellation);
        await using var transaction = await connection.BeginTransactionAsync(cancellation);
        await connection.ExecuteAsync($"SELECT pg_advisory_xact_lock({CreateLockKey})", cancellation);
        await connection.ExecuteAsync(Schema, cancellation);
        await transaction.CommitAsync(cancellation);
    }

    public async Task<DbConnection> OpenAsync(CancellationToken cancellation) =>
        server is null ? await file!.OpenAsync(cancellation) : await server.OpenConnectionAsync(cancellation);

    public async ValueTask DisposeAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
    }
}

/// <summary>Makes the social tables before the server starts answering.</summary>
public sealed class SocialDatabaseStartup(SocialDatabase database) : IHostedService
{
    public Task StartAsync(CancellationToken cancellationToken) => database.InitializeAsync(cancellationToken);

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

using Microsoft.Data.Sqlite;
using Zorvan.Server.Storage;

namespace Zorvan.Server.Social;

/// <summary>The social service's SQLite file: its schema, made on first use, and its connections.</summary>
public sealed class SocialDatabase
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, password_hash TEXT NOT NULL,
            avatar BLOB, created_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS friend_links (
            asker TEXT NOT NULL, asked TEXT NOT NULL, accepted INTEGER NOT NULL, PRIMARY KEY (asker, asked));
        CREATE TABLE IF NOT EXISTS app_scores (
            app TEXT NOT NULL, account TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (app, account));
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
        """;

    private readonly SqliteFile file;

    public SocialDatabase(string path) => file = new SqliteFile(path, Schema);

    public Task<SqliteConnection> OpenAsync(CancellationToken cancellation) => file.OpenAsync(cancellation);
}

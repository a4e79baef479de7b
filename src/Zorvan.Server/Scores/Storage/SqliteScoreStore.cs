using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// The default store: one SQLite file in write-ahead-log mode, each commit synced to disk. One server owns the file,
/// so the boards are kept in its memory and the file keeps one row per player by key.
/// </summary>
public sealed class SqliteScoreStore(string path) : SqlScoreStore(new RankedBoards())
{
    // Index i upgrades the schema from version i to i + 1; the file records its version in user_version.
    private static readonly string[] Migrations =
    [
        ScoreSql.PlayersTable("INTEGER", "VIRTUAL"),
        ScoreSql.IdentityTables,
        ScoreSql.ProbeTable,
        ScoreSql.OnlineNameColumn,
        ScoreSql.DropBoardIndexes,
    ];

    private readonly string connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
    }.ToString();

    public string Path { get; } = path;

    public override async Task InitializeAsync(CancellationToken cancellationToken)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await ExecuteAsync(connection, "PRAGMA journal_mode = WAL", cancellationToken);
        var version = Convert.ToInt32(await ScalarAsync(connection, "PRAGMA user_version", cancellationToken));
        for (var step = version; step < Migrations.Length; step++)
        {
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
            await ExecuteAsync(connection, Migrations[step], cancellationToken, transaction);
            await ExecuteAsync(connection, $"PRAGMA user_version = {step + 1}", cancellationToken, transaction);
            await transaction.CommitAsync(cancellationToken);
        }
        await LoadBoardsAsync(connection, cancellationToken);
    }

    // Upserts land on random pages of a large file: the writer keeps one connection and its page cache warm,
    // and lets the log grow to about 40 MB before copying it back, so pages written often are copied once.
    private const int WriterCacheKibibytes = 64 * 1024;
    private const int CheckpointPages = 10_000;

    private DbConnection? writerConnection;

    protected override async Task<DbConnection> OpenWriterAsync()
    {
        if (writerConnection is null)
        {
            var connection = await OpenConnectionAsync(CancellationToken.None);
            await ExecuteAsync(connection, $"PRAGMA cache_size = -{WriterCacheKibibytes}", CancellationToken.None);
            await ExecuteAsync(connection, $"PRAGMA wal_autocheckpoint = {CheckpointPages}", CancellationToken.None);
            writerConnection = connection;
        }
        return writerConnection;
    }

    protected override ValueTask ReleaseWriterAsync(DbConnection connection) => ValueTask.CompletedTask;

    public override async ValueTask DisposeAsync()
    {
        await base.DisposeAsync();
        if (writerConnection is not null)
            await writerConnection.DisposeAsync();
    }

    protected override async Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellationToken);
        // Per connection: a commit is on disk before the post is answered.
        await ExecuteAsync(connection, "PRAGMA synchronous = FULL", cancellationToken);
        return connection;
    }
}

using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zorvan.Server.Scores.Storage.Journal;
using Zorvan.Server.Storage;
using Zorvan.Server.Storage.Journal;

namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// The default store: one SQLite file in write-ahead-log mode, each commit synced to disk. One server owns the file,
/// so the boards are kept in its memory and the file keeps one row per player by key. Score posts are durable once
/// in the post journal beside the file, which is copied into the file every few seconds and at every start.
/// </summary>
public sealed class SqliteScoreStore : SqlScoreStore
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

    // The journal is copied into the file when it holds this many posts, or this long after the last copy: often
    // enough that a start has little to copy, seldom enough that each copy rewrites a page for many posts.
    private const int CopyPosts = 100_000;
    private static readonly TimeSpan CopyInterval = TimeSpan.FromSeconds(10);

    private readonly string connectionString;
    private readonly PostJournal journal;
    private readonly SemaphoreSlim copying = new(1, 1);
    private JournalCopyThread? copyThread;

    public SqliteScoreStore(string path) : this(path, new PostJournal(path))
    {
    }

    private SqliteScoreStore(string path, PostJournal journal) : base(new RankedBoards(), journal)
    {
        Path = path;
        this.journal = journal;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
        credentials = new PreparedReads(connectionString, ScoreSql.CredentialOf, "@id_user");
    }

    public string Path { get; }

    public override async Task InitializeAsync(CancellationToken cancellationToken)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await ExecuteAsync(connection, "PRAGMA journal_mode = WAL", cancellationToken);
        var version = Convert.ToInt32(await ScalarAsync(connection, "PRAGMA user_version", cancellationToken), CultureInfo.InvariantCulture);
        for (var step = version; step < Migrations.Length; step++)
        {
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
            await ExecuteAsync(connection, Migrations[step], cancellationToken, transaction);
            await ExecuteAsync(connection, $"PRAGMA user_version = {step + 1}", cancellationToken, transaction);
            await transaction.CommitAsync(cancellationToken);
        }
        // Posts the last run journaled but did not copy go into the file before the boards are read from it.
        var (leftovers, segments) = journal.ReadLeftovers();
        await StorePostsAsync(connection, leftovers);
        PostJournal.Delete(segments);
        await LoadBoardsAsync(connection, cancellationToken);
        copyThread = new JournalCopyThread("score journal copy", () => journal.Pending, CopyPosts, CopyInterval, CopyJournalAsync);
    }

    /// <summary>Copies the posts journaled so far into the file; the journal's segments go once the copy is durable.</summary>
    public async Task CopyJournalAsync()
    {
        await copying.WaitAsync();
        try
        {
            await journal.CopyAsync(async posts =>
            {
                await using var connection = await OpenConnectionAsync(CancellationToken.None);
                await ExecuteAsync(connection, $"PRAGMA cache_size = -{WriterCacheKibibytes}", CancellationToken.None);
                await StorePostsAsync(connection, posts);
            });
        }
        finally
        {
            copying.Release();
        }
    }

    // Upserts land on random pages of a large file: the writer keeps one connection and its page cache warm,
    // and lets the log grow to about 40 MB before copying it back, so pages written often are copied once.
    private const int WriterCacheKibibytes = 64 * 1024;
    private const int CheckpointPages = 10_000;

    private DbConnection? writerConnection;

    // A post of a player whose credential is not cached reads it here.
    private readonly PreparedReads credentials;

    public override Task<string?> CredentialHashOfAsync(string idUser, CancellationToken cancellationToken) =>
        Task.FromResult(credentials.Scalar(idUser) as string);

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
        // The writer first stores what is queued, then the journal goes into the file, so a clean stop leaves none.
        await base.DisposeAsync();
        copyThread?.Dispose();
        await CopyJournalAsync();
        journal.Dispose();
        credentials.Dispose();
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

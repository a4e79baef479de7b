using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zorvan.Server.Storage;
using Zorvan.Server.Storage.Journal;

namespace Zorvan.Server.Verification.Storage;

/// <summary>
/// The runs in a SQLite file of their own beside the score file (write-ahead log, every commit synced), so the score
/// store's single writer is never held up by recordings. A posted run is stored once appended and synced to the run
/// journal beside the file, many posts to one sync: a transaction per post would rewrite several index pages of the
/// file each. The journal is copied into the file every second and at every start; until then its runs are read
/// from memory.
/// </summary>
public sealed class SqliteRunCheckStore : SqlRunCheckStore
{
    // Index i upgrades the schema from version i to i + 1; the file records its version in user_version.
    private static readonly string[] Migrations = [RunCheckSql.Table("INTEGER", "BLOB")];

    // Copied when the journal holds this many runs, or this long after the last copy: each copy then writes an index
    // page for many runs, and the runs held in memory meanwhile stay few.
    private const int CopyRuns = 20_000;
    private static readonly TimeSpan CopyInterval = TimeSpan.FromSeconds(1);
    // Batches journaled at once, each lane to a file of its own: a sync mostly waits for the disk, and the disk
    // takes several files' syncs together, so posts that come during one lane's sync are synced by the next lane's.
    private const int JournalLanes = 4;

    private readonly string path;
    private readonly string connectionString;
    private readonly RunJournal journal;
    private readonly WaitingRuns waiting = new();
    private readonly GroupCommitWriter<RunAdd> writer;
    // The file's writes: the journal's copies and the judgements, one at a time.
    private readonly SemaphoreSlim writing = new(1, 1);
    private JournalCopyThread? copyThread;
    private readonly PreparedReads known;

    public SqliteRunCheckStore(string path, TimeProvider clock) : base(clock)
    {
        this.path = path;
        journal = new RunJournal(path, JournalLanes);
        writer = new GroupCommitWriter<RunAdd>("run writer", AddBatchAsync, JournalLanes);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        known = new PreparedReads(connectionString, RunCheckSql.Known, "@id_user", "@request_id");
    }

    public override async Task InitializeAsync(CancellationToken cancellationToken)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using (var wal = Command(connection, "PRAGMA journal_mode = WAL"))
            await wal.ExecuteNonQueryAsync(cancellationToken);
        await using var read = Command(connection, "PRAGMA user_version");
        var version = Convert.ToInt32(await read.ExecuteScalarAsync(cancellationToken), CultureInfo.InvariantCulture);
        for (var step = version; step < Migrations.Length; step++)
        {
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
            foreach (var sql in (string[])[Migrations[step], $"PRAGMA user_version = {step + 1}"])
            {
                await using var migrate = Command(connection, sql);
                migrate.Transaction = transaction;
                await migrate.ExecuteNonQueryAsync(cancellationToken);
            }
            await transaction.CommitAsync(cancellationToken);
        }
        // Runs the last start journaled but did not copy go into the file before anything is counted or read.
        var (leftovers, segments) = journal.ReadLeftovers();
        await InsertAsync(connection, leftovers);
        RunJournal.Delete(segments);
        await using (var counts = Command(connection, RunCheckSql.PendingPerPlayer))
        await using (var rows = await counts.ExecuteReaderAsync(cancellationToken))
        {
            while (await rows.ReadAsync(cancellationToken))
                waiting.Load(rows.GetString(0), rows.GetInt32(1));
        }
        copyThread = new JournalCopyThread("run journal copy", () => journal.Pending, CopyRuns, CopyInterval, CopyJournalAsync);
    }

    public override async Task<bool> AddAsync(RunCheck check, CancellationToken cancellationToken)
    {
        // A post sent again after its run was copied is found in the file here, off the writer's thread; one sent
        // again sooner, in memory by the writer.
        if (known.Scalar(check.Post.IdUser, check.Post.RequestId) is not null)
            return false;
        var add = new RunAdd(check);
        await writer.WriteAsync(add);
        return add.Added;
    }

    public override Task<int> CountPendingAsync(string? idUser, CancellationToken cancellationToken) =>
        Task.FromResult(waiting.Pending(idUser));

    public override Task<RunCheck?> LoadPendingAsync(string checkId, CancellationToken cancellationToken) =>
        waiting.Uncopied(checkId) is { } run ? Task.FromResult<RunCheck?>(run) : base.LoadPendingAsync(checkId, cancellationToken);

    public override Task<RunCheckStatus?> StatusAsync(string idUser, string requestId, CancellationToken cancellationToken) =>
        waiting.IsUncopied(idUser, requestId) ? Task.FromResult<RunCheckStatus?>(RunCheckStatus.Pending) : base.StatusAsync(idUser, requestId, cancellationToken);

    public override async Task CompleteAsync(string checkId, RunCheckResult result, CancellationToken cancellationToken)
    {
        // A judgement is kept in the file, so a run judged before its copy is copied first.
        if (waiting.Uncopied(checkId) is not null)
            await CopyJournalAsync();
        await writing.WaitAsync(cancellationToken);
        try
        {
            string? player;
            await using (var connection = await OpenConnectionAsync(cancellationToken))
            await using (var pendingPlayer = Command(connection, RunCheckSql.PendingPlayerOf, ("@check_id", checkId)))
                player = await pendingPlayer.ExecuteScalarAsync(cancellationToken) as string;
            await base.CompleteAsync(checkId, result, cancellationToken);
            if (player is not null)
                waiting.Judged(player);
        }
        finally
        {
            writing.Release();
        }
    }

    // On a writer lane's thread: the runs new to the store go into the journal with one sync.
    private Task AddBatchAsync(IReadOnlyList<RunAdd> adds, int lane)
    {
        var fresh = waiting.Claim(adds.Select(add => add.Check));
        if (fresh.Count > 0)
        {
            try
            {
                journal.Append(fresh, lane);
            }
            catch
            {
                waiting.Unclaim(fresh);
                throw;
            }
        }
        var kept = fresh.ToHashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var add in adds)
            add.Added = kept.Contains(add.Check);
        return Task.CompletedTask;
    }

    /// <summary>Copies the runs journaled so far into the file; the journal's segments go once the copy is durable.</summary>
    public async Task CopyJournalAsync()
    {
        await writing.WaitAsync();
        try
        {
            await journal.CopyAsync(async runs =>
            {
                await InsertAsync(copyConnection ??= await OpenCopyConnectionAsync(), runs);
                waiting.Copied(runs);
            });
        }
        finally
        {
            writing.Release();
        }
    }

    // One transaction. A run already in the file (a post sent again while its first copy was under way) is not
    // pending twice.
    private async Task InsertAsync(DbConnection connection, List<RunCheck> runs)
    {
        if (runs.Count == 0)
            return;
        await using var transaction = await connection.BeginTransactionAsync();
        // One statement prepared once and bound again for each run: preparing it per run cost more than the insert.
        await using var insert = AddCommand(connection, RunCheckSql.AddUnlessStored, runs[0]);
        insert.Transaction = transaction;
        await insert.PrepareAsync();
        foreach (var run in runs)
        {
            Bind(insert, run);
            if (await insert.ExecuteNonQueryAsync() == 0 && waiting.Uncopied(run.CheckId) is not null)
                waiting.Judged(run.Post.IdUser);
        }
        await transaction.CommitAsync();
    }

    // The copies insert into four indexes at random places: one connection kept open keeps their pages in its cache.
    private const int CopyCacheKibibytes = 64 * 1024;

    private DbConnection? copyConnection;

    private async Task<DbConnection> OpenCopyConnectionAsync()
    {
        var connection = await OpenConnectionAsync(CancellationToken.None);
        await using var cache = Command(connection, $"PRAGMA cache_size = -{CopyCacheKibibytes}");
        await cache.ExecuteNonQueryAsync();
        return connection;
    }

    protected override async Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellationToken);
        // Per connection: a stored run is on disk before the post is answered.
        await using var synced = Command(connection, "PRAGMA synchronous = FULL");
        await synced.ExecuteNonQueryAsync(cancellationToken);
        return connection;
    }

    public override async ValueTask DisposeAsync()
    {
        // The writer first journals what is queued, then the journal goes into the file, so a clean stop leaves none.
        await writer.DisposeAsync();
        if (copyThread is not null)
        {
            copyThread.Dispose();
            await CopyJournalAsync();
        }
        journal.Dispose();
        known.Dispose();
        if (copyConnection is not null)
            await copyConnection.DisposeAsync();
        await base.DisposeAsync();
    }

    /// <summary>A posted run on its way through the writer; <see cref="Added"/> is false for a post sent again.</summary>
    private sealed class RunAdd(RunCheck check)
    {
        public RunCheck Check { get; } = check;

        public bool Added { get; set; }
    }
}

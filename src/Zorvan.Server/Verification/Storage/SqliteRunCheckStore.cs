using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorvan.Server.Verification.Storage;

/// <summary>The runs in a SQLite file of their own beside the score file (write-ahead log, every commit synced), so the
/// score store's single writer is never held up by recordings.</summary>
public sealed class SqliteRunCheckStore(string path, TimeProvider clock) : SqlRunCheckStore(clock)
{
    // Index i upgrades the schema from version i to i + 1; the file records its version in user_version.
    private static readonly string[] Migrations = [RunCheckSql.Table("INTEGER", "BLOB")];

    private readonly string connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
        DefaultTimeout = 30,
    }.ToString();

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
}

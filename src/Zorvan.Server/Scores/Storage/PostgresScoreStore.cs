/*
 * Runs the shared SQL store on PostgreSQL, with every connection drawn from one Npgsql data
 * source. InitializeAsync must finish first, because the inherited reads and writes use the tables
 * it creates. The base constructor receives neither boards nor a journal, so boards are queried
 * from the database and posts are committed straight to it.
 */
using System.Data.Common;
using System.Globalization;
using Npgsql;

namespace Zorvan.Server.Scores.Storage;

/// <summary>The store on a PostgreSQL server, for deployments that outgrow one file.</summary>
public sealed class PostgresScoreStore(string connectionString) : SqlScoreStore
{
    // Index i upgrades the schema from version i to i + 1.
    private static readonly string[] Migrations =
    [
        ScoreSql.PlayersTable("BIGINT", "STORED"),
        ScoreSql.IdentityTables,
        ScoreSql.ProbeTable,
        ScoreSql.OnlineNameColumn,
    ];

    // Arbitrary constant: serialises migrations when several servers start on one database.
    private const long MigrationLockKey = 0x5A6F7276616E;

    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    public override async Task InitializeAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        // PostgreSQL rolls back DDL too, so a failing step leaves both schema and version as they
        // were.
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // Held until the transaction ends; a second server waits here, then reads the version the
        // first one committed.
        await ExecuteAsync(connection, $"SELECT pg_advisory_xact_lock({MigrationLockKey})", cancellationToken, transaction);
        await ExecuteAsync(connection, "CREATE TABLE IF NOT EXISTS score_schema (version INTEGER NOT NULL)", cancellationToken, transaction);
        // An empty table gives 0, so all four migrations run; a stored 2 runs only indexes 2 and
        // 3.
        var version = Convert.ToInt32(await ScalarAsync(connection, "SELECT COALESCE(MAX(version), 0) FROM score_schema", cancellationToken, transaction), CultureInfo.InvariantCulture);
        for (var step = version; step < Migrations.Length; step++)
            await ExecuteAsync(connection, Migrations[step], cancellationToken, transaction);
        if (version < Migrations.Length)
        {
            await ExecuteAsync(connection, "DELETE FROM score_schema", cancellationToken, transaction);
            await ExecuteAsync(connection, $"INSERT INTO score_schema (version) VALUES ({Migrations.Length})", cancellationToken, transaction);
        }
        await transaction.CommitAsync(cancellationToken);
    }

    protected override async Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken) =>
        await dataSource.OpenConnectionAsync(cancellationToken);

    public override async ValueTask DisposeAsync()
    {
        // The writer drains its queue here and still needs connections from the data source.
        await base.DisposeAsync();
        await dataSource.DisposeAsync();
    }
}

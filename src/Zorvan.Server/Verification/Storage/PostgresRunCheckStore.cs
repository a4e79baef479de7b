/*
 * Opens pooled connections to PostgreSQL for the run store and brings its schema up to date.
 * Initialization runs once at startup, in a single transaction, so a failed migration leaves
 * neither half a schema nor a wrong version number. The data source lives as long as the store and
 * is disposed with it.
 */
using System.Data.Common;
using System.Globalization;
using Npgsql;

namespace Zorvan.Server.Verification.Storage;

/// <summary>The runs on the score store's PostgreSQL server, in a table of their own.</summary>
public sealed class PostgresRunCheckStore(string connectionString, TimeProvider clock) : SqlRunCheckStore(clock)
{
    // Index i upgrades the schema from version i to i + 1.
    private static readonly string[] Migrations = [RunCheckSql.Table("BIGINT", "BYTEA")];

    // Arbitrary constant: serialises migrations when several servers start on one database.
    private const long MigrationLockKey = 0x5A5652554E53;

    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    public override async Task InitializeAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        async Task<object?> RunAsync(string sql)
        {
            await using var command = Command(connection, sql);
            command.Transaction = transaction;
            return await command.ExecuteScalarAsync(cancellationToken);
        }
        // Held until the transaction ends, so a second server waits here and then reads the
        // version the first one committed. It has to precede the CREATE, which can fail when two
        // sessions race.
        await RunAsync($"SELECT pg_advisory_xact_lock({MigrationLockKey})");
        await RunAsync("CREATE TABLE IF NOT EXISTS run_check_schema (version INTEGER NOT NULL)");
        var version = Convert.ToInt32(await RunAsync("SELECT COALESCE(MAX(version), 0) FROM run_check_schema"), CultureInfo.InvariantCulture);
        // An empty version table counts as 0 and runs every step; at version 1, with one
        // migration, none runs.
        for (var step = version; step < Migrations.Length; step++)
            await RunAsync(Migrations[step]);
        if (version < Migrations.Length)
        {
            // Delete and insert keep the table at one row, holding the number of migrations
            // applied.
            await RunAsync("DELETE FROM run_check_schema");
            await RunAsync($"INSERT INTO run_check_schema (version) VALUES ({Migrations.Length})");
        }
        await transaction.CommitAsync(cancellationToken);
    }

    protected override async Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken) =>
        await dataSource.OpenConnectionAsync(cancellationToken);

    public override async ValueTask DisposeAsync()
    {
        await dataSource.DisposeAsync();
        await base.DisposeAsync();
    }
}

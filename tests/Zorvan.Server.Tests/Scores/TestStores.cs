using Npgsql;
using Zorvan.Server.Scores.Storage;
using Zorvan.Tests.Shared;

namespace Zorvan.Server.Tests.Scores;

/// <summary>Fresh stores for the shared store tests: a new SQLite file, or a new schema on the PostgreSQL server
/// named by ZORVAN_TEST_POSTGRES (absent: the PostgreSQL cases are skipped, outside CI).</summary>
public sealed class TestStores : IAsyncDisposable
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    public const string PostgresVariable = "ZORVAN_TEST_POSTGRES";

    private readonly List<string> schemas = [];

    public static string? PostgresConnection => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } value ? value : null;

    public async Task<SqlScoreStore> CreateAsync(string kind)
    {
        SqlScoreStore store = kind == Sqlite
            ? new SqliteScoreStore(Path.Combine(Directory.CreateTempSubdirectory("zorvan-store-").FullName, "scores.db"))
            : new PostgresScoreStore(await CreateSchemaAsync(NeededService.Require(PostgresVariable)));
        await store.InitializeAsync(CancellationToken.None);
        return store;
    }

    /// <summary>A connection string whose search path is a new, empty schema.</summary>
    public async Task<string> CreateSchemaAsync(string connection)
    {
        var schema = "zv_" + Guid.NewGuid().ToString("N");
        await using (var admin = new NpgsqlConnection(connection))
        {
            await admin.OpenAsync();
            await using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", admin);
            await command.ExecuteNonQueryAsync();
        }
        schemas.Add(schema);
        return new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema }.ToString();
    }

    public async ValueTask DisposeAsync()
    {
        if (schemas.Count == 0 || PostgresConnection is not { } connection)
            return;
        await using var admin = new NpgsqlConnection(connection);
        await admin.OpenAsync();
        foreach (var schema in schemas)
        {
            await using var command = new NpgsqlCommand($"DROP SCHEMA {schema} CASCADE", admin);
            await command.ExecuteNonQueryAsync();
        }
    }
}

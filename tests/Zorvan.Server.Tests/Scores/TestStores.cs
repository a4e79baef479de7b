using Npgsql;
using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Tests.Scores;

/// <summary>Fresh stores for the shared store tests: a new SQLite file, or a new schema on the PostgreSQL server
/// named by ZORVAN_TEST_POSTGRES (absent: the PostgreSQL cases pass with a note).</summary>
public sealed class TestStores : IAsyncDisposable
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    public const string PostgresVariable = "ZORVAN_TEST_POSTGRES";

    private readonly List<string> schemas = [];

    public static TheoryData<string> Kinds => [Sqlite, Postgres];

    public static string? PostgresConnection => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } value ? value : null;

    public static string SkipNote => $"PostgreSQL case not run: {PostgresVariable} is unset (source .ci/start-services to set it).";

    /// <summary>Null only for PostgreSQL when no server is configured.</summary>
    public async Task<SqlScoreStore?> CreateAsync(string kind)
    {
        SqlScoreStore store;
        if (kind == Sqlite)
            store = new SqliteScoreStore(Path.Combine(Directory.CreateTempSubdirectory("zorvan-store-").FullName, "scores.db"));
        else if (PostgresConnection is { } connection)
            store = new PostgresScoreStore(await CreateSchemaAsync(connection));
        else
            return null;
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

using Microsoft.Data.Sqlite;

namespace Zorvan.Server.Storage;

/// <summary>
/// One SQLite file of the data folder and its schema, made once on the first connection: the connections that
/// race to it wait for the one that makes it.
/// </summary>
public sealed class SqliteFile
{
    private readonly string connectionString;
    private readonly string schema;
    private readonly SemaphoreSlim creating = new(1, 1);
    private bool created;

    public SqliteFile(string path, string schema)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
        this.schema = schema;
    }

    public async Task<SqliteConnection> OpenAsync(CancellationToken cancellation)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellation);
        if (!created)
            await CreateAsync(connection, cancellation);
        return connection;
    }

    private async Task CreateAsync(SqliteConnection connection, CancellationToken cancellation)
    {
        await creating.WaitAsync(cancellation);
        try
        {
            if (created)
                return;
            await using var command = connection.CreateCommand();
            command.CommandText = schema;
            await command.ExecuteNonQueryAsync(cancellation);
            created = true;
        }
        finally
        {
            creating.Release();
        }
    }
}

using Microsoft.Data.Sqlite;

namespace Zorvan.Server.Adverts;

/// <summary>
/// The advert views, kept in one SQLite file of the data folder. A view step is stored once per view id and kind,
/// so a report the game sends again counts once.
/// </summary>
public sealed class AdvertViewStore
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS advert_views (
            view_id TEXT NOT NULL, kind TEXT NOT NULL, creative TEXT NOT NULL, format TEXT NOT NULL,
            unit TEXT NOT NULL, device TEXT NOT NULL, reported_at TEXT NOT NULL,
            PRIMARY KEY (view_id, kind))
        """;

    private readonly string connectionString;
    private readonly TimeProvider clock;
    private readonly SemaphoreSlim creating = new(1, 1);
    private bool created;

    public AdvertViewStore(string path, TimeProvider clock)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
        this.clock = clock;
    }

    /// <summary>Stores <paramref name="view"/>; false when that step of that view was already stored.</summary>
    public async Task<bool> RecordAsync(AdvertView view, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO advert_views (view_id, kind, creative, format, unit, device, reported_at)
            VALUES ($view, $kind, $creative, $format, $unit, $device, $at) ON CONFLICT DO NOTHING
            """;
        command.Parameters.AddWithValue("$view", view.ViewId);
        command.Parameters.AddWithValue("$kind", view.Kind);
        command.Parameters.AddWithValue("$creative", view.Creative);
        command.Parameters.AddWithValue("$format", view.Format);
        command.Parameters.AddWithValue("$unit", view.Unit);
        command.Parameters.AddWithValue("$device", view.Device);
        command.Parameters.AddWithValue("$at", clock.GetUtcNow().ToString("O"));
        return await command.ExecuteNonQueryAsync(cancellation) == 1;
    }

    public async Task<IReadOnlyList<AdvertViewCount>> CountAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT creative, format, SUM(kind = 'impression'), SUM(kind = 'completed')
            FROM advert_views GROUP BY creative, format ORDER BY creative, format
            """;
        var counts = new List<AdvertViewCount>();
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
            counts.Add(new AdvertViewCount(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)));
        return counts;
    }

    private async Task<SqliteConnection> OpenAsync(CancellationToken cancellation)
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
            command.CommandText = Schema;
            await command.ExecuteNonQueryAsync(cancellation);
            created = true;
        }
        finally
        {
            creating.Release();
        }
    }
}

/*
 * Records advert view steps in SQLite and sums them up per card and format. Each call opens its
 * own connection through the shared SqliteFile and disposes it at the end. RecordAsync leaves
 * duplicates to the table's primary key, and CountAsync works its totals out from the stored rows,
 * so no counter has to be kept in step.
 */
using Microsoft.Data.Sqlite;
using Zorvan.Server.Storage;

namespace Zorvan.Server.Adverts;

/// <summary>
/// The advert views, kept in one SQLite file of the data folder. A view step is stored once per view id and kind,
/// so a report the game sends again counts once.
/// </summary>
public sealed class AdvertViewStore
{
    /// <summary>
    /// The key pairs view_id with kind, so one view can hold an impression row and a completed row,
    /// but not two of either.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS advert_views (
            view_id TEXT NOT NULL, kind TEXT NOT NULL, creative TEXT NOT NULL, format TEXT NOT NULL,
            unit TEXT NOT NULL, device TEXT NOT NULL, reported_at TEXT NOT NULL,
            PRIMARY KEY (view_id, kind))
        """;

    private readonly SqliteFile file;
    private readonly TimeProvider clock;

    public AdvertViewStore(string path, TimeProvider clock)
    {
        file = new SqliteFile(path, Schema);
        this.clock = clock;
    }

    /// <summary>Stores <paramref name="view"/>; false when that step of that view was already stored.</summary>
    public async Task<bool> RecordAsync(AdvertView view, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        // On a repeated key the insert does nothing instead of failing, and the first row keeps
        // its values and time.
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
        // Round-trip format in UTC, so the stored texts sort in time order.
        command.Parameters.AddWithValue("$at", clock.GetUtcNow().ToString("O"));
        // One row changed means the step was new; a conflict changes none and gives false.
        return await command.ExecuteNonQueryAsync(cancellation) == 1;
    }

    /// <summary>
    /// A card without stored views has no row here, rather than a row of zeros.
    /// </summary>
    public async Task<IReadOnlyList<AdvertViewCount>> CountAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        // A comparison yields 1 or 0 in SQLite, so SUM counts the matches: two impression rows and
        // one completed row of a card give 2 and 1.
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

    private Task<SqliteConnection> OpenAsync(CancellationToken cancellation) => file.OpenAsync(cancellation);
}

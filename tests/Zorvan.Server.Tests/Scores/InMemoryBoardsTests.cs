/*
 * Runs a random mix of posts and races through SqliteScoreStore and compares each board it serves
 * with the same board computed by SQL from the database file. The comparison is repeated during
 * the writes, after them, and once more on a new store opened on the same file.
 * AssertBoardsMatchFileAsync holds the rules for order and content that the in-memory boards must
 * follow, so a change to board rules has to be made there too.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Tests.Scores;

/// <summary>The SQLite store's boards, kept in memory, against the same boards asked of its file.</summary>
public sealed class InMemoryBoardsTests : IAsyncLifetime
{
    private static readonly string[] Countries = ["VN", "US", "FR"];
    private readonly string path = Path.Combine(Directory.CreateTempSubdirectory("zorvan-boards-").FullName, "scores.db");
    /// <summary>
    /// Set in InitializeAsync and replaced by the restart in the theory, so DisposeAsync closes
    /// whichever store is current.
    /// </summary>
    private SqliteScoreStore store = null!;

    public async Task InitializeAsync()
    {
        store = new SqliteScoreStore(path);
        await store.InitializeAsync(CancellationToken.None);
    }

    public async Task DisposeAsync()
    {
        await store.DisposeAsync();
        // FileBoardAsync uses pooled connections, which keep the file open after dispose; on
        // Windows the folder could not be deleted while they live.
        SqliteConnection.ClearAllPools();
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    // Few players and scores, so ties, country moves, returns of a race and negative ratings all happen; with more
    // players than the rows kept ready, most changes fall below them and some cross their last row.
    [Theory]
    [InlineData(40, 400, 25)]
    [InlineData(400, 3000, 100)]
    public async Task Boards_match_the_files_rows_after_posts_and_races_and_after_a_restart(int players, int writes, int rows)
    {
        // The fixed seed repeats the same players, scores and races on each run. It matters for
        // the check at i = 0 too: that one follows a single write and needs a non-empty
        // multiplayer board, so the first write must be a race with a result.
        var random = new Random(5);
        for (var i = 0; i < writes; i++)
        {
            var player = $"d{random.Next(players)}";
            // About a third of the writes are races. In the larger case that is roughly 1000 races
            // over 150 race ids, so many come back under an id already used.
            if (random.Next(3) == 0)
                await store.RecordRaceAsync(new RaceResult(player, random.Next(2) == 0 ? "" : $"Racer{player}",
                    random.Next(2), random.Next(2), random.Next(3), $"race:{random.Next(150)}"));
            else
                await store.RecordAsync(new ScorePost(player, $"Name{random.Next(5)}", random.Next(2) == 0 ? "Null" : "https://p.example/a.png",
                    Countries[random.Next(Countries.Length)], random.Next(6) * 100, 0, 0, 0, Guid.NewGuid().ToString()));
            if (i % 500 == 0)
                await AssertBoardsMatchFileAsync(rows);
        }
        await AssertBoardsMatchFileAsync(rows);

        await store.DisposeAsync();
        // The new store has only what is on disk to build its boards from, so this compares the
        // loading path, not the updates.
        store = new SqliteScoreStore(path);
        await store.InitializeAsync(CancellationToken.None);
        await AssertBoardsMatchFileAsync(rows);
    }

    [Fact]
    public async Task The_file_keeps_no_board_index()
    {
        await using var connection = new SqliteConnection($"Data Source={path}");
        await connection.OpenAsync();
        // SQLite lists the indexes it creates itself for primary keys and unique constraints with
        // a null sql, so that condition leaves only those made by CREATE INDEX.
        await using var command = new SqliteCommand("SELECT name FROM sqlite_master WHERE type = 'index' AND tbl_name = 'players' AND sql IS NOT NULL", connection);
        Assert.Null(await command.ExecuteScalarAsync());
    }

    private async Task AssertBoardsMatchFileAsync(int rows)
    {
        // Posts are written to a journal first, so it must be copied into the file before the file
        // is queried; otherwise the file would lag behind the boards.
        await store.CopyJournalAsync();
        var score = "SELECT name, avatar, best_score FROM players {0} ORDER BY best_score DESC, id_user LIMIT " + rows;
        Assert.Equal(await FileBoardAsync(string.Format(CultureInfo.InvariantCulture, score, "")), await store.GetWorldBoardAsync(rows, CancellationToken.None));
        // No post uses "Null" or "XX", so for these two both sides must be empty.
        foreach (var country in (string[])[.. Countries, "Null", "XX"])
            Assert.Equal(await FileBoardAsync(string.Format(CultureInfo.InvariantCulture, score, $"WHERE country = '{country}'")),
                await store.GetCountryBoardAsync(country, rows, CancellationToken.None));
        // Rows are ordered by the raw rating but show it as at least 0: players rated -5 and -20
        // both show 0, and the one at -5 still comes first. The online name wins over the posted
        // name when there is one.
        var multiplayer = await FileBoardAsync($"""
            SELECT CASE WHEN online_name <> '' THEN online_name ELSE name END, avatar, MAX(0, rating) FROM players
            WHERE win + lose + fail > 0 ORDER BY rating DESC, id_user LIMIT {rows}
            """);
        Assert.NotEmpty(multiplayer);
        Assert.Equal(multiplayer, await store.GetMultiplayerBoardAsync(rows, CancellationToken.None));
    }

    private async Task<List<BoardRow>> FileBoardAsync(string sql)
    {
        await using var connection = new SqliteConnection($"Data Source={path}");
        await connection.OpenAsync();
        await using var command = new SqliteCommand(sql, connection);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<BoardRow>();
        while (await reader.ReadAsync())
            rows.Add(new BoardRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return rows;
    }
}

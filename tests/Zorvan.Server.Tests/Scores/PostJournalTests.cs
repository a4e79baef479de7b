/*
 * Exercises the journal on two levels. The first tests write batches with PostJournal, damage the
 * segment file by hand and reopen it: a broken end is dropped, while damage followed by a whole
 * batch stops the start. The last test copies the folder of a running SqliteScoreStore and starts
 * a second store on the copy, which must rebuild the boards from the database and the journal
 * together.
 */
using Microsoft.Data.Sqlite;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Scores.Storage.Journal;

namespace Zorvan.Server.Tests.Scores;

/// <summary>The posts' journal: what a crash leaves of it is read back whole, and nothing answered is lost.</summary>
public sealed class PostJournalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-journal-").FullName;

    private string StorePath => Path.Combine(folder, "scores.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private static ScorePost Post(string id, long score) => new(id, "Name " + id, "Null", "VN", score, 0, 0, 0, "");

    /// <summary>
    /// Each name picks the bytes that the test writes after the last whole batch; the switch there
    /// must know every name, since its default arm takes any other.
    /// </summary>
    public static TheoryData<string> CrashEnds => ["cut short", "zero-filled", "half a length"];

    [Theory]
    [MemberData(nameof(CrashEnds))]
    public void A_batch_a_crash_cut_short_is_dropped_and_every_whole_one_is_read(string end)
    {
        string segment;
        using (var journal = new PostJournal(StorePath))
        {
            journal.ReadLeftovers();
            journal.Append([Post("a", 1), Post("b", 2)]);
            journal.Append([Post("c", 3)]);
            // Cut hands back the segments written so far; Assert.Single also makes sure that both
            // batches are in one file, which the damage below relies on.
            segment = Assert.Single(journal.Cut().Segments);
        }
        // The segment is longer than its content, so the broken piece goes right behind the last
        // batch, where the next one would start, and not at the end of the file.
        var whole = LastByteWritten(segment) + 1;
        using (var file = new FileStream(segment, FileMode.Open))
        {
            file.Position = whole;
            file.Write(end switch
            {
                "cut short" => [40, 0, 0, 0, 1, 1, 0, 0, 0],
                "zero-filled" => new byte[64],
                _ => [7, 0],
            });
        }

        using var reopened = new PostJournal(StorePath);
        var (posts, segments) = reopened.ReadLeftovers();
        // The batches come back in the order they were appended, and the broken piece adds no
        // post.
        Assert.Equal(["a", "b", "c"], posts.Select(post => post.IdUser));
        Assert.Equal([3L], posts.Where(post => post.IdUser == "c").Select(post => post.Score));
        Assert.Equal([segment], segments);
    }

    [Fact]
    public void Damage_before_the_last_batch_stops_the_start_with_the_files_name()
    {
        string segment;
        using (var journal = new PostJournal(StorePath))
        {
            journal.ReadLeftovers();
            journal.Append([Post("a", 1)]);
            journal.Append([Post("b", 2)]);
            segment = Assert.Single(journal.Cut().Segments);
        }
        var bytes = File.ReadAllBytes(segment);
        // XOR with 0xFF flips each bit, so the byte surely changes. It lies near the start, in the
        // first batch, with a whole batch after it, so this cannot pass for an unfinished last
        // write.
        bytes[6] ^= 0xFF;
        File.WriteAllBytes(segment, bytes);

        var error = Assert.Throws<InvalidDataException>(() => new PostJournal(StorePath).ReadLeftovers());
        Assert.Contains(Path.GetFileName(segment), error.Message);
    }

    [Fact]
    public async Task Posts_answered_before_a_crash_are_in_the_file_and_on_the_boards_after_the_next_start()
    {
        var store = new SqliteScoreStore(StorePath);
        await store.InitializeAsync(CancellationToken.None);
        await store.RecordAsync(new ScorePost("d1", "Ann", "Null", "VN", 500, 0, 0, 0, "r1"));
        // A lower score with a new name and country: after the restart d1 must show "Ann B" with
        // the best score of 500, which only comes out right if both posts are replayed in order.
        await store.RecordAsync(new ScorePost("d1", "Ann B", "Null", "FR", 300, 0, 0, 0, "r2"));
        await store.RecordAsync(new ScorePost("d2", "Bob", "Null", "VN", 400, 0, 0, 0, "r3"));
        await store.RecordRaceAsync(new RaceResult("d2", "Bobby", 1, 0, 0, "race:1"));

        // What the disk holds at this moment, as a crash would leave it: the store is never stopped.
        var crashed = Directory.CreateTempSubdirectory("zorvan-journal-crash-").FullName;
        try
        {
            // The -shm file is SQLite's shared-memory index for its write-ahead log; SQLite
            // rebuilds it from the log, so the copy can do without it.
            foreach (var file in Directory.GetFiles(folder).Where(file => !file.EndsWith("-shm", StringComparison.Ordinal)))
                File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
            await using var restarted = new SqliteScoreStore(Path.Combine(crashed, "scores.db"));
            await restarted.InitializeAsync(CancellationToken.None);

            Assert.Equal([new BoardRow("Ann B", "Null", 500), new BoardRow("Bob", "Null", 400)],
                await restarted.GetWorldBoardAsync(10, CancellationToken.None));
            // Only d2 has raced, so d1 is absent, and the row shows the name from the race,
            // "Bobby", instead of the posted "Bob".
            Assert.Equal([new BoardRow("Bobby", "Null", MultiplayerRating.Of(1, 0, 0))],
                await restarted.GetMultiplayerBoardAsync(10, CancellationToken.None));
            // Once the start has taken the leftover posts into the database, their journal files
            // must be gone.
            Assert.DoesNotContain(Directory.GetFiles(crashed), file => file.Contains("-posts.", StringComparison.Ordinal));
        }
        finally
        {
            // The first store still has its files open in `folder`, so it is disposed here, before
            // Dispose deletes that folder. The restarted store was already disposed on leaving the
            // try block.
            await store.DisposeAsync();
            SqliteConnection.ClearAllPools();
            Directory.Delete(crashed, recursive: true);
        }
    }

    // Segments are reserved ahead with zeros: the frames end at the last byte that is not zero (each ends in a check).
    private static int LastByteWritten(string segment) => Array.FindLastIndex(File.ReadAllBytes(segment), b => b != 0);
}

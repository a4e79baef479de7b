/*
 * Tests the SQLite run store directly on files in a temporary folder, without a server. Each test
 * adds runs and calls CopyJournalAsync at a chosen point, so that runs are met on both sides of
 * the copy. It then opens another store on the files, or on a copy of them, and checks what
 * survived. xUnit builds a new instance for each test, so the folders are not shared.
 */
using Microsoft.Data.Sqlite;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Tests.Verification;

/// <summary>The SQLite run store's journal: a run stored is found, counted and kept across a crash, whether or not it
/// reached the file yet, and a post sent again is stored once.</summary>
public sealed class RunJournalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-runs-").FullName;

    private string StorePath => Path.Combine(folder, "runs.db");

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after their store is disposed,
        // which can make the deletion below fail on Windows.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The score also sets the last recording byte and the time, so runs can be told apart: score
    /// 20 gives the bytes 1, 2, 3, 20 and a time 20 ms after the base. Keep scores below 256, or
    /// the byte cast wraps.
    /// </summary>
    private static RunCheck Run(string checkId, string idUser, string requestId, long score) =>
        new(checkId, new ScorePost(idUser, "Name " + idUser, "Null", "VN", score, 0, 0, 0, requestId), 3, [1, 2, 3, (byte)score],
            DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000 + score));

    private static async Task<SqliteRunCheckStore> OpenAsync(string path)
    {
        var store = new SqliteRunCheckStore(path, TimeProvider.System);
        await store.InitializeAsync(CancellationToken.None);
        return store;
    }

    [Fact]
    public async Task Runs_stored_before_a_crash_are_pending_after_the_next_start_copied_or_not()
    {
        var store = await OpenAsync(StorePath);
        Assert.True(await store.AddAsync(Run("c1", "ann", "r1", 10), CancellationToken.None));
        Assert.True(await store.AddAsync(Run("c2", "ann", "r2", 20), CancellationToken.None));
        // Puts c1 and c2 behind a copy, while c3 is added after it and may exist only in the
        // journal.
        await store.CopyJournalAsync();
        Assert.True(await store.AddAsync(Run("c3", "bob", "r3", 30), CancellationToken.None));

        // What the disk holds at this moment, as a crash would leave it: the store is never stopped.
        var crashed = Directory.CreateDirectory(Path.Combine(folder, "crashed")).FullName;
        // The -shm file is only SQLite's shared index of the write-ahead log and is rebuilt on
        // opening, so the copy can do without it.
        foreach (var file in Directory.GetFiles(folder).Where(file => !file.EndsWith("-shm", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
        await using var restarted = await OpenAsync(Path.Combine(crashed, "runs.db"));

        Assert.Equal((3, 2, 1), (await restarted.CountPendingAsync(null, default), await restarted.CountPendingAsync("ann", default), await restarted.CountPendingAsync("bob", default)));
        Assert.Equal(["c1", "c2", "c3"], await restarted.PendingIdsAsync(10, default));
        // Record equality compares arrays by reference, so the recording is blanked on both sides
        // here and its bytes are checked separately.
        Assert.Equal(Run("c3", "bob", "r3", 30) with { Recording = [] }, (await restarted.LoadPendingAsync("c3", default))! with { Recording = [] });
        Assert.Equal([1, 2, 3, 30], (await restarted.LoadPendingAsync("c3", default))!.Recording);
        // Opening the store must have taken in the journal files and removed them.
        Assert.Empty(Directory.GetFiles(crashed, "runs.db-pending.*"));
        await store.DisposeAsync();
    }

    [Fact]
    public async Task A_post_sent_again_is_stored_once_before_and_after_its_copy_and_a_run_judged_before_its_copy_is_kept()
    {
        await using (var store = await OpenAsync(StorePath))
        {
            Assert.True(await store.AddAsync(Run("c1", "ann", "r1", 10), default));
            // The four resends run at once with new check ids but the same player and request id,
            // so that pair is what marks a duplicate.
            var again = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => store.AddAsync(Run($"again{i}", "ann", "r1", 10), default)));
            Assert.All(again, Assert.False);
            Assert.Equal(RunCheckStatus.Pending, await store.StatusAsync("ann", "r1", default));
            Assert.Equal(1, await store.CountPendingAsync("ann", default));

            Assert.True(await store.AddAsync(Run("c2", "ann", "r2", 20), default));
            // The verdict arrives before the run is copied, so the copy must keep it and not bring
            // c2 back as pending.
            await store.CompleteAsync("c2", new RunCheckResult(RunCheckStatus.Verified, "1", "reached"), default);
            await store.CopyJournalAsync();
            Assert.False(await store.AddAsync(Run("later", "ann", "r1", 10), default));
            Assert.Equal((1, RunCheckStatus.Verified), (await store.CountPendingAsync(null, default), await store.StatusAsync("ann", "r2", default)));
        }

        await using var reopened = await OpenAsync(StorePath);
        Assert.Equal(["c1"], await reopened.PendingIdsAsync(10, default));
        Assert.Equal((RunCheckStatus.Pending, RunCheckStatus.Verified), (await reopened.StatusAsync("ann", "r1", default), await reopened.StatusAsync("ann", "r2", default)));
        // A verified run keeps its recording through the copy and the reopening.
        Assert.Equal([1, 2, 3, 20], await reopened.VerifiedRecordingAsync("c2", default));
    }
}

/*
 * Pushes 700 runs through a GroupCommitWriter whose callback appends each batch to one RunJournal
 * under the lane number it was handed. The first 600 writes are awaited before the cut and the
 * other 100 start after it, so the cut must hold exactly the first group, while a second journal
 * opened on the same path must read back both.
 */
using System.Collections.Concurrent;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Storage;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Tests.Storage;

/// <summary>Several lanes append and sync at once: every write is stored once, whichever lane took it, and a cut and the
/// next start see all of them.</summary>
public sealed class JournalLaneTests : IDisposable
{
    private const int Lanes = 3;
    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-lanes-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The score carries i and identifies the run in the asserts; the recording byte cannot,
    /// because the cast wraps at 256.
    /// </summary>
    private static RunCheck Run(int i) =>
        new($"c{i}", new ScorePost($"p{i}", "Name", "Null", "VN", i, 0, 0, 0, $"r{i}"), 0, [(byte)i], DateTimeOffset.UnixEpoch);

    [Fact]
    public async Task Writes_spread_over_lanes_are_all_journaled_and_each_completes_after_its_own_sync()
    {
        var path = Path.Combine(folder, "runs.db");
        var journal = new RunJournal(path, Lanes);
        var lanesUsed = new ConcurrentDictionary<int, int>();
        var writer = new GroupCommitWriter<RunCheck>("test writer", (runs, lane) =>
        {
            journal.Append(runs, lane);
            // Adds batch sizes, not calls, so a run handed to two lanes would push the sum past
            // 700.
            lanesUsed.AddOrUpdate(lane, runs.Count, (_, count) => count + runs.Count);
            return Task.CompletedTask;
        }, Lanes);

        await Task.WhenAll(Enumerable.Range(0, 600).Select(i => Task.Run(() => writer.WriteAsync(Run(i)))));
        var (cut, segments) = journal.Cut();
        await Task.WhenAll(Enumerable.Range(600, 100).Select(i => writer.WriteAsync(Run(i))));
        // The writer goes first because its callback still appends to the journal.
        await writer.DisposeAsync();
        journal.Dispose();

        Assert.Equal(Enumerable.Range(0, 600), cut.Select(run => (int)run.Post.Score).Order());
        Assert.Equal(600 + 100, lanesUsed.Values.Sum());
        // A lane may get no batch before the cut, so fewer segments than lanes is valid.
        Assert.InRange(segments.Count, 1, Lanes);
        var (leftovers, all) = new RunJournal(path, Lanes).ReadLeftovers();
        Assert.Equal(Enumerable.Range(0, 700), leftovers.Select(run => (int)run.Post.Score).Order());
        Assert.Subset(all.ToHashSet(), segments.ToHashSet());
        await Assert.ThrowsAsync<ObjectDisposedException>(() => writer.WriteAsync(Run(0)));
    }
}

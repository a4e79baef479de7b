/*
 * Kills a process that flushes preferences without pause and checks that the folder still holds
 * one whole round of values. Each pass starts ChildProcessEntry's loop, waits for its first
 * finished flush, kills it during a write if it can, and opens the store in this process. The same
 * folder serves all passes, so the round number has to grow from one to the next.
 */
using System.Diagnostics;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

public class AtomicFlushTests
{
    [Fact]
    public async Task A_process_killed_while_flushing_leaves_a_whole_old_or_new_file_and_never_loses_a_finished_flush()
    {
        using var folder = new TemporaryFolder();
        var lastRound = 0;
        var killsMidWrite = 0;
        for (var kill = 0; kill < 12; kill++)
        {
            using (var child = StartFlushLoop(folder.Path))
            {
                try
                {
                    using var started = new CancellationTokenSource(TimeSpan.FromSeconds(30));
                    // The child prints this after its first flush, so at least one new round is
                    // finished before the kill; the strict comparison of rounds below depends on
                    // that.
                    Assert.Equal("flushing", await child.StandardOutput.ReadLineAsync(started.Token));
                    if (AwaitWriteInProgress(folder, TimeSpan.FromMilliseconds(100)))
                        killsMidWrite++;
                }
                finally
                {
                    // Also when an assertion failed: the loop never ends by itself.
                    child.Kill(entireProcessTree: true);
                    // The store may be read only once the process is gone, or it could still be
                    // writing.
                    await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
                }
            }

            var reports = new List<string>();
            var store = new FilePreferenceStore(folder.Path, reports.Add);
            Assert.Empty(reports);
            var round = FlushRoundValues.ReadConsistentRound(store);
            Assert.True(round > lastRound, $"round {round} after {lastRound}: a finished flush was lost");
            lastRound = round;
        }
        // A kill after the time limit may fall between two writes; without at least one hit the
        // test would have shown nothing about interrupted writes.
        Assert.True(killsMidWrite > 0, "no kill landed while a file was being written");
    }

    /// <summary>
    /// Spins until a file is being written (a temporary file exists, or the store file is cut short, as an
    /// in-place writer would leave it), so the kill lands in the middle of a write; false after the time limit.
    /// </summary>
    private static bool AwaitWriteInProgress(TemporaryFolder folder, TimeSpan limit)
    {
        var store = new FileInfo(folder.File(FilePreferenceStore.FileName));
        var temporary = AtomicFile.TemporaryPathFor(store.FullName);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            // FileInfo caches existence and length, so without a refresh the loop would keep
            // seeing the first answer.
            store.Refresh();
            if (File.Exists(temporary) || (store.Exists && store.Length < FlushRoundValues.MinimumFileLength))
                return true;
        }
        return false;
    }

    private static Process StartFlushLoop(string folder)
    {
        // An unset or empty variable falls back to the dotnet found on the path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ChildProcessEntry).Assembly.Location);
        start.ArgumentList.Add(ChildProcessEntry.FlushLoop);
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("the flush loop did not start");
    }
}

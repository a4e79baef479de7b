using System.Collections.Concurrent;

namespace Zorvan.Server.Storage;

/// <summary>
/// Funnels writes through writers that each store everything waiting in a single commit, so each commit is durable
/// (synced) yet many writes share its cost; a writer starts its next commit as soon as its last one ends, with
/// whatever came meanwhile. With several lanes, several commits are under way at once (each lane its own file, say),
/// so writes that come during one lane's sync need not wait for it. A write's task completes only after its commit.
/// Each lane has a thread of its own: on a busy machine a writer waiting in the thread pool's queue would hold up
/// every write.
/// </summary>
public sealed class GroupCommitWriter<T> : IAsyncDisposable
{
    private const int MaxBatch = 512;

    private readonly ConcurrentQueue<PendingWrite> queue = new();
    private readonly SemaphoreSlim waiting = new(0);
    private readonly Func<IReadOnlyList<T>, int, Task> writeBatch;
    private readonly int lanes;
    private readonly TaskCompletionSource stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool stopping;
    private int running;

    /// <param name="name">the writer threads' name</param>
    /// <param name="writeBatch">stores a batch on the lane given (0 to <paramref name="lanes"/> - 1), one batch per lane at a time</param>
    public GroupCommitWriter(string name, Func<IReadOnlyList<T>, int, Task> writeBatch, int lanes = 1)
    {
        this.writeBatch = writeBatch;
        this.lanes = lanes;
        running = lanes;
        for (var lane = 0; lane < lanes; lane++)
        {
            var index = lane;
            new Thread(() => Run(index)) { IsBackground = true, Name = lanes == 1 ? name : $"{name} {lane}" }.Start();
        }
    }

    public Task WriteAsync(T write)
    {
        if (stopping)
            throw new ObjectDisposedException(nameof(GroupCommitWriter<>));
        var pending = new PendingWrite(write);
        queue.Enqueue(pending);
        waiting.Release();
        return pending.Stored.Task;
    }

    private void Run(int lane)
    {
        var batch = new List<PendingWrite>(MaxBatch);
        var writes = new List<T>(MaxBatch);
        while (true)
        {
            // Each write gives one signal and a batch may take many writes, so a lane may wake to an empty queue:
            // that ends it only once the writer stops (which gives each lane a signal).
            waiting.Wait();
            batch.Clear();
            writes.Clear();
            while (batch.Count < MaxBatch && queue.TryDequeue(out var pending))
            {
                batch.Add(pending);
                writes.Add(pending.Write);
            }
            if (batch.Count == 0)
            {
                if (stopping)
                    break;
                continue;
            }
            try
            {
                writeBatch(writes, lane).GetAwaiter().GetResult();
                foreach (var pending in batch)
                    pending.Stored.TrySetResult();
            }
            catch (Exception error)
            {
                foreach (var pending in batch)
                    pending.Stored.TrySetException(error);
            }
        }
        if (Interlocked.Decrement(ref running) > 0)
            return;
        // A write that slipped in while the writer stopped.
        while (queue.TryDequeue(out var late))
            late.Stored.TrySetException(new ObjectDisposedException(nameof(GroupCommitWriter<>)));
        stopped.TrySetResult();
    }

    /// <summary>Stores what is already queued, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        if (!stopping)
        {
            stopping = true;
            waiting.Release(lanes);
        }
        await stopped.Task;
    }

    private sealed class PendingWrite(T write)
    {
        public T Write { get; } = write;
        public TaskCompletionSource Stored { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}

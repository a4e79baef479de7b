using System.Collections.Concurrent;

namespace Zorvan.Server.Storage;

/// <summary>
/// Funnels writes through one writer that stores everything waiting in a single commit, so each commit is durable
/// (synced) yet many writes share its cost; the next commit starts as soon as the last one ends, with whatever came
/// meanwhile. A write's task completes only after its commit. The writer has a thread of its own: on a busy machine a
/// writer waiting in the thread pool's queue would hold up every write.
/// </summary>
public sealed class GroupCommitWriter<T> : IAsyncDisposable
{
    private const int MaxBatch = 512;

    private readonly ConcurrentQueue<PendingWrite> queue = new();
    private readonly SemaphoreSlim waiting = new(0);
    private readonly Func<IReadOnlyList<T>, Task> writeBatch;
    private readonly Thread thread;
    private readonly TaskCompletionSource stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool stopping;

    /// <param name="name">the writer thread's name</param>
    public GroupCommitWriter(string name, Func<IReadOnlyList<T>, Task> writeBatch)
    {
        this.writeBatch = writeBatch;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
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

    private void Run()
    {
        var batch = new List<PendingWrite>(MaxBatch);
        var writes = new List<T>(MaxBatch);
        while (true)
        {
            // Each write and the stop give one signal, and a batch takes as many as it has writes: so waking to an
            // empty queue means the stop.
            waiting.Wait();
            batch.Clear();
            writes.Clear();
            while (batch.Count < MaxBatch && queue.TryDequeue(out var pending))
            {
                batch.Add(pending);
                writes.Add(pending.Write);
            }
            if (batch.Count == 0)
                break;
            for (var taken = 1; taken < batch.Count; taken++)
                waiting.Wait();
            try
            {
                writeBatch(writes).GetAwaiter().GetResult();
                foreach (var pending in batch)
                    pending.Stored.TrySetResult();
            }
            catch (Exception error)
            {
                foreach (var pending in batch)
                    pending.Stored.TrySetException(error);
            }
        }
        // A write that slipped in while the writer stopped.
        while (queue.TryDequeue(out var late))
            late.Stored.TrySetException(new ObjectDisposedException(nameof(GroupCommitWriter<>)));
        stopped.TrySetResult();
    }

    /// <summary>Stores what is already queued, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        if (stopping)
        {
            await stopped.Task;
            return;
        }
        stopping = true;
        waiting.Release();
        await stopped.Task;
    }

    private sealed class PendingWrite(T write)
    {
        public T Write { get; } = write;
        public TaskCompletionSource Stored { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}

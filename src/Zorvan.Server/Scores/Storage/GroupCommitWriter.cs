using System.Collections.Concurrent;

namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// Funnels posts and race results through one writer that stores everything waiting in a single transaction, so each commit is
/// durable (synced) yet many posts share its cost. A post's task completes only after its commit. The writer has a
/// thread of its own: on a busy machine a writer waiting in the thread pool's queue would hold up every post.
/// </summary>
public sealed class GroupCommitWriter : IAsyncDisposable
{
    private const int MaxBatch = 512;

    private readonly ConcurrentQueue<PendingPost> queue = new();
    private readonly SemaphoreSlim waiting = new(0);
    private readonly Func<IReadOnlyList<IScoreWrite>, Task> writeBatch;
    private readonly Thread thread;
    private readonly TaskCompletionSource stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool stopping;

    public GroupCommitWriter(Func<IReadOnlyList<IScoreWrite>, Task> writeBatch)
    {
        this.writeBatch = writeBatch;
        thread = new Thread(Run) { IsBackground = true, Name = "score writer" };
        thread.Start();
    }

    public Task WriteAsync(IScoreWrite post)
    {
        if (stopping)
            throw new ObjectDisposedException(nameof(GroupCommitWriter));
        var pending = new PendingPost(post);
        queue.Enqueue(pending);
        waiting.Release();
        return pending.Stored.Task;
    }

    private void Run()
    {
        var batch = new List<PendingPost>(MaxBatch);
        var posts = new List<IScoreWrite>(MaxBatch);
        while (true)
        {
            // Each write and the stop give one signal, and a batch takes as many as it has writes: so waking to an
            // empty queue means the stop.
            waiting.Wait();
            batch.Clear();
            posts.Clear();
            while (batch.Count < MaxBatch && queue.TryDequeue(out var pending))
            {
                batch.Add(pending);
                posts.Add(pending.Post);
            }
            if (batch.Count == 0)
                break;
            for (var taken = 1; taken < batch.Count; taken++)
                waiting.Wait();
            try
            {
                writeBatch(posts).GetAwaiter().GetResult();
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
            late.Stored.TrySetException(new ObjectDisposedException(nameof(GroupCommitWriter)));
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

    private sealed class PendingPost(IScoreWrite post)
    {
        public IScoreWrite Post { get; } = post;
        public TaskCompletionSource Stored { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}

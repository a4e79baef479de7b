using System.Threading.Channels;

namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// Funnels posts and race results through one writer that stores everything waiting in a single transaction, so each commit is
/// durable (synced) yet many posts share its cost. A post's task completes only after its commit.
/// </summary>
public sealed class GroupCommitWriter : IAsyncDisposable
{
    private const int MaxBatch = 512;

    private readonly Channel<PendingPost> queue = Channel.CreateUnbounded<PendingPost>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Func<IReadOnlyList<IScoreWrite>, Task> writeBatch;
    private readonly Task loop;

    public GroupCommitWriter(Func<IReadOnlyList<IScoreWrite>, Task> writeBatch)
    {
        this.writeBatch = writeBatch;
        loop = Task.Run(RunAsync);
    }

    public Task WriteAsync(IScoreWrite post)
    {
        var pending = new PendingPost(post);
        if (!queue.Writer.TryWrite(pending))
            throw new ObjectDisposedException(nameof(GroupCommitWriter));
        return pending.Stored.Task;
    }

    private async Task RunAsync()
    {
        var batch = new List<PendingPost>(MaxBatch);
        var posts = new List<IScoreWrite>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            batch.Clear();
            posts.Clear();
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var pending))
            {
                batch.Add(pending);
                posts.Add(pending.Post);
            }
            try
            {
                await writeBatch(posts);
                foreach (var pending in batch)
                    pending.Stored.TrySetResult();
            }
            catch (Exception error)
            {
                foreach (var pending in batch)
                    pending.Stored.TrySetException(error);
            }
        }
    }

    /// <summary>Stores what is already queued, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await loop;
    }

    private sealed class PendingPost(IScoreWrite post)
    {
        public IScoreWrite Post { get; } = post;
        public TaskCompletionSource Stored { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}

using System.Buffers;
using System.Diagnostics;
using System.IO.Pipelines;

namespace Zorvan.Server.Connections;

/// <summary>
/// What the server writes to one connection goes through a queue of its own. For a plain HTTP connection the queue
/// holds the writer back while it is full, as a socket would (a large file is sent at the reader's pace). A realtime
/// connection (<see cref="NeverBlock"/>) never makes the writer wait: a slow reader holds up nobody who sends to it
/// (an opponent's call, a room-list push to the lobby); its queue is bounded instead, and a reader more than
/// <c>maxQueued</c> bytes behind is dropped. Any reader that takes nothing for the stall time while bytes wait is
/// dropped too.
/// </summary>
public sealed class BoundedOutput : IDuplexPipe
{
    // The pipe itself never pauses: the queue decides whether a writer waits or a reader is dropped. The pump runs
    // on the writer's flush: it only copies into the connection and never waits there for the reader, and a hop
    // through the thread pool per message was most of what a keep-alive ping cost an idle connection.
    private static readonly PipeOptions QueueOptions = new(readerScheduler: PipeScheduler.Inline, pauseWriterThreshold: 0, resumeWriterThreshold: 0,
        useSynchronizationContext: false);
    // A plain HTTP writer waits while this much is queued, until half of it has gone.
    private const long PauseBytes = 64 * 1024;

    private readonly IDuplexPipe transport;
    private readonly Pipe queue = new(QueueOptions);
    private readonly long maxQueued;
    private readonly Action<string> drop;
    private long written;
    private long sent;
    private long flushingSince;
    private int dropped;
    private volatile bool neverBlock;
    private volatile TaskCompletionSource drained = Drained();

    /// <param name="drop">ends the connection, told why; called at most once</param>
    public BoundedOutput(IDuplexPipe transport, long maxQueued, Action<string> drop)
    {
        this.transport = transport;
        this.maxQueued = maxQueued;
        this.drop = drop;
        Output = new CountingWriter(queue.Writer, this);
    }

    public PipeReader Input => transport.Input;

    public PipeWriter Output { get; }

    public long Queued => Interlocked.Read(ref written) - Interlocked.Read(ref sent);

    /// <summary>From now on writes never wait, and a reader too far behind is dropped (realtime connections).</summary>
    public void NeverBlock()
    {
        neverBlock = true;
        drained.TrySetResult();
    }

    /// <summary>Moves queued bytes to the connection until the server stops writing or the connection ends.</summary>
    public async Task PumpAsync()
    {
        Exception? failure = null;
        try
        {
            while (true)
            {
                var read = await queue.Reader.ReadAsync();
                var buffer = read.Buffer;
                foreach (var segment in buffer)
                    transport.Output.Write(segment.Span);
                Volatile.Write(ref flushingSince, Stopwatch.GetTimestamp());
                var flushed = await transport.Output.FlushAsync();
                Volatile.Write(ref flushingSince, 0);
                Interlocked.Add(ref sent, buffer.Length);
                queue.Reader.AdvanceTo(buffer.End);
                if (Queued <= PauseBytes / 2)
                    drained.TrySetResult();
                if (read.IsCompleted || flushed.IsCompleted || flushed.IsCanceled)
                    break;
            }
        }
        catch (Exception error)
        {
            failure = error;
        }
        await queue.Reader.CompleteAsync(failure);
        await transport.Output.CompleteAsync(failure);
        // Nothing drains any more: a writer still waiting must not wait for ever.
        neverBlock = true;
        drained.TrySetResult();
    }

    /// <summary>Holds a plain HTTP writer back while the queue is full.</summary>
    private async ValueTask WaitForRoomAsync(CancellationToken cancellationToken)
    {
        while (!neverBlock && Queued > PauseBytes)
        {
            var waiting = drained;
            if (waiting.Task.IsCompleted)
                Interlocked.CompareExchange(ref drained, Drained(), waiting);
            else
                await waiting.Task.WaitAsync(cancellationToken);
        }
    }

    private static TaskCompletionSource Drained() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Ends the queue from the server's side: what is in it still goes out.</summary>
    public void CompleteWriting() => queue.Writer.Complete();

    /// <summary>True when bytes wait and the reader has taken none of them for <paramref name="stall"/>.</summary>
    public bool IsStalled(TimeSpan stall)
    {
        var since = Volatile.Read(ref flushingSince);
        return since != 0 && Stopwatch.GetElapsedTime(since) > stall;
    }

    public void Drop(string cause)
    {
        if (Interlocked.Exchange(ref dropped, 1) == 0)
            drop(cause);
    }

    private void OnWritten(int bytes)
    {
        if (Interlocked.Add(ref written, bytes) - Interlocked.Read(ref sent) > maxQueued && neverBlock)
            Drop("reader too far behind");
    }

    /// <summary>The queue's writer, counting what is written so the queue's length is known.</summary>
    private sealed class CountingWriter(PipeWriter inner, BoundedOutput owner) : PipeWriter
    {
        public override void Advance(int bytes)
        {
            inner.Advance(bytes);
            owner.OnWritten(bytes);
        }

        public override Memory<byte> GetMemory(int sizeHint = 0) => inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => inner.GetSpan(sizeHint);

        public override async ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default)
        {
            var flushed = await inner.FlushAsync(cancellationToken);
            await owner.WaitForRoomAsync(cancellationToken);
            return flushed;
        }

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;
    }
}

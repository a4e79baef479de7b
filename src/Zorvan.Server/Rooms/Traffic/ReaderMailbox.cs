namespace Zorvan.Server.Rooms.Traffic;

/// <summary>
/// The frames waiting for one reader: at most one per object, the newest. While a send to a slow reader is
/// pending, or the reader's connection still has a backlog, newer frames replace the waiting one instead of
/// queueing behind it.
/// </summary>
/// <param name="backlog">bytes written to the reader's connection that it has not taken yet</param>
public sealed class ReaderMailbox(IRoomClient reader, Func<long> backlog, long maxBacklog, ILogger log)
{
    // How soon a reader with a backlog is looked at again.
    private static readonly TimeSpan BacklogRetry = TimeSpan.FromMilliseconds(20);

    private readonly Lock gate = new();
    private readonly Dictionary<int, FrameMessage> waiting = [];
    private bool sending;
    private bool closed;

    public void Offer(FrameMessage frame)
    {
        lock (gate)
        {
            if (closed)
                return;
            if (waiting.TryGetValue(frame.ObjectId, out var older) && older.Sequence >= frame.Sequence)
                return;
            waiting[frame.ObjectId] = frame;
            if (sending)
                return;
            sending = true;
        }
        _ = SendWaitingAsync();
    }

    public void Close()
    {
        lock (gate)
        {
            closed = true;
            waiting.Clear();
        }
    }

    private async Task SendWaitingAsync()
    {
        while (true)
        {
            if (backlog() > maxBacklog)
            {
                await Task.Delay(BacklogRetry);
                continue;
            }
            FrameMessage next;
            lock (gate)
            {
                if (closed || waiting.Count == 0)
                {
                    sending = false;
                    return;
                }
                next = waiting.Values.First();
                waiting.Remove(next.ObjectId);
            }
            try
            {
                await reader.StreamFrame(next.ObjectId, next.Sequence, next.Frame);
            }
            catch (Exception e)
            {
                log.LogDebug(e, "A stream frame could not be sent");
            }
        }
    }
}

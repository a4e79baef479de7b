namespace Zorvan.Server.Rooms.Traffic;

/// <summary>
/// The frames waiting for one reader: at most one per object, the newest. While a send to a slow reader is
/// pending, newer frames replace the waiting one instead of queueing behind it.
/// </summary>
public sealed class ReaderMailbox(IRoomClient reader, ILogger log)
{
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

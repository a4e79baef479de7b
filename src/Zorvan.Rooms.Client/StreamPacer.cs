using System.Diagnostics;

namespace Zorvan.Rooms.Client;

/// <summary>
/// Sends an owned object's stream at most once per tick: a frame written early waits for the tick, and a
/// newer frame written meanwhile replaces it.
/// </summary>
internal sealed class StreamPacer(TimeSpan interval, Func<byte[], Task> send)
{
    private readonly Lock gate = new();
    private byte[]? pending;
    private bool scheduled;
    private bool stopped;
    private long nextAllowed = Stopwatch.GetTimestamp();

    public void Offer(byte[] frame)
    {
        TimeSpan wait;
        lock (gate)
        {
            if (stopped)
                return;
            pending = frame;
            if (scheduled)
                return;
            scheduled = true;
            wait = TimeSpan.FromSeconds((double)(nextAllowed - Stopwatch.GetTimestamp()) / Stopwatch.Frequency);
        }
        _ = SendAsync(wait);
    }

    public void Stop()
    {
        lock (gate)
        {
            stopped = true;
            pending = null;
        }
    }

    private async Task SendAsync(TimeSpan wait)
    {
        if (wait > TimeSpan.Zero)
            await Task.Delay(wait);
        byte[]? frame;
        lock (gate)
        {
            frame = pending;
            pending = null;
            scheduled = false;
            nextAllowed = Stopwatch.GetTimestamp() + (long)(interval.TotalSeconds * Stopwatch.Frequency);
            if (stopped || frame is null)
                return;
        }
        await send(frame);
    }
}

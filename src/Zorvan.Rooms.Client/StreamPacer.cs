using System.Diagnostics;

namespace Zorvan.Rooms.Client;

/// <summary>
/// Sends an owned object's stream at the tick rate: a frame goes out at once while the rate allows it (two back
/// to back at most, so a late tick is not punished on the next one), otherwise it waits for the next tick and a
/// newer frame written meanwhile replaces it.
/// </summary>
internal sealed class StreamPacer(TimeSpan interval, Func<byte[], Task> send)
{
    private const double Burst = 2;
    private readonly Lock gate = new();
    private byte[]? pending;
    private bool scheduled;
    private bool stopped;
    private double allowance = Burst;
    private long lastRefill = Stopwatch.GetTimestamp();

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
            Refill();
            wait = allowance >= 1 ? TimeSpan.Zero : interval * (1 - allowance);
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
            if (stopped || frame is null)
                return;
            Refill();
            allowance = Math.Max(0, allowance - 1);
        }
        await send(frame);
    }

    private void Refill()
    {
        var now = Stopwatch.GetTimestamp();
        allowance = Math.Min(Burst, allowance + Stopwatch.GetElapsedTime(lastRefill, now) / interval);
        lastRefill = now;
    }
}

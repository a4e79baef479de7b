using System.Diagnostics;

namespace Zorvan.Server.Rooms.Sessions;

/// <summary>A token bucket: up to burst calls at once, refilled at the sustained rate.</summary>
public sealed class CallRateLimiter(int callsPerSecond, int burst)
{
    private readonly Lock gate = new();
    private double tokens = burst;
    private long lastRefill = Stopwatch.GetTimestamp();

    public bool TryTake()
    {
        lock (gate)
        {
            var now = Stopwatch.GetTimestamp();
            tokens = Math.Min(burst, tokens + Stopwatch.GetElapsedTime(lastRefill, now).TotalSeconds * callsPerSecond);
            lastRefill = now;
            if (tokens < 1)
                return false;
            tokens -= 1;
            return true;
        }
    }
}

using System.Collections.Concurrent;

namespace Zorvan.Server.Scores.Limits;

/// <summary>
/// At most so many requests per key in a one-minute window that starts with the key's first request. Windows that
/// ended are dropped by one sweep a minute, so nothing runs per key between requests: a general partitioned limiter
/// visits every key ten times a second, which with a million players posting costs more than the posts.
/// </summary>
public sealed class MinuteAllowance : IDisposable
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly int permits;
    private readonly TimeProvider clock;
    private readonly ConcurrentDictionary<string, KeyWindow> windows = new(StringComparer.Ordinal);
    private readonly ITimer sweep;

    public MinuteAllowance(int permits, TimeProvider clock)
    {
        this.permits = permits;
        this.clock = clock;
        sweep = clock.CreateTimer(_ => Sweep(), null, Window, Window);
    }

    public bool TryAcquire(string key)
    {
        var now = clock.GetTimestamp();
        var window = windows.GetOrAdd(key, static _ => new KeyWindow());
        lock (window)
        {
            if (window.Count == 0 || clock.GetElapsedTime(window.Start, now) >= Window)
            {
                window.Start = now;
                window.Count = 0;
            }
            if (window.Count >= permits)
                return false;
            window.Count++;
            return true;
        }
    }

    private void Sweep()
    {
        var now = clock.GetTimestamp();
        foreach (var (key, window) in windows)
        {
            lock (window)
            {
                if (clock.GetElapsedTime(window.Start, now) < Window)
                    continue;
            }
            // A request that took this window a moment ago counts in one that is gone: its key gets a request more.
            windows.TryRemove(new KeyValuePair<string, KeyWindow>(key, window));
        }
    }

    public void Dispose() => sweep.Dispose();

    private sealed class KeyWindow
    {
        public long Start;
        public int Count;
    }
}

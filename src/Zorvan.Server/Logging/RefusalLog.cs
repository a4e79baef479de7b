namespace Zorvan.Server.Logging;

/// <summary>
/// Refused requests and calls, logged so that a client sending garbage cannot fill the disk: at information
/// level, without stack traces, each cause once per connection, and a count of everything refused once per
/// interval. Causes are fixed texts or field names, never what the client sent.
/// </summary>
public sealed class RefusalLog : IDisposable
{
    public static readonly TimeSpan SummaryInterval = TimeSpan.FromMinutes(1);
    // Beyond this many distinct connection-and-cause pairs in one interval only the summary speaks.
    private const int MaxLinesPerInterval = 200;

    private readonly ILogger<RefusalLog> log;
    private readonly Lock gate = new();
    private readonly HashSet<(string Connection, string Cause)> told = [];
    private readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);
    private readonly ITimer timer;

    public RefusalLog(ILogger<RefusalLog> log, TimeProvider clock)
    {
        this.log = log;
        timer = clock.CreateTimer(_ => Summarize(), null, SummaryInterval, SummaryInterval);
    }

    public void Refused(string service, string connection, string cause)
    {
        bool tell;
        lock (gate)
        {
            counts[cause] = counts.GetValueOrDefault(cause) + 1;
            tell = told.Count < MaxLinesPerInterval && told.Add((connection, cause));
        }
        if (tell)
            log.LogInformation("Refused a {Service} request on connection {Connection}: {Cause}", service, connection, cause);
    }

    /// <summary>Writes the interval's counts, if anything was refused, and starts a new interval.</summary>
    public void Summarize()
    {
        string summary;
        int total;
        lock (gate)
        {
            total = counts.Values.Sum();
            summary = string.Join(", ", counts.OrderByDescending(c => c.Value).Select(c => $"{c.Value} × {c.Key}"));
            counts.Clear();
            told.Clear();
        }
        if (total > 0)
            log.LogInformation("Refused {Total} requests in the last {Seconds:0} s: {Summary}", total, SummaryInterval.TotalSeconds, summary);
    }

    public void Dispose() => timer.Dispose();
}

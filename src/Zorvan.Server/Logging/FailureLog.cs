using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Zorvan.Server.Logging;

/// <summary>
/// Failures of what the server depends on (the store, Redis): one line per cause per interval, without a stack
/// trace, naming how many more were left out. A store that fails every request then costs one line a minute
/// instead of a trace per request, which would help fill the disk that may be the cause.
/// </summary>
public sealed class FailureLog(ILogger<FailureLog> log, TimeProvider clock)
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, (DateTimeOffset Told, int Left)> causes = new(StringComparer.Ordinal);

    public void Failed(string what, Exception error)
    {
        var cause = $"{what}: {CauseOf(error)}";
        var now = clock.GetUtcNow();
        int left;
        lock (gate)
        {
            if (causes.TryGetValue(cause, out var last) && now - last.Told < Interval)
            {
                causes[cause] = last with { Left = last.Left + 1 };
                return;
            }
            left = last.Left;
            causes[cause] = (now, 0);
        }
        log.LogError("{Cause} ({Left} more like it since the last line)", cause, left);
    }

    // Database messages may quote the values of a statement; the error's kind and code never do.
    private static string CauseOf(Exception error) => error switch
    {
        SqliteException sqlite => $"{nameof(SqliteException)} {sqlite.SqliteErrorCode}",
        DbException db => $"{db.GetType().Name} {db.SqlState ?? db.ErrorCode.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ when error.InnerException is { } inner => $"{error.GetType().Name} ({CauseOf(inner)})",
        _ => error.GetType().Name,
    };
}

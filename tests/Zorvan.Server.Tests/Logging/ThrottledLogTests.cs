using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Zorvan.Server.Logging;
using Zorvan.Server.Tests.Scores;

namespace Zorvan.Server.Tests.Logging;

public sealed class ThrottledLogTests
{
    [Fact]
    public void Refusals_are_told_once_per_cause_and_connection_then_counted_in_the_summary()
    {
        var logger = new LineLogger<RefusalLog>();
        using var refusals = new RefusalLog(logger, TimeProvider.System);

        for (var i = 0; i < 1000; i++)
            refusals.Refused("rooms", $"conn-{i % 2}", i % 3 == 0 ? "Call refused" : "too many calls");
        refusals.Summarize();
        refusals.Summarize();

        Assert.Equal(5, logger.Lines.Count);
        Assert.All(logger.Lines, line => Assert.Equal((LogLevel.Information, false), (line.Level, line.WithTrace)));
        Assert.Contains("Refused 1000 requests", logger.Lines[^1].Text);
        Assert.Contains("666 × too many calls, 334 × Call refused", logger.Lines[^1].Text);
    }

    [Fact]
    public void A_failing_store_costs_one_line_per_cause_per_interval_without_trace_or_values()
    {
        var logger = new LineLogger<FailureLog>();
        var clock = new FixedClock(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
        var failures = new FailureLog(logger, clock);
        var full = new SqliteException("database or disk is full: INSERT ... 'Alice'", 13);

        for (var i = 0; i < 500; i++)
            failures.Failed("score store", full);
        failures.Failed("score store", new TimeoutException());
        clock.Now += FailureLog.Interval;
        failures.Failed("score store", full);

        Assert.Equal(3, logger.Lines.Count);
        Assert.All(logger.Lines, line => Assert.False(line.WithTrace));
        Assert.DoesNotContain(logger.Lines, line => line.Text.Contains("Alice"));
        Assert.Equal("score store: SqliteException 13 (499 more like it since the last line)", logger.Lines[^1].Text);
    }
}

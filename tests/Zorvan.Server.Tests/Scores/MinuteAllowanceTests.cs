/*
 * Checks MinuteAllowance with a hand-moved clock: each key has its own count, and its minute
 * starts at its own first request, not at a shared boundary.
 */
using Zorvan.Server.Scores.Limits;

namespace Zorvan.Server.Tests.Scores;

public sealed class MinuteAllowanceTests
{
    /// <summary>A clock whose timestamps the test moves, in seconds.</summary>
    private sealed class SteppingClock : TimeProvider
    {
        public long Seconds { get; set; }

        /// <summary>
        /// One tick per second, so Seconds can be returned as the timestamp unchanged.
        /// </summary>
        public override long TimestampFrequency => 1;

        public override long GetTimestamp() => Seconds;
    }

    [Fact]
    public void Each_key_gets_its_permits_per_minute_from_its_first_request()
    {
        var clock = new SteppingClock();
        using var allowance = new MinuteAllowance(2, clock);

        Assert.Equal([true, true, false], [allowance.TryAcquire("a"), allowance.TryAcquire("a"), allowance.TryAcquire("a")]);
        clock.Seconds = 30;
        Assert.Equal([true, true, false], [allowance.TryAcquire("b"), allowance.TryAcquire("b"), allowance.TryAcquire("b")]);
        clock.Seconds = 59;
        Assert.False(allowance.TryAcquire("a"));
        // The minute of "a" began at 0 and is over at 60; that of "b" began at 30 and lasts until
        // 90, so it is still used up.
        clock.Seconds = 60;
        Assert.True(allowance.TryAcquire("a"));
        Assert.False(allowance.TryAcquire("b"));
    }
}

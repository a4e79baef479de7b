namespace Zorvan.Desktop.Services.Reminders;

/// <summary>
/// A reminder waiting in the profile's schedule file: due at <see cref="DueUtc"/>, again every
/// <see cref="RepeatSeconds"/> when that is above 0. <see cref="Token"/> names this scheduling, so a helper that
/// wakes after the reminder was replaced or cancelled delivers nothing.
/// </summary>
internal sealed record ScheduledReminder(int Id, string Title, string Body, DateTime DueUtc, long RepeatSeconds, string Token)
{
    /// <summary>The detached helper waiting to deliver it, or 0.</summary>
    public int HelperProcessId { get; init; }

    /// <summary>After a delivery at <paramref name="nowUtc"/>: the next time it is due, or null when it is not repeated.</summary>
    public ScheduledReminder? After(DateTime nowUtc)
    {
        if (RepeatSeconds <= 0)
            return null;
        var period = TimeSpan.FromSeconds(RepeatSeconds);
        // Whole periods past now: a reminder missed for days fires once, then keeps its time of day.
        var missed = Math.Max(0, (long)Math.Floor((nowUtc - DueUtc) / period)) + 1;
        return this with { DueUtc = DueUtc + period * missed };
    }
}

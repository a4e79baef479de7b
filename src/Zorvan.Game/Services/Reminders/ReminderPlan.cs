using System.Globalization;

namespace Zorvan.Game.Services.Reminders;

/// <summary>
/// When the reminder fires: <see cref="Days"/> whole days after today at <see cref="TimeOfDay"/>, which is
/// <see cref="DelaySeconds"/> from now; it repeats every <see cref="RepeatSeconds"/>, whole days, so it keeps its
/// time of day.
/// </summary>
public readonly record struct ReminderPlan(int Days, TimeSpan TimeOfDay, long DelaySeconds, string Note)
{
    private const long secondsPerDay = 86_400;
    private const int daysPerWeek = 7;

    /// <summary>The time of day when the week names none that can be read.</summary>
    public static readonly TimeSpan FallbackTime = new(19, 0, 0);

    public long RepeatSeconds => Math.Max(Days, 1) * secondsPerDay;

    /// <summary>
    /// The first allowed weekday at least <paramref name="minDate"/> days after <paramref name="now"/> (local time), at
    /// that weekday's time. An empty week, or one that allows no day, falls back to <paramref name="minDate"/> days.
    /// </summary>
    public static ReminderPlan Compute(DateTime now, IReadOnlyList<DayOfWeek> week, int minDate)
    {
        minDate = Math.Max(minDate, 0);
        // Position of the weekday minDate days ahead in a Monday-first week (Sunday is 0 in DayOfWeek numbering).
        var first = ((int)now.DayOfWeek + minDate - 1 + daysPerWeek) % daysPerWeek;
        var note = "";
        var days = minDate;
        var entry = first < week.Count ? week[first] : null;
        var found = false;
        for (var step = 0; step < daysPerWeek && week.Count > 0; step++)
        {
            var index = (first + step) % daysPerWeek;
            if (index < week.Count && week[index].alowRemind)
            {
                (days, entry, found) = (minDate + step, week[index], true);
                break;
            }
        }
        if (!found)
            note = week.Count == 0 ? "no weekdays are set" : "no weekday allows a reminder";
        var timeOfDay = ReadTime(entry?.time, ref note);
        var delay = days * secondsPerDay + (long)Math.Round((timeOfDay - now.TimeOfDay).TotalSeconds);
        // With no days ahead and a time already past today, the reminder waits for the same time tomorrow.
        if (delay <= 0)
        {
            days++;
            delay += secondsPerDay;
        }
        return new ReminderPlan(days, timeOfDay, delay, note);
    }

    private static TimeSpan ReadTime(string? text, ref string note)
    {
        if (text is not null && TimeOnly.TryParse(text, CultureInfo.InvariantCulture, out var time))
            return time.ToTimeSpan();
        if (note.Length == 0)
            note = $"the time '{text}' cannot be read";
        return FallbackTime;
    }
}

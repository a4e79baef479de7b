/*
 * Checks when the return reminder is due and how it is replaced at each start of the game.
 * ReminderPlan.Compute is tested alone with made-up weeks, and the scheduling is tested through
 * started games that share one fake notification kit. The plan takes the current local time, a
 * list of weekdays from Monday on and the least number of days ahead; it gives a delay, a repeat
 * interval and a note that is filled when it had to fall back.
 */
using System.Globalization;
using Zorvan.Engine.Notifications;
using Zorvan.Game.Services.Reminders;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;
using DayOfWeek = Zorvan.Game.Services.Reminders.DayOfWeek;

namespace Zorvan.Game.Tests.Services.Reminders;

[Collection(Registry.RegistryCollection.Name)]
public sealed class ReminderTests
{
    private const long day = 86_400, hour = 3_600;

    // 2026-01-05 is a Monday.
    private static readonly DateTime mondayMorning = new(2026, 1, 5, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The delay runs from the start time to the reminder, while the repeat holds whole days and is
    /// at least one. In the first row Monday 08:00 plus 4 days is Friday, and 19:00 lies 11 hours
    /// later than 08:00, so the delay is 4 days and 11 hours and the repeat 4 days. In the last row
    /// 19:00 has passed at 20:00, so the next one is 23 hours away.
    /// </summary>
    public static TheoryData<string, int, string, long, long, bool> Weeks => new()
    {
        // week (one letter a day from Monday: A allowed at 19:00, a allowed at 10:00, x not allowed), minDate, start,
        // delay, repeat, fell back
        { "AAAAAAA", 4, "08:00", 4 * day + 11 * hour, 4 * day, false },
        // Monday + 4 is Friday, not allowed: Saturday at 10:00
        { "AAAAxaA", 4, "08:00", 5 * day + 2 * hour, 5 * day, false },
        // Friday and the weekend closed: round the week to Monday
        { "AAAAxxx", 4, "08:00", 7 * day + 11 * hour, 7 * day, false },
        { "", 4, "08:00", 4 * day + 11 * hour, 4 * day, true },
        { "xxxxxxx", 4, "08:00", 4 * day + 11 * hour, 4 * day, true },
        // a week of three days: Friday is missing, so the next listed day is Monday
        { "AAA", 4, "08:00", 7 * day + 11 * hour, 7 * day, false },
        // no days ahead and the evening already past: tomorrow evening
        { "AAAAAAA", 0, "20:00", 23 * hour, day, false },
    };

    [Theory]
    [MemberData(nameof(Weeks))]
    public void The_reminder_falls_on_the_first_allowed_weekday_at_least_min_days_ahead(string week, int minDate, string start,
        long delay, long repeat, bool fellBack)
    {
        var now = mondayMorning.Date + TimeSpan.Parse(start, CultureInfo.InvariantCulture);
        var plan = ReminderPlan.Compute(now, Week(week), minDate);
        // A non-empty note is how the plan tells that it fell back, so its presence is compared
        // and not its wording.
        Assert.Equal((delay, repeat, fellBack), (plan.DelaySeconds, plan.RepeatSeconds, plan.Note.Length > 0));
    }

    [Fact]
    public void A_time_that_cannot_be_read_falls_back_to_the_evening()
    {
        // The seven days are allowed, so Friday still stands and just the hour falls back to
        // 19:00. The note must quote the text that could not be read.
        var plan = ReminderPlan.Compute(mondayMorning, [.. Enumerable.Repeat(new DayOfWeek("", true, "soon"), 7)], 4);
        Assert.Equal(4 * day + 11 * hour, plan.DelaySeconds);
        Assert.Contains("soon", plan.Note);
    }

    [Fact]
    public void Every_start_replaces_the_reminder_counted_from_that_start_in_the_players_language()
    {
        var kit = new FakeNotificationKit();
        var device = new FakeDevice { Now = mondayMorning };
        using (var first = new StartedGame(device: device, notifications: kit))
        {
            first.RunToMenu();
            var reminder = kit.Scheduled[CallNotifications.ReminderId];
            // The cancel comes first even when nothing is scheduled yet, so one reminder at most
            // exists under this id.
            Assert.Equal(["cancel 1", "schedule 1"], kit.Calls);
            Assert.Equal((4 * day + 11 * hour, 4 * day), (reminder.DelaySeconds, reminder.RepeatSeconds));
            Assert.Equal(AllLanguages.GetText(TextKey.notifiTitle, Modules.indexLanguage), reminder.Title);
            Assert.Equal(AllLanguages.GetText(TextKey.notifiContent, Modules.indexLanguage), reminder.Body);
            Assert.Equal(CallNotifications.AccentColour, reminder.AccentColour);
        }

        // Tuesday at 18:00. Four days ahead is Saturday, and 19:00 is one hour later in the day,
        // which gives the 4 days and 1 hour below.
        device.Now = mondayMorning.AddDays(1).AddHours(10);
        using var second = new StartedGame(store: null, device: device, notifications: kit);
        second.RunToMenu();
        Assert.Equal(["cancel 1", "schedule 1", "cancel 1", "schedule 1"], kit.Calls);
        Assert.Equal(4 * day + 1 * hour, kit.Scheduled[CallNotifications.ReminderId].DelaySeconds);
    }

    /// <summary>
    /// Turns letters into days by position, the first being Monday. An "x" also gets 19:00 but is
    /// not allowed, and a short text gives a short list, so an empty one gives no days at all.
    /// </summary>
    private static List<DayOfWeek> Week(string days) =>
        [.. days.Select((c, i) => new DayOfWeek($"day {i}", char.IsUpper(c) || c == 'a', c == 'a' ? "10:00" : "19:00"))];
}

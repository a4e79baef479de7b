/*
 * Tests how desktop reminders are scheduled, shown and moved on. Kit builds a DesktopNotifications
 * over the test's temporary folder, with a chosen bus address, helper command and clock, while a
 * ReminderFile on the same folder reveals what is still scheduled. Two tests look at what a
 * private session bus received, one runs without a bus, and one checks the date arithmetic of
 * ScheduledReminder alone.
 */
using Zorvan.Desktop.Services.Reminders;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Notifications;

namespace Zorvan.Desktop.Tests.Services.Reminders;

public sealed class DesktopNotificationsTests : IDisposable
{
    private static readonly TimeSpan deliveryLimit = TimeSpan.FromSeconds(30);
    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-reminders-").FullName;
    private readonly List<string> log = [];
    /// <summary>
    /// Kit's clock reads this field at each call, so a change also moves the time of a kit already
    /// built.
    /// </summary>
    private DateTime now = new(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc);

    [ToolFact("dbus-daemon")]
    public async Task A_reminder_is_shown_by_the_detached_helper_on_the_session_bus_and_a_repeated_one_moves_on()
    {
        using var bus = await PrivateSessionBus.StartAsync();
        var kit = Kit(bus.Address, DesktopProgram());
        // The helper is a process of its own and cannot see the test's clock, so that clock is set
        // to the real time before scheduling.
        now = DateTime.UtcNow;
        kit.Schedule(new LocalNotification(1, "Zorvan", "Hurry back!", DelaySeconds: 1, RepeatSeconds: 86_400));
        try
        {
            await bus.Shown.WaitForAsync(1, deliveryLimit);
            Assert.Equal(("Zorvan", "Zorvan", "Hurry back!"), bus.Shown.Notifications[0]);
            // The first due time is 1 s away, so an entry due more than 23 h ahead can only be the
            // one moved on by its 24 h period.
            var left = await WaitForAsync(() => new ReminderFile(folder).Read() is [var r] && r.DueUtc > DateTime.UtcNow.AddHours(23) ? r : null);
            Assert.Equal(86_400, left.RepeatSeconds);
        }
        finally
        {
            // Cancelled even after a failed assertion, so that the daily reminder does not outlive
            // the test.
            kit.Cancel(1);
        }
        Assert.Empty(new ReminderFile(folder).Read());
    }

    [ToolFact("dbus-daemon")]
    public async Task A_reminder_that_came_due_while_the_game_was_closed_is_shown_at_the_next_start_once()
    {
        using var bus = await PrivateSessionBus.StartAsync();
        new ReminderFile(folder).Write([new ScheduledReminder(1, "Zorvan", "Come back", now.AddHours(-30), 0, "t1"),
            new ScheduledReminder(2, "Later", "Not yet", now.AddHours(5), 0, "t2")]);

        // Two kits act as two starts of the game and share only the folder, so the second stays
        // silent only if the first took the shown reminder out of the file.
        Kit(bus.Address, []).DeliverOverdue();
        Kit(bus.Address, []).DeliverOverdue();

        Assert.Equal([("Zorvan", "Zorvan", "Come back")], bus.Shown.Notifications);
        Assert.Equal([2], new ReminderFile(folder).Read().Select(r => r.Id));
    }

    [Fact]
    public void Without_a_session_bus_nothing_fails_and_the_schedule_is_kept_for_the_next_start()
    {
        // Neither way of showing a reminder works here: there is no bus, and the helper's program
        // does not exist.
        var kit = Kit(null, ["/nonexistent/zorvan"]);
        kit.Schedule(new LocalNotification(1, "Zorvan", "Come back", DelaySeconds: 60, RepeatSeconds: 86_400));
        now = now.AddDays(3);

        kit.DeliverOverdue();

        var kept = Assert.Single(new ReminderFile(folder).Read());
        // 08:00 plus 60 s, unchanged three days later: a repeated reminder that could not be shown
        // is not moved on.
        Assert.Equal(new DateTime(2026, 3, 2, 8, 1, 0, DateTimeKind.Utc), kept.DueUtc);
        Assert.Contains(log, line => line.Contains("no session bus"));
        Assert.Contains(log, line => line.Contains("could not start"));
    }

    [Fact]
    public void A_repeated_reminder_missed_for_days_moves_on_by_whole_periods_and_keeps_its_time_of_day()
    {
        var reminder = new ScheduledReminder(1, "t", "b", new DateTime(2026, 3, 2, 19, 0, 0, DateTimeKind.Utc), 4 * 86_400, "x");
        // Steps of 4 days from 2 March give 6, 10 and 14 March; the 14th is the first after 11
        // March 09:00.
        Assert.Equal(new DateTime(2026, 3, 14, 19, 0, 0, DateTimeKind.Utc), reminder.After(new DateTime(2026, 3, 11, 9, 0, 0, DateTimeKind.Utc))!.DueUtc);
        Assert.Null((reminder with { RepeatSeconds = 0 }).After(reminder.DueUtc));
    }

    private DesktopNotifications Kit(string? bus, IReadOnlyList<string> program) =>
        new(folder, bus, new ReminderHelperProcess(program, bus, Report), Report, () => now);

    /// <summary>
    /// Both the helper process and the kit report here, so the lock guards the list if they do so
    /// from different threads.
    /// </summary>
    private void Report(string line)
    {
        lock (log)
            log.Add(line);
    }

    // The game's program beside the tests, run by the same dotnet.
    private static IReadOnlyList<string> DesktopProgram() =>
        [Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal) ? Environment.ProcessPath : "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll")];

    /// <summary>
    /// The condition runs once more for the returned value, so it must keep holding once reached.
    /// Past the limit the cancelled delay throws.
    /// </summary>
    private static async Task<T> WaitForAsync<T>(Func<T?> reached) where T : class
    {
        using var deadline = new CancellationTokenSource(deliveryLimit);
        while (reached() is null)
            await Task.Delay(50, deadline.Token);
        return reached()!;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

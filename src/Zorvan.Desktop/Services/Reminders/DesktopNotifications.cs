using Zorvan.Engine.Notifications;

namespace Zorvan.Desktop.Services.Reminders;

/// <summary>
/// Local notifications on the desktop: the schedule is kept in the profile's folder, a detached helper delivers a
/// reminder at its time as a desktop notification over D-Bus, and a reminder that came due while nothing could
/// deliver it (the machine was off, no session bus) is delivered at the next start. Without a session bus the
/// schedule is kept and nothing fails.
/// </summary>
internal sealed class DesktopNotifications : INotificationKit
{
    private readonly string profileFolder;
    private readonly ReminderFile file;
    private readonly FreedesktopNotifier notifier;
    private readonly ReminderHelperProcess helper;
    private readonly Func<DateTime> utcNow;

    public DesktopNotifications(string profileFolder, string? busAddress, ReminderHelperProcess helper, Action<string> report,
        Func<DateTime>? utcNow = null)
    {
        this.profileFolder = profileFolder;
        file = new ReminderFile(profileFolder);
        notifier = new FreedesktopNotifier(busAddress, report);
        this.helper = helper;
        this.utcNow = utcNow ?? (static () => DateTime.UtcNow);
    }

    /// <summary>Delivers the reminders that came due while the game was closed; those that cannot be shown stay.</summary>
    public void DeliverOverdue()
    {
        var reminders = file.Read();
        var now = utcNow();
        var changed = false;
        for (var i = reminders.Count - 1; i >= 0; i--)
        {
            var reminder = reminders[i];
            if (reminder.DueUtc > now || !notifier.NotifyAsync(reminder.Title, reminder.Body).GetAwaiter().GetResult())
                continue;
            changed = true;
            if (reminder.After(now) is { } next)
                reminders[i] = next;
            else
                reminders.RemoveAt(i);
        }
        if (changed)
            file.Write(reminders);
    }

    public void Cancel(int id)
    {
        var reminders = file.Read();
        foreach (var reminder in reminders.Where(r => r.Id == id))
            ReminderHelperProcess.Stop(reminder.HelperProcessId, profileFolder);
        if (reminders.RemoveAll(r => r.Id == id) > 0)
            file.Write(reminders);
    }

    public void Schedule(LocalNotification notification)
    {
        Cancel(notification.Id);
        var reminders = file.Read();
        var reminder = new ScheduledReminder(notification.Id, notification.Title, notification.Body,
            utcNow() + TimeSpan.FromSeconds(notification.DelaySeconds), notification.RepeatSeconds, Guid.NewGuid().ToString("N"));
        reminders.Add(reminder);
        file.Write(reminders);
        // Written first: the helper reads the schedule it is to wait for.
        var processId = helper.Start(profileFolder);
        reminders[^1] = reminder with { HelperProcessId = processId };
        file.Write(reminders);
    }
}

namespace Zorvan.Desktop.Services.Reminders;

/// <summary>
/// The delivery helper's own loop: wait for the earliest reminder of the profile's schedule, show it, move a
/// repeated one on, and end when nothing is left to wait for. It re-reads the schedule at every wake, so a reminder
/// replaced or cancelled meanwhile is never shown.
/// </summary>
internal static class ReminderHelper
{
    /// <summary>Longest sleep between two looks at the schedule: a profile deleted meanwhile ends the helper soon.</summary>
    private static readonly TimeSpan longestSleep = TimeSpan.FromMinutes(1);

    public static int Run(string profileFolder, string? busAddress, Action<string> report)
    {
        var file = new ReminderFile(profileFolder);
        var notifier = new FreedesktopNotifier(busAddress, report);
        while (true)
        {
            var reminders = file.Read();
            if (reminders.Count == 0)
                return 0;
            var next = reminders.MinBy(r => r.DueUtc)!;
            var wait = next.DueUtc - DateTime.UtcNow;
            if (wait > TimeSpan.Zero)
            {
                Thread.Sleep(wait < longestSleep ? wait : longestSleep);
                continue;
            }
            // Not shown now: it stays due, and the next start of the game shows it.
            if (!notifier.NotifyAsync(next.Title, next.Body).GetAwaiter().GetResult())
                return 0;
            reminders = file.Read();
            var index = reminders.FindIndex(r => r.Token == next.Token);
            if (index < 0)
                continue;
            if (next.After(DateTime.UtcNow) is { } again)
                reminders[index] = again;
            else
                reminders.RemoveAt(index);
            file.Write(reminders);
        }
    }
}

using Zorvan.Game.Services.Reminders;
using DayOfWeek = Zorvan.Game.Services.Reminders.DayOfWeek;

namespace Zorvan.Game.Content.Pages.Loading;

/// <summary>The reminder's authored week: every day allowed, in the early evening when players come back to games.</summary>
public static class ReminderWeek
{
    public const string EveningTime = "19:00";

    public static void Apply(CallNotifications reminder)
    {
        string[] names = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];
        reminder.dayOfWeek.Clear();
        foreach (var name in names)
            reminder.dayOfWeek.Add(new DayOfWeek(name, true, EveningTime));
    }
}

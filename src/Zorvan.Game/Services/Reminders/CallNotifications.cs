using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Notifications;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Services.Reminders;

/// <summary>
/// At every start the game replaces its one reminder: a notification a few days ahead, on an allowed weekday at that
/// weekday's time, repeating every that many whole days.
/// </summary>
public sealed class CallNotifications : Component
{
    public const int ReminderId = 1;
    public static readonly Color AccentColour = new(255f / 255f, 68f / 255f, 68f / 255f);

    /// <summary>One entry per weekday, Monday first.</summary>
    public List<DayOfWeek> dayOfWeek = [];
    /// <summary>Fewest whole days before the reminder.</summary>
    public int minDate = 4;
    /// <summary>The delay worked out at start, in seconds.</summary>
    public int timeDelay = 10;
    /// <summary>Repeat the reminder.</summary>
    public bool loopRemind = true;
    /// <summary>The device's notifications; none, and nothing is scheduled.</summary>
    public INotificationKit? kit;

    protected override void Start()
    {
        if (kit is null)
            return;
        kit.Cancel(ReminderId);
        var now = Modules.deviceServices?.Now ?? DateTime.Now;
        var plan = ReminderPlan.Compute(now, dayOfWeek, minDate);
        timeDelay = (int)Math.Min(plan.DelaySeconds, int.MaxValue);
        ServiceLog.Write($"reminders: next reminder in {plan.DelaySeconds} s ({plan.Days} days, at {plan.TimeOfDay:hh\\:mm})"
            + (plan.Note.Length > 0 ? $"; {plan.Note}" : ""));
        var language = Modules.indexLanguage;
        kit.Schedule(new LocalNotification(ReminderId, AllLanguages.GetText(TextKey.notifiTitle, language),
            AllLanguages.GetText(TextKey.notifiContent, language), plan.DelaySeconds, loopRemind ? plan.RepeatSeconds : 0)
        {
            AccentColour = AccentColour,
            LargeIcon = "app_icon",
        });
    }
}

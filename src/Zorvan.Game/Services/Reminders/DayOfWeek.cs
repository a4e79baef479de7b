namespace Zorvan.Game.Services.Reminders;

/// <summary>One weekday of the reminder's week (Monday first): whether a reminder may fire then, and at what time of day.</summary>
public sealed record DayOfWeek(string dayName, bool alowRemind, string time);

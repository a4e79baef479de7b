namespace Zorvan.Engine.Device;

/// <summary>A clock that stands still until a test sets or advances it.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public ManualClock() : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)) { }

    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}

namespace Zorvan.Engine.Scene;

/// <summary>
/// Frame times in whole microseconds: every frame a scene runs is first rounded to one, so that a run's frames can be
/// written down exactly and given again to reproduce it bit for bit.
/// </summary>
public static class FrameClock
{
    private const float microsecondsPerSecond = 1_000_000f;

    public static int ToMicroseconds(float seconds) => (int)MathF.Round(seconds * microsecondsPerSecond);

    public static float ToSeconds(int microseconds) => microseconds / microsecondsPerSecond;

    /// <summary>The frame time a scene actually runs for <paramref name="seconds"/>.</summary>
    public static float Round(float seconds) => ToSeconds(ToMicroseconds(seconds));
}

namespace Zorvan.Engine.Time;

/// <summary>
/// Frame times in whole microseconds. The window rounds each frame's time to one before the game runs it, so that a
/// run's frames can be written down compactly and exactly, and given again to reproduce it bit for bit.
/// </summary>
public static class FrameClock
{
    private const float microsecondsPerSecond = 1_000_000f;

    public static int ToMicroseconds(float seconds) => (int)MathF.Round(seconds * microsecondsPerSecond);

    public static float ToSeconds(int microseconds) => microseconds / microsecondsPerSecond;

    /// <summary>The nearest whole number of microseconds to <paramref name="seconds"/>, in seconds.</summary>
    public static float Round(float seconds) => ToSeconds(ToMicroseconds(seconds));

    /// <summary>Whether <paramref name="seconds"/> is a whole number of microseconds as <see cref="ToSeconds"/> gives it.</summary>
    public static bool IsWhole(float seconds) => seconds >= 0f && seconds < 2000f && Round(seconds) == seconds;
}

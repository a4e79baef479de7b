namespace Zorvan.Engine.Time;

/// <summary>Something a routine can wait for: it resumes once <see cref="IsDone"/> turns true (web requests, for one).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields. <c>yield return null</c> waits for the next frame.</summary>
public abstract class WaitInstruction
{
    internal WaitInstruction() { }
}

public sealed class WaitSeconds(float seconds, bool unscaled) : WaitInstruction
{
    public float Seconds { get; } = seconds;
    public bool Unscaled { get; } = unscaled;
}

public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitEndOfFrame : WaitInstruction
{
    internal WaitEndOfFrame() { }
}

public static class Wait
{
    /// <summary>Resumes after the given scaled seconds (held while paused).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, false);

    /// <summary>Resumes after the given real seconds, also while paused.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

    /// <summary>Resumes after the frame was drawn.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();
}

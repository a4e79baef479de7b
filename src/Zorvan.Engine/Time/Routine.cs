using System.Collections;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Time;

/// <summary>
/// A running routine: a C# iterator stepped by the scene. It may yield null (next frame), a <see cref="WaitInstruction"/>,
/// an <see cref="IWaitable"/>, another <see cref="Routine"/> or a nested iterator, which runs to its end first.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();
    private double resumeAt;
    private bool resumeUnscaled;
    private Func<bool>? until;
    private IWaitable? awaited;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal bool AtEndOfFrame { get; private set; }

    /// <summary>The frame of the last step: a routine resumes at the earliest in the frame after it yielded.</summary>
    internal long SteppedInFrame { get; private set; } = -1;

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
    }

    /// <summary>True when the routine is waiting for something that has not happened yet.</summary>
    internal bool IsWaiting(GameTime time)
    {
        if (until is not null)
            return !until();
        if (awaited is not null)
            return !awaited.IsDone;
        return (resumeUnscaled ? time.UnscaledNow : time.Now) + GameTime.DueSlack < resumeAt;
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step(GameTime time)
    {
        until = null;
        awaited = null;
        resumeAt = 0;
        AtEndOfFrame = false;
        SteppedInFrame = time.FrameCount;
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitSeconds seconds:
                    resumeUnscaled = seconds.Unscaled;
                    resumeAt = (seconds.Unscaled ? time.UnscaledNow : time.Now) + seconds.Seconds;
                    return;
                case WaitUntil condition:
                    if (condition.Condition())
                        continue;
                    until = condition.Condition;
                    return;
                case WaitEndOfFrame:
                    AtEndOfFrame = true;
                    return;
                case IWaitable waitable:
                    if (waitable.IsDone)
                        continue;
                    awaited = waitable;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    // Any other value is treated as "next frame".
                    return;
            }
        }
        IsDone = true;
    }
}

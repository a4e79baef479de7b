using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Time;

/// <summary>
/// Delayed and repeating calls of components' own methods, cancellable by the method's name.
/// Calls fall due in scaled time, so a pause holds them.
/// </summary>
public sealed class TimerQueue
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public Action Method = null!;
        public double Due;
        public float Period;
        public bool Cancelled;
    }

    /// <summary>Timers a scene has pending at once in a busy run (signal lights, effects, dialogs): room for them is made up front, so a run never grows the queue mid-play.</summary>
    private const int ReservedTimers = 1024;

    private readonly List<Entry> entries = new(ReservedTimers);
    private readonly Stack<Entry> spare = new(ReservedTimers);
    private readonly GameTime time;
    // The earliest time a pending call may fall due and whether any was cancelled since the last pass: a frame with
    // neither has nothing to do, and skips the walk over every pending call.
    private double earliestDue = double.PositiveInfinity;
    private bool cancelledSincePass;

    internal TimerQueue(GameTime time)
    {
        this.time = time;
        for (var i = 0; i < ReservedTimers; i++)
            spare.Push(new Entry());
    }

    public int Count => entries.Count;

    internal void Add(Component owner, Action method, double delay, float period)
    {
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        entry.Due = time.Now + Math.Max(0.0, delay);
        entry.Period = period;
        entry.Cancelled = false;
        entries.Add(entry);
        earliestDue = Math.Min(earliestDue, entry.Due);
    }

    internal void Cancel(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (methodName is null || e.Method.Method.Name == methodName))
            {
                e.Cancelled = true;
                cancelledSincePass = true;
            }
    }

    internal bool IsPending(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (methodName is null || e.Method.Method.Name == methodName))
                return true;
        return false;
    }

    /// <summary>Runs every call that is due, in the order they were scheduled; a repeating call runs at most once per frame.</summary>
    internal void RunDue(SceneWorld scene)
    {
        var dueBy = time.Now + GameTime.DueSlack;
        if (!cancelledSincePass && earliestDue > dueBy)
            return;
        earliestDue = double.PositiveInfinity;
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
                continue;
            if (e.Due > dueBy)
            {
                earliestDue = Math.Min(earliestDue, e.Due);
                continue;
            }
            if (e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }
            if (e.Period > 0f)
            {
                e.Due += e.Period;
                earliestDue = Math.Min(earliestDue, e.Due);
            }
            else
            {
                e.Cancelled = true;
            }
            var method = e.Method;
            scene.CallObserver?.Entering();
            try { method(); }
            catch (Exception ex) { scene.ReportException(ex); }
            scene.CallObserver?.Left(FrameCall.Timer, method);
        }
        cancelledSincePass = false;
        RemoveCancelled();
    }

    private void RemoveCancelled()
    {
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
            {
                e.Owner = null!;
                e.Method = null!;
                spare.Push(e);
            }
            else
            {
                entries[kept++] = e;
            }
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }
}

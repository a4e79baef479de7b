using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Time;

/// <summary>
/// Delayed and repeating calls of components' own methods, cancellable by the method's name.
/// Calls fall due in scaled time, so a pause holds them.
/// </summary>
/// <remarks>
/// The pending calls are a heap by due time, so a frame touches only the calls that fall due, not the hundreds that
/// wait; those that fall due together run in the order they were scheduled. A cancelled call stays in the heap until
/// it comes to the top, unless cancelled calls come to outnumber the live ones.
/// </remarks>
public sealed class TimerQueue
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public Action Method = null!;
        public double Due;
        public float Period;
        public bool Cancelled;
        /// <summary>When the call was scheduled, among all calls: the order of calls that fall due in one frame.</summary>
        public long Order;
    }

    /// <summary>Timers a scene has pending at once in a busy run (signal lights, effects, dialogs): room for them is made up front, so a run never grows the queue mid-play.</summary>
    private const int ReservedTimers = 1024;

    /// <summary>Cancelled calls the heap may hold before it is rebuilt without them (and never more than the live ones).</summary>
    private const int CancelledKept = 64;

    private readonly List<Entry> heap = new(2 * ReservedTimers);
    // The calls of the pass under way, taken off the heap: cancels and questions during the pass still find them.
    private readonly List<Entry> running = new(ReservedTimers);
    private readonly Stack<Entry> spare = new(ReservedTimers);
    private readonly GameTime time;
    private long scheduled;
    private int cancelledInHeap;

    internal TimerQueue(GameTime time)
    {
        this.time = time;
        for (var i = 0; i < ReservedTimers; i++)
            spare.Push(new Entry());
    }

    /// <summary>The calls still pending (cancelled ones not counted).</summary>
    public int Count { get; private set; }

    internal void Add(Component owner, Action method, double delay, float period)
    {
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        // A delay that is not a number falls due at once, as a negative one does (it must not block the heap's top).
        entry.Due = time.Now + (delay > 0.0 ? delay : 0.0);
        entry.Period = period;
        entry.Cancelled = false;
        entry.Order = scheduled++;
        Count++;
        Push(entry);
    }

    internal void Cancel(Component owner, string? methodName)
    {
        for (var i = 0; i < heap.Count; i++)
            if (CancelIfMatches(heap[i], owner, methodName))
                cancelledInHeap++;
        for (var i = 0; i < running.Count; i++)
            CancelIfMatches(running[i], owner, methodName);
        if (cancelledInHeap > CancelledKept && cancelledInHeap > heap.Count / 2)
            DropCancelled();
    }

    internal bool IsPending(Component owner, string? methodName) =>
        AnyPending(heap, owner, methodName) || AnyPending(running, owner, methodName);

    /// <summary>Runs every call that is due, in the order they were scheduled; a repeating call runs at most once per frame.</summary>
    internal void RunDue(SceneWorld scene)
    {
        var dueBy = time.Now + GameTime.DueSlack;
        if (heap.Count == 0 || heap[0].Due > dueBy)
            return;
        while (heap.Count > 0 && heap[0].Due <= dueBy)
        {
            var e = Pop();
            if (e.Cancelled)
            {
                cancelledInHeap--;
                Recycle(e);
            }
            else
            {
                TakeInOrder(e);
            }
        }
        for (var i = 0; i < running.Count; i++)
        {
            var e = running[i];
            if (e.Cancelled)
                continue;
            if (e.Owner.IsDestroyed || !(e.Period > 0f))
            {
                e.Cancelled = true;
                Count--;
                if (e.Owner.IsDestroyed)
                    continue;
            }
            else
            {
                e.Due += e.Period;
            }
            var method = e.Method;
            scene.CallObserver?.Entering();
            try { method(); }
            catch (Exception ex) { scene.ReportException(ex); }
            scene.CallObserver?.Left(FrameCall.Timer, method);
        }
        for (var i = 0; i < running.Count; i++)
        {
            var e = running[i];
            if (e.Cancelled)
                Recycle(e);
            else
                Push(e);
        }
        running.Clear();
    }

    private bool CancelIfMatches(Entry e, Component owner, string? methodName)
    {
        if (e.Cancelled || e.Owner != owner || (methodName is not null && e.Method.Method.Name != methodName))
            return false;
        e.Cancelled = true;
        Count--;
        return true;
    }

    private static bool AnyPending(List<Entry> entries, Component owner, string? methodName)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Cancelled && e.Owner == owner && (methodName is null || e.Method.Method.Name == methodName))
                return true;
        }
        return false;
    }

    // The pass's calls kept in scheduling order (few fall due in one frame, and they come off the heap nearly sorted).
    private void TakeInOrder(Entry e)
    {
        var at = running.Count;
        running.Add(e);
        while (at > 0 && running[at - 1].Order > e.Order)
        {
            running[at] = running[at - 1];
            at--;
        }
        running[at] = e;
    }

    private void Recycle(Entry e)
    {
        e.Owner = null!;
        e.Method = null!;
        spare.Push(e);
    }

    private void DropCancelled()
    {
        var kept = 0;
        for (var i = 0; i < heap.Count; i++)
        {
            var e = heap[i];
            if (e.Cancelled)
                Recycle(e);
            else
                heap[kept++] = e;
        }
        heap.RemoveRange(kept, heap.Count - kept);
        cancelledInHeap = 0;
        for (var i = heap.Count / 2 - 1; i >= 0; i--)
            SiftDown(i);
    }

    private static bool Sooner(Entry a, Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Order < b.Order);

    private void Push(Entry e)
    {
        heap.Add(e);
        var at = heap.Count - 1;
        while (at > 0)
        {
            var parent = (at - 1) / 2;
            if (!Sooner(e, heap[parent]))
                break;
            heap[at] = heap[parent];
            at = parent;
        }
        heap[at] = e;
    }

    private Entry Pop()
    {
        var top = heap[0];
        var last = heap[^1];
        heap.RemoveAt(heap.Count - 1);
        if (heap.Count > 0)
        {
            heap[0] = last;
            SiftDown(0);
        }
        return top;
    }

    private void SiftDown(int at)
    {
        var e = heap[at];
        var count = heap.Count;
        while (true)
        {
            var child = 2 * at + 1;
            if (child >= count)
                break;
            if (child + 1 < count && Sooner(heap[child + 1], heap[child]))
                child++;
            if (!Sooner(heap[child], e))
                break;
            heap[at] = heap[child];
            at = child;
        }
        heap[at] = e;
    }
}

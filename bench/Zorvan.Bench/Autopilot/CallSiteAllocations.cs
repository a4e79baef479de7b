using System.Reflection;
using Zorvan.Engine.Scene;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// The game thread's allocations by the code the frame loop called: each call's own bytes (those of the calls it
/// made in turn go to them), summed by kind of call and by component type or delegate method, with the number of
/// calls that allocated. Its own bookkeeping is kept out of every figure.
/// </summary>
internal sealed class CallSiteAllocations : IFrameCallObserver
{
    private readonly Dictionary<(FrameCall Call, object Site), (long Bytes, long Calls)> sites = new(1024);
    private readonly Stack<(long Start, long Inner)> open = new(64);

    public void Entering() => open.Push((GC.GetAllocatedBytesForCurrentThread(), 0));

    public void Left(FrameCall call, object site)
    {
        var end = GC.GetAllocatedBytesForCurrentThread();
        var (start, inner) = open.Pop();
        var total = end - start;
        var own = total - inner;
        if (open.TryPop(out var outer))
            open.Push((outer.Start, outer.Inner + total));
        if (own > 0)
        {
            var key = (call, SiteKey(call, site));
            var (bytes, calls) = sites.GetValueOrDefault(key);
            sites[key] = (bytes + own, calls + 1);
        }
        // What this bookkeeping allocated counts for none of the calls still open.
        var overhead = GC.GetAllocatedBytesForCurrentThread() - end;
        if (overhead > 0 && open.Count > 0)
            ShiftOpen(overhead);
    }

    /// <summary>The sites that allocated most, biggest first.</summary>
    public IEnumerable<(string Site, long Bytes, long Calls)> Top(int count) =>
        sites.OrderByDescending(entry => entry.Value.Bytes).Take(count)
            .Select(entry => ($"{entry.Key.Call,-15} {Describe(entry.Key.Site)}", entry.Value.Bytes, entry.Value.Calls));

    // Animation players are told apart by their object (every one is an Animator or an Animation), delegates by method.
    private static object SiteKey(FrameCall call, object site) => site switch
    {
        Component player when call == FrameCall.AnimationPlayer => player.SceneObject.Name,
        Component component => component.GetType(),
        Delegate method => method.Method,
        _ => site.GetType(),
    };

    private static string Describe(object site) => site switch
    {
        Type type => type.FullName ?? type.Name,
        MethodInfo method => $"{method.DeclaringType?.FullName}.{method.Name}",
        string name => $"animator on '{name}'",
        _ => site.ToString() ?? "?",
    };

    private void ShiftOpen(long bytes)
    {
        // Rare (a new site's first entry): rebuilt with every open call's start moved past the bookkeeping.
        var frames = open.ToArray();
        open.Clear();
        for (var i = frames.Length - 1; i >= 0; i--)
            open.Push((frames[i].Start + bytes, frames[i].Inner));
    }
}

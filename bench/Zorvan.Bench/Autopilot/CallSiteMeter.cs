using System.Reflection;
using Zorvan.Engine.Scene;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// A measure of the game thread (bytes allocated, or the clock) split by the code the frame loop called: each call's
/// own share (that of the calls it made in turn goes to them), summed by kind of call and by component type or
/// delegate method, with the number of calls that took any.
/// </summary>
internal abstract class CallSiteMeter : IFrameCallObserver
{
    private readonly Dictionary<(FrameCall Call, object Site), (long Amount, long Calls)> sites = new(1024);
    private readonly Stack<(long Start, long Inner)> open = new(64);

    /// <summary>The measure taken by the calls that ran with no other open: all the frame loop's calls together.</summary>
    public long Outermost { get; private set; }

    /// <summary>The measure now.</summary>
    protected abstract long Read();

    /// <summary>Whether what the bookkeeping itself takes is kept out of the calls still open (worth it when rare).</summary>
    protected abstract bool KeepsOwnCostOut { get; }

    public void Entering() => open.Push((Read(), 0));

    public void Left(FrameCall call, object site)
    {
        var end = Read();
        var (start, inner) = open.Pop();
        var total = end - start;
        if (open.TryPop(out var outer))
            open.Push((outer.Start, outer.Inner + total));
        else
            Outermost += total;
        var own = total - inner;
        if (own > 0)
        {
            var key = (call, SiteKey(call, site));
            var (amount, calls) = sites.GetValueOrDefault(key);
            sites[key] = (amount + own, calls + 1);
        }
        var overhead = Read() - end;
        if (KeepsOwnCostOut && overhead > 0 && open.Count > 0)
            ShiftOpen(overhead);
    }

    /// <summary>Adds what this meter holds to <paramref name="total"/> and empties it, for a meter kept per frame.</summary>
    public void MoveTo(CallSiteMeter total)
    {
        foreach (var (key, (amount, calls)) in sites)
        {
            var (sum, count) = total.sites.GetValueOrDefault(key);
            total.sites[key] = (sum + amount, count + calls);
        }
        total.Outermost += Outermost;
        Outermost = 0;
        sites.Clear();
    }

    /// <summary>The sites that took most, biggest first.</summary>
    public IEnumerable<(string Site, long Amount, long Calls)> Top(int count) =>
        sites.OrderByDescending(entry => entry.Value.Amount).Take(count)
            .Select(entry => ($"{entry.Key.Call,-15} {Describe(entry.Key.Site)}", entry.Value.Amount, entry.Value.Calls));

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

    private void ShiftOpen(long amount)
    {
        // Rare (a new site's first entry): rebuilt with every open call's start moved past the bookkeeping.
        var frames = open.ToArray();
        open.Clear();
        for (var i = frames.Length - 1; i >= 0; i--)
            open.Push((frames[i].Start + amount, frames[i].Inner));
    }
}

using System.Diagnostics;
using System.Reflection;
using Zorvan.Engine.Scene;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// The game thread's time by the code the frame loop called: each call's own time (that of the calls it made in turn
/// goes to them), summed by kind of call and by component type or delegate method. What the loop does outside such
/// calls (the physics solver, the loop itself) is the frame's time less the sum.
/// </summary>
internal sealed class CallSiteTimes : IFrameCallObserver
{
    private readonly Dictionary<(FrameCall Call, object Site), (long Ticks, long Calls)> sites = new(1024);
    private readonly Stack<(long Start, long Inner)> open = new(64);

    public long TotalTicks { get; private set; }

    public void Entering() => open.Push((Stopwatch.GetTimestamp(), 0));

    public void Left(FrameCall call, object site)
    {
        var end = Stopwatch.GetTimestamp();
        var (start, inner) = open.Pop();
        var total = end - start;
        if (open.TryPop(out var outer))
            open.Push((outer.Start, outer.Inner + total));
        else
            TotalTicks += total;
        var key = (call, SiteKey(site));
        var (ticks, calls) = sites.GetValueOrDefault(key);
        sites[key] = (ticks + total - inner, calls + 1);
    }

    /// <summary>The sites that took longest, longest first, in milliseconds.</summary>
    public IEnumerable<(string Site, double Milliseconds, long Calls)> Top(int count) =>
        sites.OrderByDescending(entry => entry.Value.Ticks).Take(count)
            .Select(entry => ($"{entry.Key.Call,-15} {Describe(entry.Key.Site)}", entry.Value.Ticks * 1000.0 / Stopwatch.Frequency, entry.Value.Calls));

    private static object SiteKey(object site) => site switch
    {
        Component component => component.GetType(),
        Delegate method => method.Method,
        _ => site.GetType(),
    };

    private static string Describe(object site) => site switch
    {
        Type type => type.FullName ?? type.Name,
        MethodInfo method => $"{method.DeclaringType?.FullName}.{method.Name}",
        _ => site.ToString() ?? "?",
    };
}

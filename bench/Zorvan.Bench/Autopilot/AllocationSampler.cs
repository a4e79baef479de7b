/*
 * Adds up the bytes of the runtime's allocation tick events per type name. Events are enabled
 * once, when the runtime's source appears; Start and Stop only set a flag the event callback
 * checks, so totals carry over between them.
 */
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Zorvan.Bench.Autopilot;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated) by type name, to say what a run that should
/// allocate nothing allocated after all.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> bytesByType = [];
    private volatile bool listening;

    public void Start() => listening = true;

    public void Stop() => listening = false;

    public IReadOnlyList<KeyValuePair<string, long>> Top(int count)
    {
        lock (bytesByType)
            return [.. bytesByType.OrderByDescending(entry => entry.Value).Take(count)];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        // The runtime adds a version to the event's name, as in GCAllocationTick_V4, so the prefix
        // is matched.
        if (!listening || data.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || data.Payload is null)
            return;
        var type = data.PayloadNames?.IndexOf("TypeName") is >= 0 and var t ? data.Payload[t] as string : null;
        var amount = data.PayloadNames?.IndexOf("AllocationAmount64") is >= 0 and var a ? Convert.ToInt64(data.Payload[a], CultureInfo.InvariantCulture) : 0L;
        // Ticks can arrive on different threads, so this shares Top's lock; one without a type
        // name counts under "?".
        lock (bytesByType)
            bytesByType[type ?? "?"] = bytesByType.GetValueOrDefault(type ?? "?") + amount;
    }
}

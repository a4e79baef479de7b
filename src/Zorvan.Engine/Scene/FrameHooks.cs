namespace Zorvan.Engine.Scene;

/// <summary>A hook the frame runs: the system it belongs to (none for a probe) and what it runs.</summary>
public readonly record struct FrameHook(FrameSystem? System, Action Run)
{
    internal int Place { get; init; }
}

/// <summary>The hooks of one scene, kept per phase in the order its <see cref="FrameOrder"/> gives their systems.</summary>
internal sealed class FrameHooks(FrameOrder order)
{
    private readonly List<FrameHook>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<FrameHook>())];

    public FrameOrder Order { get; } = order;

    public List<FrameHook> In(FramePhase phase) => phases[(int)phase];

    /// <summary>Puts <paramref name="run"/> at its system's place; hooks of one system run in the order they came.</summary>
    public void Add(FrameSystem system, Action run)
    {
        var (phase, place) = Order.PlaceOf(system);
        Insert(phase, new FrameHook(system, run) { Place = place });
    }

    /// <summary>Puts <paramref name="run"/> after every system of <paramref name="phase"/>.</summary>
    public void AddProbe(FramePhase phase, Action run) => Insert(phase, new FrameHook(null, run) { Place = int.MaxValue });

    public void Remove(FrameSystem system, Action run)
    {
        var list = In(Order.PlaceOf(system).Phase);
        var at = list.FindIndex(hook => hook.System == system && hook.Run == run);
        if (at >= 0)
            list.RemoveAt(at);
    }

    private void Insert(FramePhase phase, FrameHook hook)
    {
        var list = In(phase);
        var at = list.Count;
        while (at > 0 && list[at - 1].Place > hook.Place)
            at--;
        list.Insert(at, hook);
    }
}

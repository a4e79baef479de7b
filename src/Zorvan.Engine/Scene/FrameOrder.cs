namespace Zorvan.Engine.Scene;

/// <summary>
/// The order of the systems within each phase of the frame, declared once for a scene. A hook of a system the order
/// does not name is refused, so no system's place depends on which one was used first.
/// </summary>
public sealed class FrameOrder
{
    private readonly Dictionary<FrameSystem, (FramePhase Phase, int Place)> places = [];
    private readonly FrameSystem[][] phases = new FrameSystem[Enum.GetValues<FramePhase>().Length][];

    /// <param name="phases">each phase with its systems in the order they run; a phase left out runs none</param>
    public FrameOrder(params (FramePhase Phase, FrameSystem[] Systems)[] phases)
    {
        Array.Fill(this.phases, []);
        foreach (var (phase, systems) in phases)
        {
            if (this.phases[(int)phase].Length > 0)
                throw new ArgumentException($"the {phase} phase is declared twice", nameof(phases));
            this.phases[(int)phase] = systems;
            for (var place = 0; place < systems.Length; place++)
                if (!places.TryAdd(systems[place], (phase, place)))
                    throw new ArgumentException($"'{systems[place]}' has two places in the frame order", nameof(phases));
        }
    }

    /// <summary>The engine's own systems, for a scene that runs without a game (engine tests, tools).</summary>
    public static FrameOrder Engine { get; } = new(
        (FramePhase.Input, [FrameSystem.UiEvents, FrameSystem.WebAnswers]),
        (FramePhase.Animation, [FrameSystem.Animation]),
        (FramePhase.BeforeDraw, [FrameSystem.Audio, FrameSystem.UiLayouts]));

    /// <summary>The systems of <paramref name="phase"/>, in the order their hooks run.</summary>
    public IReadOnlyList<FrameSystem> SystemsOf(FramePhase phase) => phases[(int)phase];

    /// <summary>The phase <paramref name="system"/> runs in and its place there.</summary>
    public (FramePhase Phase, int Place) PlaceOf(FrameSystem system) =>
        places.TryGetValue(system, out var place)
            ? place
            : throw new InvalidOperationException($"'{system}' has no place in the scene's frame order: declare it there first");
}

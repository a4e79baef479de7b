namespace Zorvan.Engine.Scene;

/// <summary>
/// A system that runs a hook in one phase of the frame. Its place within the phase is not where it happened to be
/// added but where the scene's <see cref="FrameOrder"/> puts it.
/// </summary>
public sealed class FrameSystem(string name)
{
    /// <summary>The pointer and typing routed to the interface (UiSystem).</summary>
    public static readonly FrameSystem UiEvents = new("UI events");
    /// <summary>Finished web transfers applied on the scene's thread (WebClient).</summary>
    public static readonly FrameSystem WebAnswers = new("web answers");
    /// <summary>Animation players and animator controllers advance (AnimationSystem).</summary>
    public static readonly FrameSystem Animation = new("animation");
    /// <summary>Audio sources mixed from the frame's final state (AudioSystem).</summary>
    public static readonly FrameSystem Audio = new("audio");
    /// <summary>Layout groups changed during the frame laid out again, so the renderer sees them (UiSystem).</summary>
    public static readonly FrameSystem UiLayouts = new("UI layouts");

    public string Name { get; } = name;

    public override string ToString() => Name;
}

using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow;

/// <summary>
/// The order of the systems within each phase of the game's frame, the one place it is decided. Between the phases
/// the engine's loop runs the components: FixedUpdate and physics after Input, Update, timers and routines before
/// Animation, LateUpdate (the track scrolls) before BeforeDraw.
/// </summary>
public static class GameFrameOrder
{
    /// <summary>Answers and invitations of the social network, delivered on the main thread.</summary>
    public static readonly FrameSystem SocialEvents = new("social network events");
    /// <summary>The rooms' events (joins, leaves, remote calls, object streams), delivered before anything updates.</summary>
    public static readonly FrameSystem RoomEvents = new("room events");
    /// <summary>The autopilot: it reads the page or the track ahead and gives a player's commands.</summary>
    public static readonly FrameSystem Autopilot = new("autopilot");
    /// <summary>A run's recording: the frame's time and the devices' state as the host fed them.</summary>
    public static readonly FrameSystem RunRecording = new("run recording");
    /// <summary>A replayed run: the recorded commands, clicks and answers, where the autopilot and the web gave them.</summary>
    public static readonly FrameSystem RunReplay = new("run replay");

    public static FrameOrder Table { get; } = new(
        // What other players and the network did arrives first, then the player's own pointer, so a press lands on
        // the page as this frame's events left it; the autopilot plays after the pointer like a player would; web
        // answers come last (a routine waiting for one still sees it in this frame's Update).
        // A replay gives the recorded commands, clicks and answers at the autopilot's place, in the order they came.
        (FramePhase.Input, [RunRecording, SocialEvents, RoomEvents, FrameSystem.UiEvents, Autopilot, RunReplay, FrameSystem.WebAnswers]),
        (FramePhase.Animation, [FrameSystem.Animation]),
        // Sound reads the frame's final state; layouts changed by LateUpdate are fitted last, just before drawing.
        (FramePhase.BeforeDraw, [FrameSystem.Audio, FrameSystem.UiLayouts]));
}

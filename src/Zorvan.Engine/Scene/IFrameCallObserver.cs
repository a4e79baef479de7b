namespace Zorvan.Engine.Scene;

/// <summary>
/// Told of each call the frame loop makes into game code, for tools that account a frame's cost to the code that
/// ran (the allocation benchmark names its sites with it). Calls nest: a hook runs animation players, a physics
/// step sends contacts. The game sets none; the loop then pays one null check per call.
/// </summary>
public interface IFrameCallObserver
{
    /// <summary>A call is about to start.</summary>
    void Entering();

    /// <summary>
    /// The call entered last has returned. <paramref name="site"/> is what was called: the component, or the
    /// delegate for posted work, hooks and timers.
    /// </summary>
    void Left(FrameCall call, object site);
}

/// <summary>The kinds of call the frame loop makes into game code.</summary>
public enum FrameCall
{
    Posted,
    Hook,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Timer,
    Routine,
    Contact,
    Trigger,
    AnimationPlayer,
}

namespace Zorvan.Engine.Scene;

/// <summary>Which step of <see cref="Scene.Tick"/> is running, so that work done now can be done again at the same point.</summary>
public enum FrameStep
{
    /// <summary>No frame is running.</summary>
    Between,
    /// <summary>Step 1: main-thread work, input hooks, UI events.</summary>
    Input,
    /// <summary>Step 2: physics steps.</summary>
    Physics,
    /// <summary>Step 3: Update.</summary>
    Update,
    /// <summary>Steps 4 and 5: timers, routines, animation.</summary>
    Timers,
    /// <summary>Step 6: LateUpdate.</summary>
    LateUpdate,
    /// <summary>Step 7: drawing, end-of-frame routines, removals.</summary>
    Draw,
}

namespace Zorvan.Engine.Scene;

/// <summary>Points in the frame where systems hook in; within a phase they run in the scene's <see cref="FrameOrder"/>.</summary>
public enum FramePhase
{
    /// <summary>Step 1, after input was polled: UI events and queued main-thread work are delivered.</summary>
    Input,
    /// <summary>Step 5: animation time advances.</summary>
    Animation,
    /// <summary>After LateUpdate, before drawing: systems that read the frame's final state (audio, render caches).</summary>
    BeforeDraw,
}

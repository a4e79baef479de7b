namespace Zorvan.Engine.Animation;

/// <summary>An event passed during a step, with the clip it belongs to (for error messages).</summary>
internal readonly record struct FiredEvent(AnimationEvent Event, AnimationClip Clip);

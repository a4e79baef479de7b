namespace Zorvan.Engine.Animation;

/// <summary>
/// A state of an <see cref="AnimatorController"/>: a clip, whether it loops, its speed, and the state that follows
/// when a clip that does not loop ends (none: its last pose holds).
/// </summary>
public sealed record AnimatorStateDefinition(string Name, AnimationClip Clip, bool Loop, float Speed, string? Next);

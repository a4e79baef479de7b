namespace Zorvan.Engine.Animation;

/// <summary>A value at a clip time in seconds.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);

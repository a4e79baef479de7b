namespace Zorvan.Engine.Animation;

/// <summary>Which other states <see cref="Animation.Play(string, PlayMode)"/> stops. There is one layer, so both stop every other state.</summary>
public enum PlayMode
{
    StopSameLayer,
    StopAll,
}

using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Look.Juice;

/// <summary>
/// A beat of slow motion on the crash: the game runs at a fraction of its speed for a moment of real time, then
/// at full speed again. A pause taken meanwhile keeps its own freeze; the slow motion then simply ends.
/// </summary>
public sealed class CrashSlowMotion : Component
{
    /// <summary>Share of normal speed during the beat.</summary>
    public float slowScale = 0.3f;
    /// <summary>Real seconds the beat lasts.</summary>
    public float slowSeconds = 0.5f;

    private float left;

    public void Begin()
    {
        if (Time.TimeScale <= 0f)
            return;
        Time.TimeScale = slowScale;
        left = slowSeconds;
    }

    protected override void Update()
    {
        if (left <= 0f)
            return;
        left -= Time.UnscaledDeltaTime;
        if (left > 0f)
            return;
        if (Time.TimeScale == slowScale)
            Time.TimeScale = 1f;
    }
}

namespace Zorvan.Engine.Time;

/// <summary>Frame and physics time of one scene. Scaled time stops when <see cref="TimeScale"/> is 0 (pause).</summary>
public sealed class GameTime
{
    private float fixedDeltaTime = 0.02f;
    private float timeScale = 1f;

    /// <summary>Scaled seconds of this frame; during a physics step it is the step length.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime * (timeScale > 0 ? 1f : 0f) : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, also read during a physics step.</summary>
    public float FrameDeltaTime { get; internal set; }

    /// <summary>Seconds of this frame regardless of the time scale, for dialogs that animate while paused.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Length of one physics step in seconds (a project setting; 0.02 s by default).</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), "the physics step must be above zero");
            fixedDeltaTime = value;
        }
    }

    /// <summary>Multiplies frame time and physics steps; 0 freezes both.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>The longest frame the scene simulates; a longer hitch is cut so that physics never spirals.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds since the scene started.</summary>
    public double Now { get; internal set; }

    /// <summary>Unscaled seconds since the scene started.</summary>
    public double UnscaledNow { get; internal set; }

    /// <summary>
    /// Slack when comparing a due time with the clock: frame times are floats, so five frames of 0.02 s
    /// must reach a 0.1 s wait rather than miss it by a rounding error.
    /// </summary>
    internal const double DueSlack = 1e-5;

    public long FrameCount { get; internal set; }
    public long FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
}

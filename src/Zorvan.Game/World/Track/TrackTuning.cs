namespace Zorvan.Game.World.Track;

/// <summary>
/// The track's tuning. A run opens at game speed 0.78 (35 world units per second) and, one step every
/// <see cref="SpeedStepPeriod"/> of play, reaches the ceiling of 1.5 (68 world units per second) after about seven
/// minutes: three minutes in it is already close to 40 % faster.
/// </summary>
public static class TrackTuning
{
    /// <summary>World units per second at game speed 1.</summary>
    public const float UnitsPerSecondAtSpeedOne = 45f;
    /// <summary>Score per world unit travelled, before the multiplier.</summary>
    public const float ScorePerUnit = 1f;
    /// <summary>Seconds of play between two steps of the speed ramp.</summary>
    public const float SpeedStepPeriod = 3f;
    /// <summary>Game speed added by one ramp step.</summary>
    public const float SpeedStep = 0.005f;
    /// <summary>World units behind the runner a chunk's far end passes before it is taken off.</summary>
    public const float RecycleMargin = 15f;
    /// <summary>Chunks kept laid ahead of the runner, and laid behind at the start of the bonus road's reverse phase.</summary>
    public const int ChunksLaid = 4;

    /// <summary>Game speed added per step of the bonus road's reverse phase.</summary>
    public const float ReverseSpeedStep = 0.75f;
    /// <summary>Seconds between two reverse-phase steps.</summary>
    public const float ReverseSpeedPeriod = 0.25f;
    /// <summary>Game speed at which the reverse ramp stops stepping.</summary>
    public const float ReverseSpeedCeiling = 10f;

    /// <summary>World units the row slides forward per rendered frame after a crash.</summary>
    public const float CrashSlidePerFrame = 0.25f;
    /// <summary>World units the row slides in all after a crash.</summary>
    public const float CrashSlideDistance = 3f;

    /// <summary>Seconds a rival-passed effect stays, and the least time between two of them (or two picture downloads).</summary>
    public const float RivalEffectSeconds = 1f, RivalEffectSpacing = 0.2f;
}

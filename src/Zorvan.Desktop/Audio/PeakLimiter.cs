namespace Zorvan.Desktop.Audio;

/// <summary>
/// Keeps the mixed sound under a ceiling below full scale: when music and a burst of effects add up past it, the
/// gain drops at once to just what fits and then recovers smoothly, so loud moments get quieter instead of clipping.
/// </summary>
internal sealed class PeakLimiter(int sampleRate)
{
    /// <summary>The loudest sample let through: 1 dB under full scale.</summary>
    public const float Ceiling = 0.89f;
    /// <summary>Seconds the gain takes to come most of the way back after a peak.</summary>
    private const float releaseSeconds = 0.25f;

    private readonly float recovery = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    private float gain = 1f;

    /// <summary>The gain applied to the last sample (1 when nothing needed holding back).</summary>
    public float Gain => gain;

    public float Process(float sample)
    {
        var size = MathF.Abs(sample);
        if (size * gain > Ceiling)
            gain = Ceiling / size;
        var limited = sample * gain;
        gain += (1f - gain) * recovery;
        return limited;
    }
}

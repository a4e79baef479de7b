namespace Zorvan.Game.Content.Sounds;

/// <summary>
/// Small building blocks for the game's synthesised sounds: band-limited waves, a fixed noise, envelopes and note
/// pitches. Every wave with edges is read from a <see cref="Wavetable"/> that holds only its partials under the
/// Nyquist frequency (additive synthesis), so a high note never folds mirrored partials back into the audible range.
/// </summary>
internal static class Synth
{
    public const float Tau = MathF.PI * 2f;
    /// <summary>Samples per second of every clip the game builds: the output device's own rate, so nothing is resampled.</summary>
    public const int SampleRate = 44100;
    public static float Sine(float hz, float t) => MathF.Sin(Tau * hz * t);

    /// <summary>A square wave: the odd partials at 1/n.</summary>
    public static float Square(float hz, float t) => Wavetable.For(WaveShape.Square, hz).At(hz, t);

    /// <summary>A saw wave (bright, for basses and leads): every partial at 1/n.</summary>
    public static float Saw(float hz, float t) => Wavetable.For(WaveShape.Saw, hz).At(hz, t);

    /// <summary>A triangle: the odd partials at 1/n², alternating in sign.</summary>
    public static float Triangle(float hz, float t) => Wavetable.For(WaveShape.Triangle, hz).At(hz, t);

    /// <summary>A sine whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/> over <paramref name="length"/> seconds.</summary>
    public static float Glide(float fromHz, float toHz, float length, float t)
    {
        var k = (toHz - fromHz) / (2f * length);
        return MathF.Sin(Tau * (fromHz * t + k * t * t));
    }

    /// <summary>White noise that is the same for the same time, so every build of a clip is identical.</summary>
    public static float Noise(float t) => NoiseAt((uint)(t * SampleRate));

    /// <summary>Noise with its lows taken out (the difference of neighbouring samples): the hiss of a hi-hat or a spark.</summary>
    public static float Hiss(float t)
    {
        var index = (uint)(t * SampleRate);
        return (NoiseAt(index) - NoiseAt(index - 1u)) * 0.5f;
    }

    /// <summary>A quick attack and an exponential fall, reaching about 1 % at <paramref name="length"/>.</summary>
    public static float Decay(float t, float length, float attack = 0.005f) =>
        t < attack ? t / attack : MathF.Exp(-4.6f * (t - attack) / MathF.Max(length - attack, 1e-3f));

    /// <summary>0 outside [start, start + length), else the decay of the time since start.</summary>
    public static float Hit(float t, float start, float length) =>
        t < start || t >= start + length ? 0f : Decay(t - start, length);

    /// <summary>A held note's level: a short rise, a gentle fall while held and a short fade at its end, so notes never click.</summary>
    public static float Held(float t, float length, float attack = 0.006f, float release = 0.03f)
    {
        if (t < 0f || t >= length)
            return 0f;
        var rise = MathF.Min(1f, t / attack);
        var fade = MathF.Min(1f, (length - t) / release);
        return rise * fade * (0.75f + 0.25f * MathF.Exp(-3f * t / length));
    }

    /// <summary>The pitch of a note in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private static float NoiseAt(uint index)
    {
        var n = index * 747796405u + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4u)) ^ n) * 277803737u;
        n = (n >> 22) ^ n;
        return n / (float)uint.MaxValue * 2f - 1f;
    }
}

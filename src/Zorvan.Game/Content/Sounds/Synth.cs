namespace Zorvan.Game.Content.Sounds;

/// <summary>Small building blocks for the game's synthesised sounds: waves, a fixed noise, envelopes and note pitches.</summary>
internal static class Synth
{
    public const float Tau = MathF.PI * 2f;

    public static float Sine(float hz, float t) => MathF.Sin(Tau * hz * t);

    /// <summary>A soft square: bright like a chip tune, without the harshest edges.</summary>
    public static float Pulse(float hz, float t) => MathF.Tanh(4f * Sine(hz, t));

    public static float Triangle(float hz, float t)
    {
        var phase = hz * t - MathF.Floor(hz * t);
        return 4f * MathF.Abs(phase - 0.5f) - 1f;
    }

    /// <summary>A sine whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/> over <paramref name="length"/> seconds.</summary>
    public static float Glide(float fromHz, float toHz, float length, float t)
    {
        var k = (toHz - fromHz) / (2f * length);
        return MathF.Sin(Tau * (fromHz * t + k * t * t));
    }

    /// <summary>White noise that is the same for the same time, so every build of a clip is identical.</summary>
    public static float Noise(float t)
    {
        var n = (uint)(t * 22050f) * 747796405u + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4u)) ^ n) * 277803737u;
        n = (n >> 22) ^ n;
        return n / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A quick attack and an exponential fall, reaching about 1 % at <paramref name="length"/>.</summary>
    public static float Decay(float t, float length, float attack = 0.005f) =>
        t < attack ? t / attack : MathF.Exp(-4.6f * (t - attack) / MathF.Max(length - attack, 1e-3f));

    /// <summary>0 outside [start, start + length), else the decay of the time since start.</summary>
    public static float Hit(float t, float start, float length) =>
        t < start || t >= start + length ? 0f : Decay(t - start, length);

    /// <summary>The pitch of a note in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}

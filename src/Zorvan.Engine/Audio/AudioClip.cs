namespace Zorvan.Engine.Audio;

/// <summary>A sound asset: mono PCM samples from -1 to 1 at <see cref="SampleRate"/> samples per second.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}' needs a sample rate above zero");
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => samples;
    public int SampleCount => samples.Length;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => (float)samples.Length / SampleRate;

    /// <summary>
    /// A clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="generator"/>(t),
    /// clamped to [-1, 1]: content builds its sounds this way.
    /// </summary>
    public static AudioClip Synthesize(string name, float seconds, Func<float, float> generator, int sampleRate = 44100)
    {
        if (!(seconds >= 0f))
            throw new ArgumentOutOfRangeException(nameof(seconds), $"clip '{name}' needs a length of 0 or more");
        var data = new float[(int)MathF.Round(seconds * sampleRate)];
        for (var i = 0; i < data.Length; i++)
            data[i] = Math.Clamp(generator((float)i / sampleRate), -1f, 1f);
        return new AudioClip(name, sampleRate, data);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

namespace Zorvan.Game.Tests.Content.Sounds;

/// <summary>Level of single frequencies in a stretch of samples (a Goertzel filter under a Hann window), in dB of full scale.</summary>
internal static class SpectrumProbe
{
    public static double Level(ReadOnlySpan<float> samples, int sampleRate, double hz)
    {
        var coefficient = 2.0 * Math.Cos(2.0 * Math.PI * hz / sampleRate);
        double previous = 0, beforePrevious = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var window = 0.5 - 0.5 * Math.Cos(2.0 * Math.PI * i / (samples.Length - 1));
            var current = samples[i] * window + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        var power = previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
        // A full-scale sine under a Hann window gives an amplitude of N / 4.
        var amplitude = Math.Sqrt(Math.Max(power, 0)) / (samples.Length / 4.0);
        return 20.0 * Math.Log10(Math.Max(amplitude, 1e-12));
    }

    /// <summary>The loudest level over the frequencies from <paramref name="fromHz"/> to <paramref name="toHz"/> that are not whole multiples of <paramref name="fundamental"/>.</summary>
    public static double LoudestBetweenPartials(ReadOnlySpan<float> samples, int sampleRate, double fundamental, double fromHz, double toHz)
    {
        var loudest = double.NegativeInfinity;
        for (var hz = fromHz; hz <= toHz; hz += 40.0)
        {
            var nearest = Math.Round(hz / fundamental) * fundamental;
            if (Math.Abs(hz - nearest) < 60.0)
                continue;
            loudest = Math.Max(loudest, Level(samples, sampleRate, hz));
        }
        return loudest;
    }
}

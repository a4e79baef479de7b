using System.Collections.Concurrent;

namespace Zorvan.Game.Content.Sounds;

internal enum WaveShape
{
    Square,
    Saw,
    Triangle,
}

/// <summary>
/// One cycle of a wave summed from its partials, for the notes near one pitch: only partials under
/// <see cref="highestPartial"/> are in it, so a note read from it is band-limited. Tables are made once per shape and
/// pitch band (a sixteenth of a semitone) and shared; a note fetches its table once and reads it sample by sample.
/// </summary>
internal sealed class Wavetable
{
    private const int size = 2048;
    private const int mask = size - 1;
    /// <summary>The highest partial a wave gets (Hz): under the Nyquist frequency of 22,050 Hz, with room to spare.</summary>
    private const double highestPartial = 18000.0;
    /// <summary>Partials at most, so a low bass stays mellow: the 24th of a saw lies 28 dB under its fundamental.</summary>
    private const int mostPartials = 24;
    /// <summary>A triangle's partials fall off as 1/n²: its 15th already lies 47 dB under the fundamental.</summary>
    private const int triangleMostPartials = 15;
    private const float bandsPerOctave = 192f;

    private static readonly ConcurrentDictionary<(WaveShape, int), Wavetable> tables = new();

    private readonly float[] cycle = new float[size];

    private Wavetable(WaveShape shape, double hz)
    {
        var odd = shape != WaveShape.Saw;
        var most = shape == WaveShape.Triangle ? triangleMostPartials : mostPartials;
        var count = (int)Math.Min(most, highestPartial / hz);
        var scale = shape switch
        {
            WaveShape.Square => 4.0 / Math.PI,
            WaveShape.Saw => 2.0 / Math.PI,
            _ => 8.0 / (Math.PI * Math.PI),
        };
        var sign = 1.0;
        for (var n = 1; n <= count; n += odd ? 2 : 1)
        {
            var weight = shape == WaveShape.Triangle ? sign / ((double)n * n) : 1.0 / n;
            sign = -sign;
            for (var i = 0; i < size; i++)
                cycle[i] += (float)(weight * scale * Math.Sin(2.0 * Math.PI * n * i / size));
        }
    }

    /// <summary>The table of <paramref name="shape"/> for notes of about <paramref name="hz"/>.</summary>
    public static Wavetable For(WaveShape shape, float hz)
    {
        var band = (int)MathF.Round(MathF.Log2(MathF.Max(hz, 1f)) * bandsPerOctave);
        return tables.GetOrAdd((shape, band), static key => new Wavetable(key.Item1, Math.Pow(2.0, (key.Item2 + 0.5) / bandsPerOctave)));
    }

    /// <summary>The wave at <paramref name="t"/> seconds of a note of <paramref name="hz"/>, between table points.</summary>
    public float At(float hz, float t)
    {
        var cycles = (double)hz * t;
        var position = (float)(cycles - Math.Floor(cycles)) * size;
        var index = (int)position;
        var fraction = position - index;
        var a = cycle[index & mask];
        return a + (cycle[(index + 1) & mask] - a) * fraction;
    }
}

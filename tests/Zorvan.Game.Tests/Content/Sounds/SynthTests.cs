/*
 * Checks the synthesizer's waveforms for aliasing and the parser of written notes. A wave is
 * rendered to samples, and SpectrumProbe compares the level at the note with the loudest level
 * between its partials.
 */
using Xunit.Abstractions;
using Zorvan.Game.Content.Sounds;

namespace Zorvan.Game.Tests.Content.Sounds;

public sealed class SynthTests(ITestOutputHelper output)
{
    private const int rate = Synth.SampleRate;

    /// <summary>
    /// The cast comes before the division; dividing two integers would give time 0 for every sample
    /// of the first second.
    /// </summary>
    private static float[] Render(Func<float, float> wave, float seconds = 0.25f)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = wave((float)i / rate);
        return samples;
    }

    // A naive square: what the sounds were before, folding every partial above 22 kHz back down.
    private static float NaiveSquare(float hz, float t) => hz * t - MathF.Floor(hz * t) < 0.5f ? 1f : -1f;

    [Theory]
    [InlineData("square", 1760f)]
    [InlineData("square", 3136f)]
    [InlineData("saw", 1760f)]
    [InlineData("saw", 3136f)]
    [InlineData("triangle", 3136f)]
    public void High_notes_keep_mirrored_partials_far_under_the_note(string wave, float hz)
    {
        Func<float, float> shape = wave switch
        {
            "square" => t => Synth.Square(hz, t),
            "saw" => t => Synth.Saw(hz, t),
            _ => t => Synth.Triangle(hz, t),
        };
        var samples = Render(shape);
        var note = SpectrumProbe.Level(samples, rate, hz);
        // True partials are multiples of the note and are skipped, so folded ones stand out. At
        // 44100 samples a second, the ninth partial of 3136 Hz, 28224 Hz, folds to 15876 Hz, 196
        // Hz from the nearest multiple.
        var mirrored = SpectrumProbe.LoudestBetweenPartials(samples, rate, hz, 200, 20000);
        var naive = Render(t => NaiveSquare(hz, t));
        // Only printed for comparison; no assertion depends on it.
        var naiveMirrored = SpectrumProbe.LoudestBetweenPartials(naive, rate, hz, 200, 20000) - SpectrumProbe.Level(naive, rate, hz);
        output.WriteLine($"{wave} {hz} Hz: loudest mirrored partial {mirrored - note:0.0} dB under the note (a naive square: {naiveMirrored:0.0} dB)");
        // Minus 40 dB is a hundredth of the note's amplitude.
        Assert.True(mirrored - note < -40, $"a mirrored partial only {note - mirrored:0.0} dB under the note");
    }

    [Fact]
    public void Written_notes_name_their_pitch_and_bad_ones_name_themselves()
    {
        // Pitches are semitones from A4, and the octave number changes at C: Bb1 is three octaves
        // down, -36, plus one.
        Assert.Equal(0, Pitches.Parse("A4"));
        Assert.Equal(-9, Pitches.Parse("C4"));
        Assert.Equal(4, Pitches.Parse("C#5"));
        Assert.Equal(-35, Pitches.Parse("Bb1"));
        foreach (var bad in new[] { "H4", "C", "C#", "Cx4", "A10" })
            Assert.Contains($"'{bad}'", Assert.Throws<FormatException>(() => Pitches.Parse(bad)).Message);
    }
}

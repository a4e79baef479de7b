using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Zorvan.Engine.Audio;
using Zorvan.Game.Content.Sounds;

namespace Zorvan.Game.Tests.Content.Sounds;

public sealed class SoundBankTests(ITestOutputHelper output)
{
    private static IEnumerable<(string Field, AudioClip? Clip)> Clips()
    {
        var sounds = SoundBank.Build();
        return sounds.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(AudioClip))
            .Select(field => (field.Name, (AudioClip?)field.GetValue(sounds)));
    }

    [Fact]
    public void Every_clip_is_rendered_at_44100_hz_audible_and_under_full_scale()
    {
        foreach (var (field, clip) in Clips())
        {
            Assert.True(clip is not null, $"{field} is not built");
            Assert.Equal(Synth.SampleRate, clip.SampleRate);
            var peak = 0f;
            foreach (var sample in clip.Samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            output.WriteLine($"{field}: {clip.Length:0.00} s, peak {peak:0.00}");
            // Clamped at 1, a clip would have been cut flat: every sound keeps headroom for the mix.
            Assert.InRange(peak, 0.05f, 0.8f);
        }
    }

    [Theory]
    [InlineData("audioBackgrond", 124f, 24)]
    [InlineData("audioRoadBonus", 150f, 16)]
    public void A_tune_is_several_sections_of_whole_bars_whose_loop_has_no_seam(string field, float beatsPerMinute, int bars)
    {
        var clip = Clips().Single(c => c.Field == field).Clip!;
        var bar = 240f / beatsPerMinute;
        Assert.Equal(bars * bar, clip.Length, 0.01f);
        var samples = clip.Samples;
        // Tails of the last bar ring on at the start: the step from the end back to the start is no bigger than a
        // step inside the tune.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep);
        // Every bar sounds, and the sections differ: the quietest bar (an intro or a break) is well under the busiest.
        var perBar = (int)(bar * Synth.SampleRate);
        var levels = new float[bars];
        for (var b = 0; b < bars; b++)
            levels[b] = Rms(samples.Slice(b * perBar, perBar));
        output.WriteLine($"{field}: bar levels {string.Join(" ", levels.Select(l => l.ToString("0.000", CultureInfo.InvariantCulture)))}");
        Assert.All(levels, level => Assert.True(level > 0.02f));
        Assert.True(levels.Max() > levels.Min() * 1.3f, "every bar is as busy as the next: one section over and over");
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}

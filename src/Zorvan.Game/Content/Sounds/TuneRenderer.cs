/*
 * Turns the text patterns of tune sections into the samples of one clip. Render sizes a single
 * buffer from the bar count, then walks the sections with a running count of the bars already
 * laid. Pad, bass and drums are written bar by bar, but the lead once per section, because its
 * notes may be held across bar lines. Every part ends in Add, which mixes a voice, a function of
 * seconds since the note began, into the shared buffer. Normalize has to run last, since it
 * measures the finished mix.
 */
using Zorvan.Engine.Audio;
using static Zorvan.Game.Content.Sounds.Synth;

namespace Zorvan.Game.Content.Sounds;

/// <summary>
/// Plays written sections into one looping clip: a chord pad, a bass line, a lead and drums, each note added over
/// its own length. Tails that ring past the last bar continue at the start, so the loop has no seam; the whole is
/// scaled to a set peak, so every tune reaches the mixer at the same level whatever its arrangement.
/// </summary>
internal static class TuneRenderer
{
    /// <summary>
    /// Only the ratios between these levels reach the listener: Normalize rescales the sum, so
    /// doubling all of them changes nothing.
    /// </summary>
    private const float padLevel = 0.05f;
    private const float bassLevel = 0.34f;
    private const float leadLevel = 0.2f;
    private const float kickLevel = 0.5f;
    private const float snareLevel = 0.26f;
    private const float hatLevel = 0.09f;
    /// <summary>Octaves of the parts: the bass's roots in the second, the pad's chords in the fourth.</summary>
    private const int bassOctave = -24;
    private const int padOctave = -12;

    public static AudioClip Render(string name, float beatsPerMinute, float peak, IReadOnlyList<TuneSection> sections)
    {
        // Seconds per eighth note, half of a beat's 60 / bpm: at 120 bpm an eighth lasts 0.25 s
        // and a bar of eight 2 s.
        var eighth = 30f / beatsPerMinute;
        var bar = eighth * 8f;
        var bars = 0;
        foreach (var section in sections)
            bars += section.Bars;
        // With no chords in any section this is empty, yet Add's modulo by the length is never
        // reached, as notes are only added within bars.
        var buffer = new float[(int)MathF.Round(bars * bar * SampleRate)];
        var first = 0;
        foreach (var section in sections)
        {
            var chords = section.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var b = 0; b < chords.Length; b++)
            {
                // Multiplied out from the bar index rather than summed bar by bar, so rounding
                // errors do not pile up over a long tune.
                var start = (first + b) * bar;
                var (root, minor) = Chord(chords[b]);
                if (section.Pad)
                    AddPad(buffer, start, bar, root, minor);
                AddBass(buffer, start, eighth, section.Bass, root);
                AddDrums(buffer, start, eighth / 2f, section.Drums);
            }
            AddLead(buffer, first * bar, eighth, section.Lead, chords.Length * 8);
            first += chords.Length;
        }
        Normalize(buffer, peak);
        return new AudioClip(name, SampleRate, buffer);
    }

    private static void AddPad(float[] buffer, float start, float length, int root, bool minor)
    {
        foreach (var interval in minor ? minorTriad : majorTriad)
        {
            var hz = Note(root + interval + padOctave);
            // Tuned 0.4 % above the sine, so the two drift in and out of phase: at 220 Hz about
            // 0.9 times a second.
            var shimmer = Wavetable.For(WaveShape.Triangle, hz * 1.004f);
            Add(buffer, start, length, t => (Sine(hz, t) + shimmer.At(hz * 1.004f, t) * 0.4f) * Held(t, length, 0.08f, 0.12f) * padLevel);
        }
    }

    private static void AddBass(float[] buffer, float barStart, float eighth, string pattern, int root)
    {
        if (pattern.Length == 0)
            return;
        if (pattern.Length != 8)
            throw new FormatException($"bass pattern '{pattern}' needs eight steps");
        for (var i = 0; i < 8; i++)
        {
            var offset = pattern[i] switch
            {
                'R' => 0,
                'O' => 12,
                '5' => 7,
                '-' or '.' => (int?)null,
                var other => throw new FormatException($"bass pattern '{pattern}': '{other}' is not R, O, 5, - or ."),
            };
            if (offset is not { } semitones)
                continue;
            // Looks ahead over the holds that follow: in "R--5.O--" the R lasts three eighths, the
            // 5 one and the O three. The loop then meets those '-' steps itself and skips them as
            // null. A '-' that opens the pattern is silent, since no note is carried over from the
            // bar before.
            var held = 1;
            while (i + held < 8 && pattern[i + held] == '-')
                held++;
            var hz = Note(root + semitones + bassOctave);
            var length = held * eighth;
            var body = Wavetable.For(WaveShape.Triangle, hz);
            var edge = Wavetable.For(WaveShape.Saw, hz);
            Add(buffer, barStart + i * eighth, length,
                t => (body.At(hz, t) + edge.At(hz, t) * 0.18f) * Held(t, length, 0.004f, 0.02f) * Decay(t, length * 2.5f) * bassLevel);
        }
    }

    private static void AddLead(float[] buffer, float start, float eighth, string lead, int stepsInSection)
    {
        var steps = lead.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // An empty lead is allowed; otherwise every step must be written out, rests included: two
        // chords need 16.
        if (steps.Length != 0 && steps.Length != stepsInSection)
            throw new FormatException($"a lead of {steps.Length} steps over {stepsInSection} steps of bars: '{lead}'");
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".")
                continue;
            var held = 1;
            while (i + held < steps.Length && steps[i + held] == "-")
                held++;
            var hz = Note(Pitches.Parse(steps[i]));
            var length = held * eighth;
            var edge = Wavetable.For(WaveShape.Square, hz);
            // A light vibrato enters once the note has sounded a while.
            Add(buffer, start + i * eighth, length, t =>
            {
                // The vibrato's depth climbs from 0 to 0.4 % over the first quarter second, so at
                // 0.1 s it stands at 0.16 %.
                var wobble = 1f + 0.004f * Sine(5.5f, t) * MathF.Min(1f, t * 4f);
                return (Sine(hz * wobble, t) * 0.7f + edge.At(hz * wobble, t) * 0.22f) * Held(t, length) * leadLevel;
            });
        }
    }

    private static void AddDrums(float[] buffer, float barStart, float sixteenth, DrumPattern drums)
    {
        for (var i = 0; i < 16; i++)
        {
            var at = barStart + i * sixteenth;
            if (Step(drums.Kick, i) == 'x')
                Add(buffer, at, Drums.KickLength, t => Drums.Kick(t) * kickLevel);
            if (Step(drums.Snare, i) == 'x')
                Add(buffer, at, Drums.SnareLength, t => Drums.Snare(t) * snareLevel);
            switch (Step(drums.Hat, i))
            {
                case 'x':
                    Add(buffer, at, Drums.ClosedHatLength, t => Drums.Hat(t, Drums.ClosedHatLength) * hatLevel);
                    break;
                case 'o':
                    Add(buffer, at, Drums.OpenHatLength, t => Drums.Hat(t, Drums.OpenHatLength) * hatLevel);
                    break;
            }
        }
    }

    /// <summary>
    /// A line shorter than 16 steps is filled up with rests, which is what makes the empty strings
    /// of DrumPattern.None silent.
    /// </summary>
    private static char Step(string line, int index) => index < line.Length ? line[index] : '.';

    private static readonly int[] majorTriad = [0, 4, 7];
    private static readonly int[] minorTriad = [0, 3, 7];

    // "Am" is A minor, "F#" F sharp major; the root is given in the fourth octave.
    private static (int Root, bool Minor) Chord(string name)
    {
        // "F#m" loses its 'm' and is parsed as "F#4", minor; "C" is kept whole and parsed as "C4",
        // major.
        var minor = name.EndsWith('m');
        return (Pitches.Parse(name[..^(minor ? 1 : 0)] + "4"), minor);
    }

    private static void Add(float[] buffer, float start, float length, Func<float, float> voice)
    {
        // The modulo carries a tail past the end to the front: in a buffer of 1000 samples, a note
        // of 30 starting at 990 puts its eleventh sample at index 0.
        var first = (int)MathF.Round(start * SampleRate);
        var count = (int)MathF.Ceiling(length * SampleRate);
        for (var i = 0; i < count; i++)
            buffer[(first + i) % buffer.Length] += voice(i / (float)SampleRate);
    }

    private static void Normalize(float[] buffer, float peak)
    {
        var loudest = 0f;
        foreach (var sample in buffer)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        // A silent mix stays as it is, which also avoids dividing by zero.
        if (loudest <= 0f)
            return;
        var scale = peak / loudest;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= scale;
    }
}

using Zorvan.Engine.Audio;

namespace Zorvan.Game.Content.Sounds;

/// <summary>
/// The two looping tunes, written as a bass line, a chord pad and a lead over a drum pattern; each loop is a whole
/// number of bars, so it repeats without a seam.
/// </summary>
internal static class MusicLoops
{
    private const int sampleRate = 22050;

    /// <summary>The menu and run tune: bright, 128 beats a minute, four bars of I–V–vi–IV in C.</summary>
    public static AudioClip Background() => Loop("audioBackgrond", 128f,
        roots: [-21, -16, -12, -19], lead: [3, 7, 10, 7, 5, 7, 10, 14, 12, 10, 7, 5, 3, 5, 7, 3], volume: 0.55f);

    /// <summary>The bonus-road tune: faster and higher, four bars in A minor.</summary>
    public static AudioClip BonusRoad() => Loop("audioRoadBonus", 150f,
        roots: [-24, -20, -17, -19], lead: [12, 15, 19, 15, 12, 15, 17, 19, 20, 19, 17, 15, 12, 10, 12, 15], volume: 0.5f);

    // roots: one bass note per bar (semitones from A4); lead: one note per beat, four beats a bar.
    private static AudioClip Loop(string name, float bpm, int[] roots, int[] lead, float volume)
    {
        var beat = 60f / bpm;
        var bar = beat * 4f;
        var length = bar * roots.Length;
        return AudioClip.Synthesize(name, length, t =>
        {
            var barIndex = Math.Min((int)(t / bar), roots.Length - 1);
            var beatIndex = Math.Min((int)(t / beat), lead.Length - 1);
            var inBeat = t - beatIndex * beat;
            var inHalf = inBeat % (beat * 0.5f);
            var root = Synth.Note(roots[barIndex]);
            var bass = Synth.Triangle(root, t) * Synth.Decay(inHalf, beat * 0.5f) * 0.35f;
            var pad = (Synth.Sine(root * 2f, t) + Synth.Sine(root * 2.5198f, t) + Synth.Sine(root * 2.9966f, t)) * 0.06f;
            var leadTone = Synth.Pulse(Synth.Note(lead[beatIndex]), t) * Synth.Decay(inBeat, beat) * 0.16f;
            var kick = Synth.Glide(120f, 40f, 0.12f, inBeat) * Synth.Hit(inBeat, 0f, 0.12f) * 0.5f;
            var hat = Synth.Noise(t) * Synth.Hit(inBeat, beat * 0.5f, 0.05f) * 0.12f;
            return (bass + pad + leadTone + kick + hat) * volume;
        }, sampleRate);
    }
}

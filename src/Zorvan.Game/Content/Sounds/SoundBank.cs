/*
 * Computes the short effects from formulas and gathers them, with two tunes taken from MusicLoops,
 * in one GameSounds. An effect is a function of time in seconds, put together from Synth's waves,
 * noise and envelopes. Whoosh and Whistle supply two shapes that several entries share, and they
 * end in Effect like the entries written out in full; Effect hands the function to
 * AudioClip.Synthesize. Nothing is cached here, so a second call to Build computes the whole set
 * again.
 */
using Zorvan.Engine.Audio;
using Zorvan.Game.Flow.Startup;
using static Zorvan.Game.Content.Sounds.Synth;

namespace Zorvan.Game.Content.Sounds;

/// <summary>Every sound of the game, synthesised once at start-up: two looping tunes and 22 short effects.</summary>
public static class SoundBank
{
    /// <summary>
    /// Synth.Noise numbers its values in steps of 1/22050 second, so at this rate neighbouring
    /// samples fall on separate steps. At 44100 two samples would share a step and the noise would
    /// sound duller, so change both numbers together.
    /// </summary>
    private const int sampleRate = 22050;

    /// <summary>
    /// The length given to Effect and the lengths inside its formula belong together. Decay is down
    /// to about 1 % at its own length, so a clip ends nearly silent instead of with a click. Hit
    /// windows must also fit the clip: the last note of audioTapPlay starts at 0.16 and lasts 0.19,
    /// which ends exactly at 0.35. Note(3) is 440 * 2^(3/12), about 523 Hz.
    /// </summary>
    public static GameSounds Build() => new()
    {
        audioBackgrond = MusicLoops.Background(),
        audioRoadBonus = MusicLoops.BonusRoad(),
        audioButton = Effect("audioButton", 0.08f, t => Pulse(880f, t) * Decay(t, 0.08f) * 0.35f),
        audioTapPlay = Effect("audioTapPlay", 0.35f, t =>
            (Pulse(Note(3), t) * Hit(t, 0f, 0.12f) + Pulse(Note(7), t) * Hit(t, 0.08f, 0.12f) + Pulse(Note(10), t) * Hit(t, 0.16f, 0.19f)) * 0.3f),
        audioOpenBox = Effect("audioOpenBox", 0.7f, t =>
            (Sine(Note(15), t) * Hit(t, 0f, 0.3f) + Sine(Note(19), t) * Hit(t, 0.12f, 0.3f) + Sine(Note(22), t) * Hit(t, 0.24f, 0.46f)) * 0.4f
            + Noise(t) * Hit(t, 0f, 0.08f) * 0.2f),
        audioSwipeMove = Whoosh("audioSwipeMove", 0.16f, 900f, 1500f),
        audioSwipeUp = Effect("audioSwipeUp", 0.22f, t => Glide(300f, 900f, 0.22f, t) * Decay(t, 0.22f) * 0.35f + Noise(t) * Decay(t, 0.1f) * 0.08f),
        audioSwipeDown = Effect("audioSwipeDown", 0.22f, t => Glide(700f, 220f, 0.22f, t) * Decay(t, 0.22f) * 0.35f + Noise(t) * Decay(t, 0.1f) * 0.08f),
        audioUpSkis = Effect("audioUpSkis", 0.5f, t => (Pulse(Note(-5), t) + Pulse(Note(2), t) * 0.6f) * Decay(t, 0.5f) * 0.22f
            + Glide(200f, 1200f, 0.5f, t) * Decay(t, 0.5f) * 0.15f),
        audioCollider = Effect("audioCollider", 0.25f, t => (Noise(t) * 0.6f + Sine(90f, t)) * Decay(t, 0.25f) * 0.5f),
        audioColliderDie = Effect("audioColliderDie", 0.9f, t => (Noise(t) * Decay(t, 0.4f) * 0.6f + Glide(180f, 50f, 0.9f, t) * Decay(t, 0.9f) * 0.6f) * 0.8f),
        audioSurprise = Effect("audioSurprise", 0.45f, t => Glide(500f, 1100f, 0.18f, MathF.Min(t, 0.18f)) * Decay(t, 0.45f) * 0.3f),
        audioShowMessage = Effect("audioShowMessage", 0.4f, t => (Sine(Note(12), t) * Hit(t, 0f, 0.2f) + Sine(Note(16), t) * Hit(t, 0.1f, 0.3f)) * 0.4f),
        audioRocket = Effect("audioRocket", 1.2f, t => (Noise(t) * 0.5f + Pulse(70f + 40f * t, t) * 0.3f) * MathF.Min(1f, t * 8f) * Decay(t, 1.2f, 0.2f) * 0.5f),
        audioCable = Whoosh("audioCable", 0.6f, 400f, 2400f),
        audioTrapoline = Effect("audioTrapoline", 0.45f, t => Glide(150f, 700f, 0.45f, t) * Decay(t, 0.45f) * 0.5f),
        audioBrokenGlass = Effect("audioBrokenGlass", 0.6f, t =>
            (Noise(t) * Decay(t, 0.3f) + Sine(3100f, t) * Hit(t, 0.02f, 0.25f) + Sine(4200f, t) * Hit(t, 0.09f, 0.3f)) * 0.35f),
        audioParReborn = Effect("audioParReborn", 0.8f, t => (Sine(Note(3), t) + Sine(Note(10), t) + Sine(Note(15), t)) * MathF.Min(1f, t * 6f) * Decay(t, 0.8f, 0.15f) * 0.22f),
        audioParColSkis = Effect("audioParColSkis", 0.35f, t => (Noise(t) * 0.4f + Sine(1400f, t) * 0.4f) * Decay(t, 0.35f) * 0.5f),
        audioBonusText = Effect("audioBonusText", 0.6f, t =>
            (Pulse(Note(3), t) * Hit(t, 0f, 0.15f) + Pulse(Note(7), t) * Hit(t, 0.1f, 0.15f) + Pulse(Note(15), t) * Hit(t, 0.2f, 0.4f)) * 0.28f),
        audioEatBonusBox = Effect("audioEatBonusBox", 0.3f, t => (Sine(Note(17), t) * Hit(t, 0f, 0.15f) + Sine(Note(24), t) * Hit(t, 0.07f, 0.23f)) * 0.4f),
        audioPoStart = Whistle("audioPoStart", 0.7f, 2600f),
        audioPoNear = Whistle("audioPoNear", 0.45f, 2900f),
        audioPoFar = Whistle("audioPoFar", 0.45f, 2200f, 0.12f),
    };

    /// <summary>
    /// Whoosh and Whistle pass their own seconds both here and into the formula, so their envelopes
    /// stretch with the clip. For audioCable, 0.6 seconds long, the half sine is zero at both ends
    /// and full at 0.3.
    /// </summary>
    private static AudioClip Effect(string name, float seconds, Func<float, float> wave) =>
        AudioClip.Synthesize(name, seconds, wave, sampleRate);

    // A swish of filtered noise that rises in pitch.
    private static AudioClip Whoosh(string name, float seconds, float fromHz, float toHz) =>
        Effect(name, seconds, t => (Noise(t) * 0.3f + Glide(fromHz, toHz, seconds, t) * 0.2f) * MathF.Sin(MathF.PI * t / seconds) * 0.6f);

    // A referee-style whistle: a high tone trilled by a fast wobble.
    private static AudioClip Whistle(string name, float seconds, float hz, float volume = 0.25f) =>
        Effect(name, seconds, t => Sine(hz + 60f * Sine(28f, t), t) * MathF.Min(1f, t * 30f) * Decay(t, seconds, 0.05f) * volume);
}

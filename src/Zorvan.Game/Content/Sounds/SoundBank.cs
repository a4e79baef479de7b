/*
 * Turns short formulas of time into the game's audio clips and keeps the finished set for reuse. A
 * request goes through Build to a lazy field, whose first read runs Create. Create takes the two
 * tunes from MusicLoops and writes the effects as functions from seconds to a sample value, mixing
 * Synth's waves with its envelopes. Those functions reach the engine through Effect, directly or
 * by way of Whoosh and Whistle, which wrap recurring shapes.
 */
using Zorvan.Engine.Audio;
using Zorvan.Game.Flow.Startup;
using static Zorvan.Game.Content.Sounds.Synth;

namespace Zorvan.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised once per process (the clips never change, so every stage and test shares
/// them): two looping tunes and the short effects, all band-limited at the device's 44,100 samples a second.
/// </summary>
public static class SoundBank
{
    /// <summary>
    /// Loading the class only stores the delegate; synthesis waits for the first read of Value. In
    /// Lazy's default mode one thread runs Create while others block until it finishes. An
    /// exception from Create is cached too and thrown again on later reads, so a failed build is
    /// not retried in the same process.
    /// </summary>
    private static readonly Lazy<GameSounds> shared = new(Create);

    /// <summary>
    /// The first caller pays for synthesising both tunes and the effects, so call it where a pause
    /// is acceptable; later calls only read the stored result.
    /// </summary>
    public static GameSounds Build() => shared.Value;

    /// <summary>
    /// Notes are semitones from A4: Note(3) is 440 * 2^(3/12), about 523 Hz. Chimes overlap Hit
    /// windows, the last usually ending with the clip so that its tail has decayed: audioTapPlay's
    /// starts at 0.16 and lasts 0.19, giving 0.35. Where Glide gets MathF.Min(t, length), its phase
    /// freezes after the sweep. audioSurprise averages 800 Hz over 0.18 s, which is 144 whole
    /// cycles, so the frozen sine rests near zero; a fractional count would leave a constant offset
    /// under the decay. Recheck that product when changing those pitches or lengths.
    /// </summary>
    private static GameSounds Create() => new()
    {
        audioBackgrond = MusicLoops.Background(),
        audioRoadBonus = MusicLoops.BonusRoad(),
        audioButton = Effect("audioButton", 0.08f, t => (Sine(880f, t) * 0.7f + Square(880f, t) * 0.15f) * Decay(t, 0.08f) * 0.35f),
        audioTapPlay = Effect("audioTapPlay", 0.35f, t => (Bell(Note(3), t) * Hit(t, 0f, 0.12f) + Bell(Note(7), t) * Hit(t, 0.08f, 0.12f)
            + Bell(Note(10), t) * Hit(t, 0.16f, 0.19f)) * 0.32f),
        audioOpenBox = Effect("audioOpenBox", 0.7f, t =>
            (Sine(Note(15), t) * Hit(t, 0f, 0.3f) + Sine(Note(19), t) * Hit(t, 0.12f, 0.3f) + Sine(Note(22), t) * Hit(t, 0.24f, 0.46f)) * 0.4f
            + Hiss(t) * Hit(t, 0f, 0.08f) * 0.2f),
        audioSwipeMove = Whoosh("audioSwipeMove", 0.16f, 900f, 1500f),
        audioSwipeUp = Effect("audioSwipeUp", 0.22f, t => Glide(300f, 900f, 0.22f, t) * Decay(t, 0.22f) * 0.35f + Hiss(t) * Decay(t, 0.1f) * 0.1f),
        audioSwipeDown = Effect("audioSwipeDown", 0.22f, t => Glide(700f, 220f, 0.22f, t) * Decay(t, 0.22f) * 0.35f + Hiss(t) * Decay(t, 0.1f) * 0.1f),
        audioUpSkis = Effect("audioUpSkis", 0.5f, t => (Square(Note(-5), t) + Square(Note(2), t) * 0.6f) * Decay(t, 0.5f) * 0.16f
            + Glide(200f, 1200f, 0.5f, t) * Decay(t, 0.5f) * 0.15f),
        audioCollider = Effect("audioCollider", 0.25f, t => (Noise(t) * 0.6f + Sine(90f, t)) * Decay(t, 0.25f) * 0.5f),
        audioColliderDie = Effect("audioColliderDie", 0.9f, t => (Noise(t) * Decay(t, 0.4f) * 0.6f + Glide(180f, 50f, 0.9f, t) * Decay(t, 0.9f) * 0.6f) * 0.65f),
        audioSurprise = Effect("audioSurprise", 0.45f, t => Glide(500f, 1100f, 0.18f, MathF.Min(t, 0.18f)) * Decay(t, 0.45f) * 0.3f),
        audioShowMessage = Effect("audioShowMessage", 0.4f, t => (Sine(Note(12), t) * Hit(t, 0f, 0.2f) + Sine(Note(16), t) * Hit(t, 0.1f, 0.3f)) * 0.4f),
        audioRocket = Effect("audioRocket", 1.2f, t => (Noise(t) * 0.5f + Saw(70f + 40f * t, t) * 0.25f) * MathF.Min(1f, t * 8f) * Decay(t, 1.2f, 0.2f) * 0.5f),
        audioCable = Whoosh("audioCable", 0.6f, 400f, 2400f),
        audioTrapoline = Effect("audioTrapoline", 0.45f, t => Glide(150f, 700f, 0.45f, t) * Decay(t, 0.45f) * 0.5f),
        audioBrokenGlass = Effect("audioBrokenGlass", 0.6f, t =>
            (Hiss(t) * Decay(t, 0.3f) + Sine(3100f, t) * Hit(t, 0.02f, 0.25f) + Sine(4200f, t) * Hit(t, 0.09f, 0.3f)) * 0.35f),
        audioParReborn = Effect("audioParReborn", 0.8f, t => (Sine(Note(3), t) + Sine(Note(10), t) + Sine(Note(15), t)) * MathF.Min(1f, t * 6f) * Decay(t, 0.8f, 0.15f) * 0.22f),
        audioParColSkis = Effect("audioParColSkis", 0.35f, t => (Noise(t) * 0.4f + Sine(1400f, t) * 0.4f) * Decay(t, 0.35f) * 0.5f),
        audioBonusText = Effect("audioBonusText", 0.6f, t =>
            (Bell(Note(3), t) * Hit(t, 0f, 0.15f) + Bell(Note(7), t) * Hit(t, 0.1f, 0.15f) + Bell(Note(15), t) * Hit(t, 0.2f, 0.4f)) * 0.3f),
        audioEatBonusBox = Effect("audioEatBonusBox", 0.3f, t => (Sine(Note(17), t) * Hit(t, 0f, 0.15f) + Sine(Note(24), t) * Hit(t, 0.07f, 0.23f)) * 0.4f),
        audioPoStart = Whistle("audioPoStart", 0.7f, 2600f),
        audioPoNear = Whistle("audioPoNear", 0.45f, 2900f),
        audioPoFar = Whistle("audioPoFar", 0.45f, 2200f, 0.12f),
        // Played at 0.75 to 0.95 of its pitch as a coin series climbs, so it is written a little high.
        audioEatCoin = Effect(EatCoinName, 0.22f, t => (Bell(Note(26), t) * Hit(t, 0f, 0.07f) + Bell(Note(31), t) * Hit(t, 0.045f, 0.175f)) * 0.3f),
        audioEatItem = Effect("EatItem", 0.5f, t => (Bell(Note(15), t) * Hit(t, 0f, 0.2f) + Bell(Note(19), t) * Hit(t, 0.06f, 0.2f)
            + Bell(Note(22), t) * Hit(t, 0.12f, 0.38f)) * 0.28f + Glide(600f, 2400f, 0.3f, MathF.Min(t, 0.3f)) * Decay(t, 0.3f) * 0.08f),
        audioPowerUpEnd = Effect("PowerUpEnd", 0.4f, t => (Bell(Note(19), t) * Hit(t, 0f, 0.16f) + Bell(Note(12), t) * Hit(t, 0.12f, 0.28f)) * 0.26f),
        audioSpeedUp = Effect("SpeedUp", 0.55f, t => Hiss(t) * MathF.Sin(MathF.PI * t / 0.55f) * 0.22f
            + Glide(220f, 660f, 0.55f, t) * MathF.Sin(MathF.PI * t / 0.55f) * 0.12f),
        audioDust = Effect("Dust", 0.3f, t => Noise(t) * Decay(t, 0.3f, 0.01f) * 0.18f),
    };

    /// <summary>The coin clip's name: the effect path gives it the rising coin pitch.</summary>
    public const string EatCoinName = "EatCoin";

    /// <summary>
    /// Uses Synth's SampleRate because Noise and Hiss pick their random value from t * SampleRate;
    /// another rate here would skip or repeat values and change their sound. The length given here
    /// does not reach the wave, so a formula must repeat it in its own envelope: a longer clip with
    /// an unchanged Decay only gains a near-silent tail, and a shorter one is cut off while still
    /// audible.
    /// </summary>
    private static AudioClip Effect(string name, float seconds, Func<float, float> wave) =>
        AudioClip.Synthesize(name, seconds, wave, SampleRate);

    // A bright chime: a sine with a softer square an octave up, band-limited like every wave here.
    private static float Bell(float hz, float t) => Sine(hz, t) * 0.75f + Square(hz * 2f, t) * 0.08f + Sine(hz * 3f, t) * 0.12f;

    // A swish of hiss that rises in pitch.
    private static AudioClip Whoosh(string name, float seconds, float fromHz, float toHz) =>
        Effect(name, seconds, t => (Hiss(t) * 0.35f + Glide(fromHz, toHz, seconds, t) * 0.2f) * MathF.Sin(MathF.PI * t / seconds) * 0.6f);

    // A referee-style whistle: a high tone trilled by a fast wobble.
    private static AudioClip Whistle(string name, float seconds, float hz, float volume = 0.25f) =>
        Effect(name, seconds, t => Sine(hz + 60f * Sine(28f, t), t) * MathF.Min(1f, t * 30f) * Decay(t, seconds, 0.05f) * volume);
}

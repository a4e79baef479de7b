using static Zorvan.Game.Content.Sounds.Synth;

namespace Zorvan.Game.Content.Sounds;

/// <summary>The drum voices of the tunes, each a function of the seconds since its hit.</summary>
internal static class Drums
{
    public const float KickLength = 0.3f;
    public const float SnareLength = 0.2f;
    public const float ClosedHatLength = 0.05f;
    public const float OpenHatLength = 0.22f;

    /// <summary>A thump whose pitch falls from 150 to 45 Hz, with a click at its front.</summary>
    public static float Kick(float t) =>
        Glide(150f, 45f, 0.12f, MathF.Min(t, 0.12f)) * Decay(t, KickLength, 0.002f) + Hiss(t) * Hit(t, 0f, 0.008f) * 0.3f;

    /// <summary>A crack of hiss over a short 190 Hz body.</summary>
    public static float Snare(float t) =>
        Hiss(t) * Decay(t, SnareLength, 0.002f) * 0.8f + Sine(190f, t) * Decay(t, 0.08f, 0.002f) * 0.5f;

    public static float Hat(float t, float length) => Hiss(t) * Decay(t, length, 0.001f);
}

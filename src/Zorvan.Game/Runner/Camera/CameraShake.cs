using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Runner.Camera;

/// <summary>
/// Shakes the camera for a moment on a hit: an offset that dies away, added after the follow has placed the camera
/// and taken off again before the next frame's follow, so the smoothing never chases the shake.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>World units of the strongest offset of a stumble's shake, and of a crash's.</summary>
    public float stumbleStrength = 0.22f, crashStrength = 0.4f;
    /// <summary>Seconds a shake takes to die away.</summary>
    public float shakeSeconds = 0.4f;
    /// <summary>Wobbles per second.</summary>
    public float frequency = 23f;

    private Vector3 applied;
    private float strength;
    private float left;

    /// <summary>The offset the shake put on the camera this frame.</summary>
    public Vector3 Offset => applied;

    public void ShakeStumble() => Shake(stumbleStrength);

    public void ShakeCrash() => Shake(crashStrength);

    public void Shake(float size)
    {
        strength = MathF.Max(size, strength * Fade());
        left = shakeSeconds;
    }

    protected override void Update()
    {
        Transform.Position -= applied;
        applied = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (left <= 0f)
            return;
        // Unscaled, so the crash's slow motion does not stretch the shake into a sway.
        left -= Time.UnscaledDeltaTime;
        var phase = (shakeSeconds - left) * frequency * MathF.Tau;
        var size = strength * Fade();
        applied = new Vector3(MathF.Sin(phase) * size, MathF.Sin(phase * 1.37f + 1f) * size * 0.7f, 0f);
        Transform.Position += applied;
    }

    private float Fade() => left <= 0f ? 0f : left / shakeSeconds * (left / shakeSeconds);
}

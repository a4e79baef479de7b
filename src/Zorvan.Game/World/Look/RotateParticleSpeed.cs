using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Look;

/// <summary>Tilts the speed lines of a flight to the screen's shape: −120° on the 480 × 800 reference screen.</summary>
public sealed class RotateParticleSpeed : Component
{
    private const float referenceTilt = -120f;
    private const float minTilt = -135f;
    private const float maxTilt = -110f;
    /// <summary>Height over width of the reference screen, so that its ratio counts as 1.</summary>
    private const float referenceRatioScale = 1.6666666f;

    /// <summary>Degrees the tilt changes between a ratio of 0 and the reference ratio.</summary>
    public float numChange = 15f;

    protected override void Update()
    {
        var angle = Tilt(InputState.For(Scene).ScreenSize, numChange);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * VectorMath.DegToRad);
    }

    /// <summary>The tilt in degrees about the vertical axis for a screen of <paramref name="screen"/> pixels.</summary>
    public static float Tilt(Vector2 screen, float numChange)
    {
        // A window with no size yet (minimised) keeps the reference tilt rather than an undefined one.
        if (!(screen.X > 0f && screen.Y > 0f))
            return referenceTilt;
        var ratio = screen.X / screen.Y;
        var angle = referenceTilt - numChange + numChange * ratio * referenceRatioScale;
        return Math.Clamp(angle, minTilt, maxTilt);
    }
}

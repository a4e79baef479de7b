using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Look;

/// <summary>Spins a prop about its own z axis, one turn step per physics step.</summary>
public sealed class RotateQuads : Component
{
    /// <summary>Degrees per second.</summary>
    public float speedRotate = 100f;

    protected override void FixedUpdate()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speedRotate * Time.FixedDeltaTime * VectorMath.DegToRad);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * step);
    }
}

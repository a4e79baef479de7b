using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Economy.Characters;

/// <summary>Spins a hoverboard row model about its own z axis while its row is highlighted; stopping puts it back at rest.</summary>
public sealed class RotateZModels : Component
{
    /// <summary>Degrees per second.</summary>
    public float speedRotate = 100f;
    public bool startStatus;
    /// <summary>The rest orientation, in degrees.</summary>
    public Vector3 originAngle;

    public void StartRotate() => startStatus = true;

    public void StopRotate()
    {
        startStatus = false;
        Transform.LocalRotation = VectorMath.Euler(originAngle);
    }

    protected override void FixedUpdate()
    {
        if (!startStatus)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speedRotate * VectorMath.DegToRad * Time.DeltaTime);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}

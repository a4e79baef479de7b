using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Look;

/// <summary>Turns the sky (its own object: the cloud ring around the world) about the vertical axis as game time passes.</summary>
public sealed class RotateSkyBox : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 1f;

    protected override void Update()
    {
        if (Modules.reducedEffect == EffectLevel.low)
            return;
        var degrees = (float)(Time.Now * speed % 360.0);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * VectorMath.DegToRad);
    }
}

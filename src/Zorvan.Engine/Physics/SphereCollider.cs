/*
 * Turns a local radius and the object's world matrix into a sphere with no centre yet, plus its
 * reach along the world axes.
 */
using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>A sphere; a non-uniform scale uses its largest factor.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), "a radius cannot be negative");
            radius = value;
            ShapeChanged = true;
        }
    }

    private protected override WorldShape Orient(in Matrix4x4 world, out Vector3 reach)
    {
        // The lengths of the matrix's first three rows are the scale factors: scale (1, 3, 2) with
        // radius 0.5 gives 1.5.
        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return WorldShape.SphereOfRadius(radius * scale, out reach);
    }
}

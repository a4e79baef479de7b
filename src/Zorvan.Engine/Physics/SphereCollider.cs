/*
 * Turns a local centre and radius into a world sphere, and flags a new radius so that the physics
 * world recomputes its cached shape even when the matrix is unchanged.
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

    internal override WorldShape ComputeShape(in Matrix4x4 world)
    {
        // The matrix rows are the scaled local axes: a scale of (1, 3, 2) with radius 0.5 gives
        // 1.5.
        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return WorldShape.Sphere(Vector3.Transform(Center, world), radius * scale);
    }
}

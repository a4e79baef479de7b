/*
 * Holds a collider's world geometry as one value type for boxes and spheres. The two factories
 * fill in the bounds once and nothing derives them again, so code that changes the centre must
 * shift them as well, as Moved does.
 */
using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>A collider placed in the world: an oriented box (three unit axes and half extents) or a sphere.</summary>
internal struct WorldShape
{
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public bool IsSphere;
    /// <summary>The box's axes are the world axes, so the cheap tests apply.</summary>
    public bool IsAxisAligned;
    public Vector3 Min;
    public Vector3 Max;

    public readonly Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public readonly float HalfExtent(int index) => index switch { 0 => HalfExtents.X, 1 => HalfExtents.Y, _ => HalfExtents.Z };

    /// <summary>Half the length of the shape's shadow on a unit axis.</summary>
    public readonly float RadiusOn(Vector3 axis) => IsSphere
        ? Radius
        : HalfExtents.X * MathF.Abs(Vector3.Dot(AxisX, axis))
          + HalfExtents.Y * MathF.Abs(Vector3.Dot(AxisY, axis))
          + HalfExtents.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>
    /// Works on a copy, so the caller's shape stays where it is; a translation leaves axes and
    /// extents valid.
    /// </summary>
    public readonly WorldShape Moved(Vector3 offset)
    {
        var moved = this;
        moved.Center += offset;
        moved.Min += offset;
        moved.Max += offset;
        return moved;
    }

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            Center = center, AxisX = axisX, AxisY = axisY, AxisZ = axisZ, HalfExtents = halfExtents,
            IsAxisAligned = IsWorldAxis(axisX, 0) && IsWorldAxis(axisY, 1) && IsWorldAxis(axisZ, 2),
        };
        // RadiusOn reads the axes and half extents, so they must be set first. A unit cube turned
        // 45 degrees about y reaches 0.5 × 0.707 twice along x, about 0.707.
        var reach = new Vector3(shape.RadiusOn(Vector3.UnitX), shape.RadiusOn(Vector3.UnitY), shape.RadiusOn(Vector3.UnitZ));
        shape.Min = center - reach;
        shape.Max = center + reach;
        return shape;
    }

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Center = center, AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ,
        HalfExtents = new Vector3(radius), Radius = radius, IsSphere = true, IsAxisAligned = true,
        Min = center - new Vector3(radius), Max = center + new Vector3(radius),
    };

    private static bool IsWorldAxis(Vector3 axis, int index)
    {
        const float tolerance = 1e-6f;
        var along = index switch { 0 => axis.X, 1 => axis.Y, _ => axis.Z };
        // Relies on a unit-length axis, where a component this close to 1 leaves at most about
        // 0.0014 for the others. An axis pointing the opposite way gives -1 and fails, and a box
        // turned by 90 degrees fails too, since each axis is compared only with its own world
        // axis.
        return along > 1f - tolerance;
    }
}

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

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents) =>
        OrientedBox(axisX, axisY, axisZ, halfExtents, out var reach).At(center, reach);

    public static WorldShape Sphere(Vector3 center, float radius) => SphereOfRadius(radius, out var reach).At(center, reach);

    /// <summary>A box's axes and extents, placed nowhere yet, and how far it reaches along each world axis.</summary>
    public static WorldShape OrientedBox(Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents, out Vector3 reach)
    {
        var shape = new WorldShape
        {
            AxisX = axisX, AxisY = axisY, AxisZ = axisZ, HalfExtents = halfExtents,
            IsAxisAligned = IsWorldAxis(axisX, 0) && IsWorldAxis(axisY, 1) && IsWorldAxis(axisZ, 2),
        };
        reach = new Vector3(shape.RadiusOn(Vector3.UnitX), shape.RadiusOn(Vector3.UnitY), shape.RadiusOn(Vector3.UnitZ));
        return shape;
    }

    /// <summary>A sphere placed nowhere yet, and how far it reaches along each world axis.</summary>
    public static WorldShape SphereOfRadius(float radius, out Vector3 reach)
    {
        reach = new Vector3(radius);
        return new()
        {
            AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ,
            HalfExtents = new Vector3(radius), Radius = radius, IsSphere = true, IsAxisAligned = true,
        };
    }

    /// <summary>This shape with its centre at <paramref name="center"/>, reaching <paramref name="reach"/> from it along the world axes.</summary>
    public readonly WorldShape At(Vector3 center, Vector3 reach)
    {
        var placed = this;
        placed.Center = center;
        placed.Min = center - reach;
        placed.Max = center + reach;
        return placed;
    }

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

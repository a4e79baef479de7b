/*
 * Finds the distance and outward surface normal where a ray first enters a sphere or a box of any
 * rotation. Cast picks the routine by shape: Box intersects the ray with three pairs of parallel
 * faces, and Sphere solves a quadratic. Distance and normal have meaning only when the result is
 * true.
 */
using System.Numerics;

namespace Zorvan.Engine.Physics.Geometry;

/// <summary>Where a ray enters a shape. A ray that starts inside a shape does not hit it.</summary>
internal static class RayCasting
{
    /// <param name="direction">A unit vector.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return shape.IsSphere
            ? Sphere(shape, origin, direction, maxDistance, out distance, out normal)
            : Box(shape, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var offset = origin - box.Center;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var start = Vector3.Dot(offset, axis);
            var speed = Vector3.Dot(direction, axis);
            var half = box.HalfExtent(i);
            // A ray parallel to these faces never crosses them: it misses if it starts outside the
            // pair, otherwise this axis sets no limit.
            if (MathF.Abs(speed) < 1e-12f)
            {
                if (MathF.Abs(start) > half)
                    return Miss(out distance);
                continue;
            }
            // With half 1, start -3 and speed 1, the ray enters at 2 and leaves at 4.
            var near = (-MathF.Sign(speed) * half - start) / speed;
            var far = (MathF.Sign(speed) * half - start) / speed;
            // The last pair entered is where the ray meets the box, so its face gives the normal.
            if (near > enter)
            {
                enter = near;
                normal = speed > 0f ? -axis : axis;
            }
            exit = MathF.Min(exit, far);
        }
        // Entering one pair after leaving another is a miss; a negative entry means the start is
        // inside or the box lies behind.
        if (enter > exit || enter < 0f || enter > maxDistance)
            return Miss(out distance);
        distance = enter;
        return true;
    }

    private static bool Sphere(in WorldShape sphere, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var offset = origin - sphere.Center;
        var along = Vector3.Dot(offset, direction);
        var c = offset.LengthSquared() - sphere.Radius * sphere.Radius;
        var discriminant = along * along - c;
        normal = Vector3.Zero;
        // A negative c puts the start inside the sphere, and a positive along means the ray heads
        // away from its centre.
        if (c < 0f || along > 0f || discriminant < 0f)
            return Miss(out distance);
        // The smaller root is the near side, and the formula holds only for a unit direction.
        // Starting 5 before the centre of a sphere of radius 1, along is -5 and the discriminant
        // 1, so the distance is 4.
        distance = -along - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
            return Miss(out distance);
        normal = Vector3.Normalize(origin + direction * distance - sphere.Center);
        return true;
    }

    private static bool Miss(out float distance)
    {
        distance = 0f;
        return false;
    }
}

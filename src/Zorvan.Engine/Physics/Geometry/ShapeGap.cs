using System.Numerics;

namespace Zorvan.Engine.Physics.Geometry;

/// <summary>
/// The signed gap between two shapes and the direction that separates them best: positive apart, negative a
/// penetration depth. The normal points from <c>b</c> towards <c>a</c>.
/// </summary>
internal static class ShapeGap
{
    // An edge-edge axis must beat the best face axis by this much, so flat contacts keep face normals.
    private const float EdgeAxisBias = 1e-4f;

    /// <summary>Overlaps this shallow (world units) come from resting contact and rounding, not from a fast approach.</summary>
    private const float ShallowDepth = 1e-2f;

    public static float Of(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.IsSphere && b.IsSphere)
            return SphereSphere(a, b, out normal);
        if (a.IsSphere)
            return SphereBox(a, b, out normal);
        if (b.IsSphere)
        {
            var gap = SphereBox(b, a, out var fromA);
            normal = -fromA;
            return gap;
        }
        return BoxBox(a, b, out normal);
    }

    /// <summary>
    /// As <see cref="Of"/>, but a deep overlap of two boxes is left only along directions that do not carry
    /// <paramref name="a"/> on along <paramref name="approach"/>, its motion relative to <paramref name="b"/> that
    /// made them overlap: a body is put back on the side it came from, never through a thin box to the far side.
    /// </summary>
    public static float Backwards(in WorldShape a, in WorldShape b, Vector3 approach, out Vector3 normal)
    {
        var gap = Of(a, b, out normal);
        var tolerance = 1e-4f * approach.Length();
        if (gap > -ShallowDepth || a.IsSphere || b.IsSphere || Vector3.Dot(normal, approach) <= tolerance)
            return gap;
        var offset = a.Center - b.Center;
        var bestGap = float.NegativeInfinity;
        var aligned = a.IsAxisAligned && b.IsAxisAligned;
        for (var i = 0; i < 3; i++)
        {
            TryBackwards(a, b, offset, a.Axis(i), approach, tolerance, ref bestGap, ref normal);
            if (!aligned)
                TryBackwards(a, b, offset, b.Axis(i), approach, tolerance, ref bestGap, ref normal);
        }
        if (!aligned)
        {
            for (var i = 0; i < 3; i++)
            {
                for (var j = 0; j < 3; j++)
                {
                    var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                    var length = axis.Length();
                    if (length >= 1e-5f)
                        TryBackwards(a, b, offset, axis / length, approach, tolerance, ref bestGap, ref normal);
                }
            }
        }
        return float.IsNegativeInfinity(bestGap) ? gap : bestGap;
    }

    /// <summary>Both directions of one axis, each the depth to push <c>a</c> out that way, kept when it does not go on along the approach.</summary>
    private static void TryBackwards(in WorldShape a, in WorldShape b, Vector3 offset, Vector3 axis, Vector3 approach, float tolerance,
        ref float bestGap, ref Vector3 normal)
    {
        var distance = Vector3.Dot(offset, axis);
        var reach = a.RadiusOn(axis) + b.RadiusOn(axis);
        for (var sign = -1f; sign <= 1f; sign += 2f)
        {
            var direction = axis * sign;
            if (Vector3.Dot(direction, approach) > tolerance)
                continue;
            var gap = sign * distance - reach;
            if (gap > bestGap)
            {
                bestGap = gap;
                normal = direction;
            }
        }
    }

    private static float SphereSphere(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var offset = a.Center - b.Center;
        var distance = offset.Length();
        normal = distance > 1e-9f ? offset / distance : Vector3.UnitY;
        return distance - a.Radius - b.Radius;
    }

    /// <summary>Sphere <paramref name="sphere"/> against box <paramref name="box"/>; the normal points from the box to the sphere.</summary>
    private static float SphereBox(in WorldShape sphere, in WorldShape box, out Vector3 normal)
    {
        var offset = sphere.Center - box.Center;
        var local = new Vector3(Vector3.Dot(offset, box.AxisX), Vector3.Dot(offset, box.AxisY), Vector3.Dot(offset, box.AxisZ));
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        if (clamped != local)
        {
            var outside = local - clamped;
            var distance = outside.Length();
            var localNormal = outside / distance;
            normal = box.AxisX * localNormal.X + box.AxisY * localNormal.Y + box.AxisZ * localNormal.Z;
            return distance - sphere.Radius;
        }
        // The centre is inside: leave through the nearest face.
        var best = 0;
        var bestDepth = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var depth = box.HalfExtent(i) - MathF.Abs(Component(local, i));
            if (depth < bestDepth)
            {
                bestDepth = depth;
                best = i;
            }
        }
        normal = box.Axis(best) * (Component(local, best) < 0f ? -1f : 1f);
        return -bestDepth - sphere.Radius;
    }

    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var offset = a.Center - b.Center;
        var bestGap = float.NegativeInfinity;
        normal = Vector3.UnitY;
        var aligned = a.IsAxisAligned && b.IsAxisAligned;
        for (var i = 0; i < 3; i++)
        {
            TryAxis(a, b, offset, a.Axis(i), 0f, ref bestGap, ref normal);
            if (!aligned)
                TryAxis(a, b, offset, b.Axis(i), 0f, ref bestGap, ref normal);
        }
        // Two boxes on the world axes share their face axes; the edge axes add nothing.
        if (aligned)
            return bestGap;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var length = axis.Length();
                if (length < 1e-5f)
                    continue;
                TryAxis(a, b, offset, axis / length, EdgeAxisBias, ref bestGap, ref normal);
            }
        }
        return bestGap;
    }

    private static void TryAxis(in WorldShape a, in WorldShape b, Vector3 offset, Vector3 axis, float bias, ref float bestGap, ref Vector3 normal)
    {
        var distance = Vector3.Dot(offset, axis);
        var gap = MathF.Abs(distance) - a.RadiusOn(axis) - b.RadiusOn(axis);
        if (gap > bestGap + bias)
        {
            bestGap = gap;
            normal = distance < 0f ? -axis : axis;
        }
    }

    internal static float Component(Vector3 v, int index) => index switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}

/*
 * Stores a box as centre and full size and derives its corners from them on each read; the
 * containment and overlap tests compare those corners axis by axis.
 */
using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 Center { get; } = center;
    public Vector3 Size { get; } = size;
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>
    /// Needs min no greater than max on each axis: corners 1 and 5 give centre 3, size 4, but
    /// swapped they give size -4, and Contains is then false everywhere.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>True when the point lies inside or on the box.</summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>True when the boxes overlap or touch.</summary>
    public bool Intersects(Bounds other)
    {
        var min = Min;
        var max = Max;
        var otherMin = other.Min;
        var otherMax = other.Max;
        // Spans 0 to 2 and 2 to 3 count as meeting, since 0 <= 3 and 2 >= 2; a gap on one axis is
        // enough to fail.
        return min.X <= otherMax.X && max.X >= otherMin.X
            && min.Y <= otherMax.Y && max.Y >= otherMin.Y
            && min.Z <= otherMax.Z && max.Z >= otherMin.Z;
    }

    public override string ToString() => $"Bounds(center {Center}, size {Size})";
}

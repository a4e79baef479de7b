using System.Numerics;

namespace Zorvan.Engine.Physics.Geometry;

/// <summary>
/// When a shape moving in a straight line first comes within a gap threshold of a resting one. Boxes are
/// exact (separating axes over time); spheres search their convex gap function.
/// </summary>
internal static class ShapeSweep
{
    private const int SearchIterations = 32;

    /// <summary>
    /// The first fraction of <paramref name="motion"/> at which <paramref name="a"/>'s gap to <paramref name="b"/>
    /// drops below <paramref name="threshold"/>; negative when it is below already at the start. The normal
    /// points from <paramref name="b"/> towards <paramref name="a"/> at that moment.
    /// </summary>
    public static bool FirstContact(in WorldShape a, in WorldShape b, Vector3 motion, float threshold, out float fraction, out Vector3 normal) =>
        FirstContact(a, b, motion, threshold, out fraction, out _, out normal);

    /// <summary>As above, also giving a fraction in the middle of the time they spend within the threshold.</summary>
    public static bool FirstContact(in WorldShape a, in WorldShape b, Vector3 motion, float threshold,
        out float fraction, out float middle, out Vector3 normal)
    {
        if (a.IsSphere || b.IsSphere)
            return SearchConvexGap(a, b, motion, threshold, out fraction, out middle, out normal);
        return BoxBox(a, b, motion, threshold, out fraction, out middle, out normal, out _);
    }

    /// <summary>
    /// For shapes within <paramref name="threshold"/> of each other at the start, the fraction of
    /// <paramref name="motion"/> at which they move apart beyond it; 1 when they stay that close to the end.
    /// </summary>
    public static float Parting(in WorldShape a, in WorldShape b, Vector3 motion, float threshold)
    {
        if (ShapeGap.Of(a.Moved(motion), b, out _) < threshold)
            return 1f;
        if (!a.IsSphere && !b.IsSphere)
            return BoxBox(a, b, motion, threshold, out _, out _, out _, out var exit) ? Math.Clamp(exit, 0f, 1f) : 0f;
        // The gap is convex along the path and starts within the threshold, so it crosses it once.
        var from = 0f;
        var to = 1f;
        for (var i = 0; i < SearchIterations; i++)
        {
            var middle = (from + to) * 0.5f;
            if (GapAt(a, b, motion, middle) < threshold)
                from = middle;
            else
                to = middle;
        }
        return from;
    }

    /// <summary>The fraction, not after <paramref name="hit"/>, at which the shapes just touch (gap zero).</summary>
    public static float TouchTime(in WorldShape a, in WorldShape b, Vector3 motion, Vector3 normal, float hit)
    {
        if (hit <= 0f)
            return 0f;
        if (a.IsSphere || b.IsSphere)
            return FirstBelow(a, b, motion, 0f, 0f, hit);
        // Along a box's separating axis the gap changes linearly.
        var rate = Vector3.Dot(motion, normal);
        if (rate >= 0f)
            return hit;
        var startGap = Vector3.Dot(a.Center - b.Center, normal) - a.RadiusOn(normal) - b.RadiusOn(normal);
        return Math.Clamp(-startGap / rate, 0f, hit);
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, Vector3 motion, float threshold,
        out float fraction, out float middle, out Vector3 normal, out float exit)
    {
        middle = 0f;
        var offset = a.Center - b.Center;
        var enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        normal = Vector3.UnitY;
        var aligned = a.IsAxisAligned && b.IsAxisAligned;
        for (var i = 0; i < 3; i++)
        {
            if (!Axis(a, b, offset, motion, a.Axis(i), threshold, ref enter, ref exit, ref normal))
                return Miss(out fraction);
            if (!aligned && !Axis(a, b, offset, motion, b.Axis(i), threshold, ref enter, ref exit, ref normal))
                return Miss(out fraction);
        }
        if (!aligned)
        {
            for (var i = 0; i < 3; i++)
            {
                for (var j = 0; j < 3; j++)
                {
                    var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                    var length = axis.Length();
                    if (length >= 1e-5f && !Axis(a, b, offset, motion, axis / length, threshold, ref enter, ref exit, ref normal))
                        return Miss(out fraction);
                }
            }
        }
        if (enter >= exit || enter > 1f || exit < 0f)
            return Miss(out fraction);
        fraction = enter;
        middle = (MathF.Max(enter, 0f) + MathF.Min(exit, 1f)) * 0.5f;
        if (float.IsNegativeInfinity(enter))
            ShapeGap.Of(a, b, out normal);
        return true;
    }

    /// <summary>Narrows the overlap interval by one axis; false when the shadows never meet on it.</summary>
    private static bool Axis(in WorldShape a, in WorldShape b, Vector3 offset, Vector3 motion, Vector3 axis, float threshold,
        ref float enter, ref float exit, ref Vector3 normal)
    {
        var distance = Vector3.Dot(offset, axis);
        var rate = Vector3.Dot(motion, axis);
        var reach = a.RadiusOn(axis) + b.RadiusOn(axis) + threshold;
        if (MathF.Abs(rate) < 1e-12f)
            return MathF.Abs(distance) < reach;
        var first = (-reach - distance) / rate;
        var second = (reach - distance) / rate;
        if (first > second)
            (first, second) = (second, first);
        if (first > enter)
        {
            enter = first;
            normal = distance + rate * first < 0f ? -axis : axis;
        }
        exit = MathF.Min(exit, second);
        return true;
    }

    private static bool SearchConvexGap(in WorldShape a, in WorldShape b, Vector3 motion, float threshold,
        out float fraction, out float middle, out Vector3 normal)
    {
        middle = 0f;
        if (ShapeGap.Of(a, b, out normal) < threshold)
        {
            fraction = -1f;
            return true;
        }
        // The gap is convex in the fraction: its minimum decides whether the path comes close enough.
        var low = 0f;
        var high = 1f;
        const float golden = 0.618034f;
        var left = high - golden * (high - low);
        var right = low + golden * (high - low);
        var gapLeft = GapAt(a, b, motion, left);
        var gapRight = GapAt(a, b, motion, right);
        for (var i = 0; i < SearchIterations; i++)
        {
            if (gapLeft < threshold || gapRight < threshold)
                break;
            if (gapLeft < gapRight)
            {
                high = right;
                right = left;
                gapRight = gapLeft;
                left = high - golden * (high - low);
                gapLeft = GapAt(a, b, motion, left);
            }
            else
            {
                low = left;
                left = right;
                gapLeft = gapRight;
                right = low + golden * (high - low);
                gapRight = GapAt(a, b, motion, right);
            }
        }
        var end = gapLeft < threshold ? left : gapRight < threshold ? right : GapAt(a, b, motion, 1f) < threshold ? 1f : -1f;
        if (end < 0f)
            return Miss(out fraction);
        fraction = FirstBelow(a, b, motion, threshold, 0f, end);
        middle = (fraction + end) * 0.5f;
        ShapeGap.Of(a.Moved(motion * fraction), b, out normal);
        return true;
    }

    /// <summary>Bisects for the first fraction in [from, to] whose gap is below the threshold (it is at <paramref name="to"/>).</summary>
    private static float FirstBelow(in WorldShape a, in WorldShape b, Vector3 motion, float threshold, float from, float to)
    {
        for (var i = 0; i < SearchIterations; i++)
        {
            var middle = (from + to) * 0.5f;
            if (GapAt(a, b, motion, middle) < threshold)
                to = middle;
            else
                from = middle;
        }
        return to;
    }

    private static float GapAt(in WorldShape a, in WorldShape b, Vector3 motion, float fraction) =>
        ShapeGap.Of(a.Moved(motion * fraction), b, out _);

    private static bool Miss(out float fraction)
    {
        fraction = 0f;
        return false;
    }
}

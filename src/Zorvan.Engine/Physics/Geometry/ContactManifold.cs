/*
 * Reduces a contact between two shapes to one point on the surface of the first, given the unit
 * normal that separates them. PointOn picks the simplest route that fits: a sphere's own surface,
 * the point of a box closest to a sphere's centre, the overlap rectangle of world-aligned boxes,
 * or clipping one box face against the other. The clipping route chooses two faces, trims one by
 * the sides of the other and averages what is left. No state is kept between calls.
 */
using System.Numerics;

namespace Zorvan.Engine.Physics.Geometry;

/// <summary>The centre of the area where two touching shapes meet, on the surface of the first.</summary>
internal static class ContactManifold
{
    /// <summary>How far apart two surfaces may be and still count as touching.</summary>
    public const float ContactOffset = 1e-3f;

    /// <param name="normal">Points from <paramref name="b"/> towards <paramref name="a"/>.</param>
    public static Vector3 PointOn(in WorldShape a, in WorldShape b, Vector3 normal)
    {
        if (a.IsSphere)
            return a.Center - normal * a.Radius;
        if (b.IsSphere)
            return ClosestOnBoxSurface(a, b.Center, normal);
        // AlignedBoxes overwrites a single world coordinate, which is right only when the normal
        // runs along that axis, so aligned boxes alone are not enough. A result of -1 falls
        // through to clipping.
        if (a.IsAxisAligned && b.IsAxisAligned && WorldAxisOf(normal) is var k and >= 0)
            return AlignedBoxes(a, b, normal, k);
        return ClippedFaces(a, b, normal);
    }

    /// <summary>
    /// At most one component of a unit vector can come this close to 1, so the order of the tests
    /// does not matter.
    /// </summary>
    private static int WorldAxisOf(Vector3 normal)
    {
        const float tolerance = 1e-6f;
        if (MathF.Abs(normal.X) > 1f - tolerance) return 0;
        if (MathF.Abs(normal.Y) > 1f - tolerance) return 1;
        if (MathF.Abs(normal.Z) > 1f - tolerance) return 2;
        return -1;
    }

    private static Vector3 AlignedBoxes(in WorldShape a, in WorldShape b, Vector3 normal, int axis)
    {
        // The overlap of the two faces is a rectangle: its centre across the normal, a's face along it.
        var low = Vector3.Max(a.Min, b.Min);
        var high = Vector3.Min(a.Max, b.Max);
        var point = (low + high) * 0.5f;
        // The normal points towards a, so a's touching face lies against it: centre 2, half-extent
        // 0.5 and normal +Y give 2 - 0.5 = 1.5.
        var face = ShapeGap.Component(a.Center, axis) - MathF.Sign(ShapeGap.Component(normal, axis)) * a.HalfExtent(axis);
        return axis switch
        {
            0 => point with { X = face },
            1 => point with { Y = face },
            _ => point with { Z = face },
        };
    }

    private static Vector3 ClosestOnBoxSurface(in WorldShape box, Vector3 target, Vector3 normal)
    {
        var offset = target - box.Center;
        var local = new Vector3(Vector3.Dot(offset, box.AxisX), Vector3.Dot(offset, box.AxisY), Vector3.Dot(offset, box.AxisZ));
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        if (clamped != local)
            return box.Center + box.AxisX * clamped.X + box.AxisY * clamped.Y + box.AxisZ * clamped.Z;
        // The target is inside: go out to the face that looks at the other shape (against the normal).
        var reach = box.RadiusOn(normal);
        // Ends where the offset from the box centre along the normal is -reach. With the target
        // 0.2 along the normal and a reach of 0.5, it moves back 0.7 and stops at -0.5.
        return target - normal * (reach - Vector3.Dot(box.Center - target, normal));
    }

    private static Vector3 ClippedFaces(in WorldShape a, in WorldShape b, Vector3 normal)
    {
        var faceB = Face.MostAlong(b, normal);
        var faceA = Face.MostAlong(a, -normal);
        // The face squarer to the normal becomes the reference. The margin settles near-ties in
        // favour of b, so rounding does not flip the choice between parallel faces.
        var referenceOnA = Vector3.Dot(faceA.Normal, -normal) > Vector3.Dot(faceB.Normal, normal) + 1e-4f;
        var reference = referenceOnA ? faceA : faceB;
        var incident = Face.MostAlong(referenceOnA ? b : a, -reference.Normal);

        // Each of the four clips adds at most one corner to a convex polygon, so four corners grow
        // to eight at most.
        Span<Vector3> polygon = stackalloc Vector3[8];
        Span<Vector3> scratch = stackalloc Vector3[8];
        incident.Corners(polygon);
        var count = 4;
        // The buffers swap roles on each clip because Clip cannot write over its input; after an
        // even number of clips the result is back in polygon.
        count = Clip(polygon, count, scratch, reference.U, reference.Center, reference.HalfU);
        count = Clip(scratch, count, polygon, -reference.U, reference.Center, reference.HalfU);
        count = Clip(polygon, count, scratch, reference.V, reference.Center, reference.HalfV);
        count = Clip(scratch, count, polygon, -reference.V, reference.Center, reference.HalfV);

        var sum = Vector3.Zero;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            // Drops corners that stand clear of the reference face, as when a tilted box touches
            // with one edge only.
            if (Vector3.Dot(polygon[i] - reference.Center, reference.Normal) > ContactOffset)
                continue;
            sum += polygon[i];
            kept++;
        }
        // With no corner left, a's extreme point against the normal stands in. A full polygon uses
        // its area centroid, since clipping can crowd corners on one side and pull a plain average
        // that way. A partly kept or zero-area polygon falls back to the average, where kept is at
        // least 1.
        Vector3 point;
        if (kept == 0)
            point = a.Center - normal * a.RadiusOn(normal);
        else if (kept == count && count >= 3 && AreaCentroid(polygon[..count], out var centroid))
            point = centroid;
        else
            point = sum / kept;
        // Clipped points lie on the incident face; when that face is b's, carry them onto a's face.
        if (referenceOnA)
            point -= reference.Normal * Vector3.Dot(point - reference.Center, reference.Normal);
        return point;
    }

    /// <summary>Keeps the part of the polygon with dot(p - origin, direction) at most <paramref name="limit"/>.</summary>
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, Vector3 direction, Vector3 origin, float limit)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            // Signed distance past the clipping plane: positive is outside and gets cut, zero
            // counts as inside.
            var currentSide = Vector3.Dot(current - origin, direction) - limit;
            var nextSide = Vector3.Dot(next - origin, direction) - limit;
            if (currentSide <= 0f)
                output[written++] = current;
            // Strict signs on both ends keep a corner lying on the plane from being written twice.
            // Sides of -1 and 3 cross at -1 / (-1 - 3) = 0.25 of the edge.
            if ((currentSide < 0f && nextSide > 0f) || (currentSide > 0f && nextSide < 0f))
                output[written++] = current + (next - current) * (currentSide / (currentSide - nextSide));
        }
        return written;
    }

    /// <summary>
    /// Splits the convex polygon into a fan of triangles around its first corner and weights each
    /// triangle's centre by its area. Returns false for a polygon with practically no area, such as
    /// the face of a flattened box, where the division would be meaningless.
    /// </summary>
    private static bool AreaCentroid(ReadOnlySpan<Vector3> polygon, out Vector3 centroid)
    {
        var weighted = Vector3.Zero;
        var total = 0f;
        for (var i = 1; i + 1 < polygon.Length; i++)
        {
            // This is twice the triangle's area, but the factor cancels in the division; the 3
            // there turns each sum of corners into a centre.
            var area = Vector3.Cross(polygon[i] - polygon[0], polygon[i + 1] - polygon[0]).Length();
            weighted += (polygon[0] + polygon[i] + polygon[i + 1]) * area;
            total += area;
        }
        centroid = total > 1e-12f ? weighted / (3f * total) : default;
        return total > 1e-12f;
    }

    /// <summary>One face of a box: its centre, outward normal and the two half-extents across it.</summary>
    private readonly record struct Face(Vector3 Center, Vector3 Normal, Vector3 U, float HalfU, Vector3 V, float HalfV)
    {
        public static Face MostAlong(in WorldShape box, Vector3 direction)
        {
            var best = 0;
            // Below any absolute value, so the first axis is accepted even when its dot is zero;
            // equal dots keep the lower index.
            var bestDot = -1f;
            for (var i = 0; i < 3; i++)
            {
                var dot = MathF.Abs(Vector3.Dot(box.Axis(i), direction));
                if (dot > bestDot)
                {
                    bestDot = dot;
                    best = i;
                }
            }
            var axis = box.Axis(best);
            var outward = Vector3.Dot(axis, direction) < 0f ? -axis : axis;
            var u = (best + 1) % 3;
            var v = (best + 2) % 3;
            return new Face(box.Center + outward * box.HalfExtent(best), outward,
                box.Axis(u), box.HalfExtent(u), box.Axis(v), box.HalfExtent(v));
        }

        /// <summary>
        /// The corners go round the face in ring order, which Clip and AreaCentroid rely on to
        /// treat neighbours as edges.
        /// </summary>
        public void Corners(Span<Vector3> corners)
        {
            var u = U * HalfU;
            var v = V * HalfV;
            corners[0] = Center + u + v;
            corners[1] = Center - u + v;
            corners[2] = Center - u - v;
            corners[3] = Center + u - v;
        }
    }
}

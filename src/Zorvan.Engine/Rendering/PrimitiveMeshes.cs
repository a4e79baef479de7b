/*
 * Builds simple solids and flat shapes as triangle meshes, centred on the origin. Each shape
 * method fills a new MeshBuilder and turns it into a named Mesh. Flat-sided shapes list their
 * corners by hand, shapes round about y pass a profile to AddLathe, and the torus computes its own
 * grid of points. Corner order carries the facing throughout: (second - first) x (third - first)
 * points out of a solid, so reordering the corners of a face turns it inside out.
 */
using System.Numerics;

namespace Zorvan.Engine.Rendering;

/// <summary>Builders of the shared primitives; <see cref="Mesh"/> builds each once.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// Half the unit size: shapes built from it span -0.5 to 0.5, so an object's scale reads
    /// directly as its size.
    /// </summary>
    private const float H = 0.5f;

    // Below this a profile radius is a pole (the sine of pi is not exactly zero).
    private const float PoleRadius = 1e-5f;

    public static Mesh Cube()
    {
        var b = new MeshBuilder();
        AddBox(b, new Vector3(-H), new Vector3(H));
        return b.ToMesh("Cube");
    }

    /// <summary>
    /// Appends six faces to the caller's builder, so several boxes can go into one mesh. Each
    /// component of min must be below that of max; swapping them on one axis mirrors the box and
    /// turns its faces inward.
    /// </summary>
    public static void AddBox(MeshBuilder b, Vector3 min, Vector3 max)
    {
        Vector3 P(int x, int y, int z) => new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        b.AddQuad(P(1, 0, 0), P(1, 1, 0), P(1, 1, 1), P(1, 0, 1)); // +x
        b.AddQuad(P(0, 0, 0), P(0, 0, 1), P(0, 1, 1), P(0, 1, 0)); // -x
        b.AddQuad(P(0, 1, 0), P(0, 1, 1), P(1, 1, 1), P(1, 1, 0)); // +y
        b.AddQuad(P(0, 0, 0), P(1, 0, 0), P(1, 0, 1), P(0, 0, 1)); // -y
        b.AddQuad(P(0, 0, 1), P(1, 0, 1), P(1, 1, 1), P(0, 1, 1)); // +z
        b.AddQuad(P(0, 0, 0), P(0, 1, 0), P(1, 1, 0), P(1, 0, 0)); // -z
    }

    /// <summary>
    /// Walks the half circle from pole to pole, so rings counts bands, not circles: rings = 2 gives
    /// heights 0.5, 0 and -0.5. It takes at least 2, since with 1 both ends are poles and the
    /// triangles have no area.
    /// </summary>
    public static Mesh Sphere(int rings, int segments)
    {
        var b = new MeshBuilder();
        AddLathe(b, rings, segments, i =>
        {
            var angle = MathF.PI * i / rings;
            return (H * MathF.Sin(angle), H * MathF.Cos(angle));
        });
        return b.ToMesh("Sphere");
    }

    public static Mesh Capsule(int segments, int capRings)
    {
        const float radius = 0.25f;
        const float halfBody = H - radius;
        var b = new MeshBuilder();
        // Profile from the top pole down: a cap, the straight body (one band between the caps' rims), a cap.
        var points = 2 * capRings + 1;
        AddLathe(b, points, segments, i =>
        {
            // With capRings = 4 the profile has points 0 to 9: point 4 is the upper rim (0.25,
            // 0.25), point 5 the lower rim (0.25, -0.25), and the band between them is the body.
            if (i <= capRings)
            {
                var angle = MathF.PI * 0.5f * i / capRings;
                return (radius * MathF.Sin(angle), halfBody + radius * MathF.Cos(angle));
            }
            // Runs from a quarter turn at the lower rim to a half turn at the bottom pole; the
            // cast keeps the division from truncating to whole numbers.
            var lower = MathF.PI * 0.5f * (1 + (float)(i - capRings - 1) / capRings);
            return (radius * MathF.Sin(lower), -halfBody + radius * MathF.Cos(lower));
        });
        return b.ToMesh("Capsule");
    }

    public static Mesh Cylinder(int segments)
    {
        var b = new MeshBuilder();
        // Three bands: top disc, wall and bottom disc. The discs come from starting and ending the
        // profile at radius zero.
        AddLathe(b, 3, segments, i => i switch
        {
            0 => (0f, H),
            1 => (H, H),
            2 => (H, -H),
            _ => (0f, -H),
        });
        return b.ToMesh("Cylinder");
    }

    public static Mesh Cone(int segments)
    {
        var b = new MeshBuilder();
        AddLathe(b, 2, segments, i => i switch
        {
            0 => (0f, H),
            1 => (H, -H),
            _ => (0f, -H),
        });
        return b.ToMesh("Cone");
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        b.AddQuad(new(-H, 0, -H), new(-H, 0, H), new(H, 0, H), new(H, 0, -H));
        return b.ToMesh("Plane");
    }

    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        // Faces -z, towards a viewer who looks along +z.
        b.AddQuad(new(-H, -H, 0), new(-H, H, 0), new(H, H, 0), new(H, -H, 0));
        return b.ToMesh("Quad");
    }

    public static Mesh Wedge()
    {
        var b = new MeshBuilder();
        Vector3 frontLeft = new(-H, -H, -H), frontRight = new(H, -H, -H);
        Vector3 backLeft = new(-H, -H, H), backRight = new(H, -H, H);
        Vector3 topLeft = new(-H, H, H), topRight = new(H, H, H);
        b.AddQuad(frontLeft, frontRight, backRight, backLeft); // bottom
        b.AddQuad(backLeft, backRight, topRight, topLeft); // back
        b.AddQuad(frontLeft, topLeft, topRight, frontRight); // slope
        b.AddTriangle(frontRight, topRight, backRight); // +x side
        b.AddTriangle(frontLeft, backLeft, topLeft); // -x side
        return b.ToMesh("Wedge");
    }

    public static Mesh Torus(float majorRadius, float minorRadius, int segments, int sides)
    {
        var b = new MeshBuilder();
        Vector3 Point(int segment, int side)
        {
            var around = 2f * MathF.PI * segment / segments;
            var tube = 2f * MathF.PI * side / sides;
            // Distance from the z axis, around which the ring lies: radii 0.35 and 0.15 give 0.5
            // at the outer edge and 0.2 at the hole.
            var distance = majorRadius + minorRadius * MathF.Cos(tube);
            return new Vector3(distance * MathF.Cos(around), distance * MathF.Sin(around), minorRadius * MathF.Sin(tube));
        }
        for (var s = 0; s < segments; s++)
            for (var t = 0; t < sides; t++)
                b.AddQuad(Point(s, t), Point(s + 1, t), Point(s + 1, t + 1), Point(s, t + 1));
        return b.ToMesh("Torus");
    }

    /// <summary>
    /// Turns a profile around the y axis. <paramref name="profile"/> gives (radius, height) for points 0..count,
    /// from the top down; a zero radius closes the shape at that end.
    /// </summary>
    private static void AddLathe(MeshBuilder b, int count, int segments, Func<int, (float Radius, float Height)> profile)
    {
        for (var i = 0; i < count; i++)
        {
            var (r0, y0) = profile(i);
            var (r1, y1) = profile(i + 1);
            for (var s = 0; s < segments; s++)
            {
                var a0 = 2f * MathF.PI * s / segments;
                var a1 = 2f * MathF.PI * (s + 1) / segments;
                Vector3 topA = Around(r0, y0, a0), topB = Around(r0, y0, a1);
                Vector3 bottomA = Around(r1, y1, a0), bottomB = Around(r1, y1, a1);
                // At a pole two corners coincide, so a quad would contain an empty triangle; one
                // triangle closes the segment instead.
                if (r0 < PoleRadius)
                    b.AddTriangle(topA, bottomB, bottomA);
                else if (r1 < PoleRadius)
                    b.AddTriangle(topA, topB, bottomA);
                else
                    b.AddQuad(topA, topB, bottomB, bottomA);
            }
        }
    }

    private static Vector3 Around(float radius, float height, float angle) =>
        radius < PoleRadius ? new(0f, height, 0f) : new(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle));
}

/*
 * Checks the built-in meshes for closed surfaces, outward faces, size and facing, then Combine and
 * the constructor's index check. The theories pass shape names, which Named turns into meshes.
 * Topology is tested on rounded positions through Key, and facing is tested against a point inside
 * the shape. Those tests walk the index list three at a time, so they rely on plain triangle
 * lists.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// Plane and Quad are left out because an open sheet has border edges with one face; Named
    /// still knows them for the size and facing tests.
    /// </summary>
    public static TheoryData<string> ClosedPrimitives => ["Cube", "Sphere", "Cylinder", "Capsule", "Cone", "Wedge", "Torus"];

    private static Mesh Named(string name) => name switch
    {
        "Cube" => Mesh.Cube,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        "Capsule" => Mesh.Capsule,
        "Cone" => Mesh.Cone,
        "Wedge" => Mesh.Wedge,
        "Torus" => Mesh.Torus,
        "Plane" => Mesh.Plane,
        "Quad" => Mesh.Quad,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(ClosedPrimitives))]
    public void Closed_primitives_have_every_edge_shared_by_two_faces_in_opposite_directions(string name)
    {
        var mesh = Named(name);
        // Edges are keyed by position, not vertex index, so vertices doubled for separate normals
        // still count as one corner.
        var directed = new Dictionary<(Key, Key), int>();
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                var edge = (Key.Of(mesh.Positions[indices[t + e]]), Key.Of(mesh.Positions[indices[t + (e + 1) % 3]]));
                // Corners that round to the same point make an edge without direction, which
                // cannot have an opposite.
                if (edge.Item1 == edge.Item2)
                    continue;
                directed[edge] = directed.GetValueOrDefault(edge) + 1;
            }
        foreach (var ((from, to), count) in directed)
        {
            // One use in this direction and, by the next check, a reverse one means exactly two
            // faces meet here. Two neighbours wound differently would run the edge the same way
            // and give 2.
            Assert.Equal(1, count);
            Assert.True(directed.ContainsKey((to, from)), $"{name}: edge {from}->{to} has no opposite");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedPrimitives))]
    public void Faces_turn_outward_and_normals_agree_with_the_winding(string name)
    {
        var mesh = Named(name);
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[indices[t]], mesh.Positions[indices[t + 1]], mesh.Positions[indices[t + 2]]);
            var winding = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area; near zero its direction
            // means nothing.
            if (winding.Length() < 1e-7f)
                continue;
            var centroid = (a + b + c) / 3f;
            // A torus has its mean in the hole, so faces on the inner side would seem to turn
            // inward; they are measured from the tube's core instead.
            var inside = name == "Torus" ? TorusCore(centroid) : MeanOf(mesh.Positions);
            Assert.True(Vector3.Dot(winding, centroid - inside) > 0f, $"{name}: triangle {t / 3} faces inward");
            // Only the sign is tested, so smooth normals may tilt from the face by anything under
            // 90 degrees.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[indices[t + k]], winding) > 0f, $"{name}: normal of triangle {t / 3} disagrees");
        }
    }

    [Theory]
    [InlineData("Cube", -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("Sphere", -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("Cylinder", -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("Capsule", -0.25f, -0.5f, -0.25f, 0.25f, 0.5f, 0.25f)]
    [InlineData("Wedge", -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("Plane", -0.5f, 0f, -0.5f, 0.5f, 0f, 0.5f)]
    [InlineData("Quad", -0.5f, -0.5f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData("Torus", -0.5f, -0.5f, -0.15f, 0.5f, 0.5f, 0.15f)]
    public void Bounds_fit_the_documented_size(string name, float minX, float minY, float minZ, float maxX, float maxY, float maxZ)
    {
        var bounds = Named(name).Bounds;
        AssertNear(new Vector3(minX, minY, minZ), bounds.Min);
        AssertNear(new Vector3(maxX, maxY, maxZ), bounds.Max);
    }

    [Theory]
    [InlineData("Plane", 0f, 1f, 0f)]
    [InlineData("Quad", 0f, 0f, -1f)]
    public void One_sided_squares_face_their_documented_way(string name, float x, float y, float z)
    {
        foreach (var normal in Named(name).Normals)
            AssertNear(new Vector3(x, y, z), normal);
    }

    [Fact]
    public void Combine_places_and_tints_parts_and_keeps_mirrored_parts_outward()
    {
        var red = new Mathematics.Color(1f, 0f, 0f);
        // Row vectors apply the left matrix first: the cube is mirrored, then moved to x 2.5 to
        // 3.5. The other order would put it around -3.
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, 0f);
        var combined = Mesh.Combine("Pair", [new MeshPart(Mesh.Cube, Matrix4x4.Identity, Mathematics.Color.White), new MeshPart(Mesh.Cube, mirrored, red)]);

        Assert.Equal(2 * Mesh.Cube.VertexCount, combined.VertexCount);
        AssertNear(new Vector3(-0.5f, -0.5f, -0.5f), combined.Bounds.Min);
        AssertNear(new Vector3(3.5f, 0.5f, 0.5f), combined.Bounds.Max);
        Assert.Equal(red, combined.Colors[^1]);
        var indices = combined.Indices;
        // Both parts are cubes with equally many indices, so the second half belongs to the
        // mirrored one. Mirroring reverses the winding, and without a swap of corners these faces
        // would point at their centre (3, 0, 0).
        for (var t = indices.Length / 2; t < indices.Length; t += 3)
        {
            var (a, b, c) = (combined.Positions[indices[t]], combined.Positions[indices[t + 1]], combined.Positions[indices[t + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - new Vector3(3f, 0f, 0f)) > 0f);
        }
    }

    [Fact]
    public void A_mesh_refuses_indices_outside_its_vertices()
    {
        // With a single vertex, 1 is the first index out of range.
        var error = Assert.Throws<ArgumentException>(() => new Mesh("Broken", [Vector3.Zero], [Vector3.UnitY], [0, 0, 1]));
        Assert.Contains("Broken", error.Message);
    }

    // Strictly inside a convex shape (the wedge's box centre lies on its slope).
    private static Vector3 MeanOf(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
            sum += p;
        return sum / points.Length;
    }

    private static Vector3 TorusCore(Vector3 p)
    {
        // The ring lies in the xy plane at radius 0.35, so a point at (0.2, 0, 0) maps to (0.35,
        // 0, 0). A point on the z axis has no nearest ring point, and normalising a zero vector
        // would give NaN.
        var ring = new Vector3(p.X, p.Y, 0f);
        return ring.LengthSquared() < 1e-9f ? Vector3.Zero : Vector3.Normalize(ring) * 0.35f;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private readonly record struct Key(int X, int Y, int Z)
    {
        /// <summary>
        /// Rounds to a grid of 0.0001, so 0.49999 and 0.5 both become 5000; truncating would split
        /// them into 4999 and 5000.
        /// </summary>
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }
}

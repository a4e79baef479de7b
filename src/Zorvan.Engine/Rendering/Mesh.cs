using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex normals and optional colours, in the object's own space. Meshes are shared assets:
/// the program uploads each one once and draws it wherever a <see cref="MeshRenderer"/> uses it, so a mesh never
/// changes after it is built. A triangle's first two edges follow the right-hand rule towards its outside.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color[]? colors;
    private readonly int[] indices;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != positions.Length)
            throw new ArgumentException($"mesh '{name}': {normals.Length} normals for {positions.Length} positions", nameof(normals));
        if (colors is not null && colors.Length != positions.Length)
            throw new ArgumentException($"mesh '{name}': {colors.Length} colours for {positions.Length} positions", nameof(colors));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh '{name}': {indices.Length} indices do not make whole triangles", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"mesh '{name}': index {index} is outside {positions.Length} vertices", nameof(indices));
        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        Bounds = MeshBounds.Of(positions);
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public bool HasColors => colors is not null;
    /// <summary>Per-vertex colours multiplied with the material colour; empty when the mesh has none.</summary>
    public ReadOnlySpan<Color> Colors => colors;
    public ReadOnlySpan<int> Indices => indices;
    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;
    public MeshBounds Bounds { get; }

    // Shared low-poly primitives, each fitting the unit box around the origin unless noted.
    public static Mesh Cube { get; } = PrimitiveMeshes.Cube();
    public static Mesh Sphere { get; } = PrimitiveMeshes.Sphere(rings: 6, segments: 12);
    public static Mesh Cylinder { get; } = PrimitiveMeshes.Cylinder(segments: 12);
    /// <summary>Radius 0.25, total height 1, along y.</summary>
    public static Mesh Capsule { get; } = PrimitiveMeshes.Capsule(segments: 12, capRings: 3);
    /// <summary>Base at y = -0.5, tip at y = 0.5.</summary>
    public static Mesh Cone { get; } = PrimitiveMeshes.Cone(segments: 12);
    /// <summary>One-sided 1 × 1 square in the xz plane at y = 0, facing up.</summary>
    public static Mesh Plane { get; } = PrimitiveMeshes.Plane();
    /// <summary>One-sided 1 × 1 square in the xy plane at z = 0, facing -z (towards a camera looking along +z).</summary>
    public static Mesh Quad { get; } = PrimitiveMeshes.Quad();
    /// <summary>A ramp rising along +z from the bottom front edge to the full-height back face.</summary>
    public static Mesh Wedge { get; } = PrimitiveMeshes.Wedge();
    /// <summary>A ring around the z axis (a coin seen face-on), outer diameter 1, thickness 0.3.</summary>
    public static Mesh Torus { get; } = PrimitiveMeshes.Torus(majorRadius: 0.35f, minorRadius: 0.15f, segments: 16, sides: 8);

    /// <summary>One mesh from several placed parts, so a static prop made of many pieces draws in one call.</summary>
    public static Mesh Combine(string name, ReadOnlySpan<MeshPart> parts)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
            builder.Append(part.Mesh, part.Transform, part.Color);
        return builder.ToMesh(name);
    }
}

using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// Collects flat-shaded faces into a <see cref="Mesh"/>: every face gets its own vertices with the face normal,
/// which gives the faceted low-poly look. Faces are wound so that the right-hand rule points outward.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private bool tinted;

    public int VertexCount => positions.Count;

    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c) => AddTriangle(a, b, c, Color.White);

    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = FaceNormal(Vector3.Cross(b - a, c - a));
        var first = positions.Count;
        AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
        return this;
    }

    /// <summary>A flat four-cornered face, corners in order around it.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => AddQuad(a, b, c, d, Color.White);

    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        // The diagonals' cross product stays sound when one edge of the quad collapses.
        var normal = FaceNormal(Vector3.Cross(c - a, d - b));
        var first = positions.Count;
        AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        AddVertex(d, normal, color);
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
        indices.Add(first);
        indices.Add(first + 2);
        indices.Add(first + 3);
        return this;
    }

    /// <summary>Adds a whole mesh moved by <paramref name="transform"/> and tinted by <paramref name="tint"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = transform.GetDeterminant() < 0f;
        var first = positions.Count;
        var meshPositions = mesh.Positions;
        var meshNormals = mesh.Normals;
        var meshColors = mesh.Colors;
        for (var i = 0; i < meshPositions.Length; i++)
        {
            var color = mesh.HasColors ? Multiply(meshColors[i], tint) : tint;
            AddVertex(Vector3.Transform(meshPositions[i], transform), FaceNormal(Vector3.TransformNormal(meshNormals[i], normalMatrix)), color);
        }
        var meshIndices = mesh.Indices;
        for (var i = 0; i < meshIndices.Length; i += 3)
        {
            indices.Add(first + meshIndices[i]);
            indices.Add(first + meshIndices[mirrored ? i + 2 : i + 1]);
            indices.Add(first + meshIndices[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    public Mesh ToMesh(string name) =>
        new(name, [.. positions], [.. normals], [.. indices], tinted ? [.. colors] : null);

    private void AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        tinted |= color != Color.White;
    }

    private static Vector3 FaceNormal(Vector3 direction)
    {
        var length = direction.Length();
        return length > 1e-12f ? direction / length : Vector3.UnitY;
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}

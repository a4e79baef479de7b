/*
 * Keeps the GPU copies of engine meshes for the renderer. The first Get for a mesh copies its
 * vertices into unmanaged arrays, uploads them and notes whether any colour lets the background
 * through. Later calls return that stored entry without looking at the mesh's data again, so a
 * change made to a mesh after its first Get does not reach the GPU. Dispose releases the uploads
 * and empties the cache.
 */
using Raylib_cs;
using EngineMesh = Zorvan.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Zorvan.Desktop.Rendering;

/// <summary>Each engine mesh uploaded to the GPU once, found again by reference.</summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, UploadedMesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => uploaded.Count;

    public UploadedMesh Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = new UploadedMesh(Upload(mesh), HasSeeThroughColors(mesh));
            uploaded.Add(mesh, gpu);
        }
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
            Raylib.UnloadMesh(gpu.Mesh);
        uploaded.Clear();
    }

    /// <summary>
    /// Alpha is tested after the same conversion to a byte that Upload uses, so the answer matches
    /// what the GPU holds; an empty colour list gives false.
    /// </summary>
    private static bool HasSeeThroughColors(EngineMesh mesh)
    {
        foreach (var color in mesh.Colors)
            if (Colors.ToByte(color.A) < byte.MaxValue)
                return true;
        return false;
    }

    private static GpuMesh Upload(EngineMesh mesh)
    {
        // Raylib indexes with 16 bits: bigger meshes are sent as plain triangle lists.
        var indexed = mesh.VertexCount <= ushort.MaxValue;
        // Without indexing, each index becomes a vertex of its own: 70,000 vertices with 90,000
        // indices are sent as 90,000 vertices.
        var count = indexed ? mesh.VertexCount : mesh.Indices.Length;
        var gpu = new GpuMesh
        {
            VertexCount = count,
            TriangleCount = mesh.TriangleCount,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            Colors = Alloc<byte>(count * 4),
        };
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        for (var v = 0; v < count; v++)
        {
            var source = indexed ? v : indices[v];
            var p = positions[source];
            var n = normals[source];
            gpu.Vertices[v * 3] = p.X; gpu.Vertices[v * 3 + 1] = p.Y; gpu.Vertices[v * 3 + 2] = p.Z;
            gpu.Normals[v * 3] = n.X; gpu.Normals[v * 3 + 1] = n.Y; gpu.Normals[v * 3 + 2] = n.Z;
            var c = mesh.HasColors ? colors[source] : Zorvan.Engine.Mathematics.Color.White;
            gpu.Colors[v * 4] = Colors.ToByte(c.R); gpu.Colors[v * 4 + 1] = Colors.ToByte(c.G);
            gpu.Colors[v * 4 + 2] = Colors.ToByte(c.B); gpu.Colors[v * 4 + 3] = Colors.ToByte(c.A);
        }
        // An expanded mesh leaves Indices null, which makes Raylib draw its vertices in order,
        // three to a triangle.
        if (indexed)
        {
            gpu.Indices = Alloc<ushort>(indices.Length);
            for (var i = 0; i < indices.Length; i++)
                gpu.Indices[i] = (ushort)indices[i];
        }
        // UploadMesh writes the GPU ids into gpu, so the struct may be copied into the cache only
        // after this call.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    // Raylib frees these with its own allocator when the mesh is unloaded.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}

/// <summary>A mesh on the GPU, and whether any of its vertex colours is see-through.</summary>
internal readonly record struct UploadedMesh(GpuMesh Mesh, bool HasSeeThroughColors);

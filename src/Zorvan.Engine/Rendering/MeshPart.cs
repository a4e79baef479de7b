using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>A mesh placed by <paramref name="Transform"/> and tinted with <paramref name="Color"/>, as a piece of <see cref="Mesh.Combine"/>.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Color);

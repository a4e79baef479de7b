using System.Numerics;

namespace Zorvan.Desktop.Rendering;

/// <summary>
/// The engine multiplies row vectors by matrices; Raylib stores the transposed (column-vector) form in the same
/// memory layout, so every matrix crosses over transposed.
/// </summary>
internal static class RaylibMatrices
{
    public static Matrix4x4 ToRaylib(Matrix4x4 engineMatrix) => Matrix4x4.Transpose(engineMatrix);
}

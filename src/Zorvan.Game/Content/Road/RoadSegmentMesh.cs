using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using C = Zorvan.Game.Content.Road.RoadPalette;

namespace Zorvan.Game.Content.Road;

/// <summary>
/// One stretch of the railway as a single mesh, from z = 0 to <see cref="length"/>: the gravel bed with three tracks
/// (sleepers and two rails each) at x = -5, 0 and 5, and a pavement and grass on each side. The rail tops are at
/// y = 0, where the hero's soles stand.
/// </summary>
public static class RoadSegmentMesh
{
    /// <summary>Length of one segment along z, in world units.</summary>
    public const float length = 20f;
    /// <summary>Distance between lane centres, in world units.</summary>
    public const float laneWidth = 5f;
    private const float sleeperSpacing = 1.25f;
    private const float railGauge = 0.72f;
    private const float bedHalfWidth = 7.5f;
    /// <summary>Distance from the middle where the pavement ends and the houses stand.</summary>
    public const float houseLine = 13f;

    public static Mesh Build()
    {
        var parts = new List<MeshPart>();
        Box(parts, new Vector3(-bedHalfWidth, -0.6f, 0f), new Vector3(bedHalfWidth, -0.25f, length), C.gravel);
        for (var lane = -1; lane <= 1; lane++)
            AddTrack(parts, lane * laneWidth);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(parts, Span(side, bedHalfWidth, bedHalfWidth + 0.4f, -0.6f, -0.15f), C.gravelEdge);
            Box(parts, Span(side, bedHalfWidth + 0.4f, houseLine - 1f, -0.6f, -0.1f), C.pavement);
            Box(parts, Span(side, houseLine - 1f, houseLine - 0.7f, -0.6f, 0.05f), C.kerb);
            Box(parts, Span(side, houseLine - 0.7f, 60f, -0.7f, -0.3f), C.grass);
        }
        return Mesh.Combine("RoadSegment", parts.ToArray());
    }

    private static void AddTrack(List<MeshPart> parts, float centre)
    {
        for (var z = sleeperSpacing / 2f; z < length; z += sleeperSpacing)
            Box(parts, new Vector3(centre - 1.6f, -0.25f, z - 0.18f), new Vector3(centre + 1.6f, -0.13f, z + 0.18f), C.sleeper);
        foreach (var side in new[] { -railGauge, railGauge })
        {
            Box(parts, new Vector3(centre + side - 0.07f, -0.13f, 0f), new Vector3(centre + side + 0.07f, -0.03f, length), C.rail);
            Box(parts, new Vector3(centre + side - 0.06f, -0.03f, 0f), new Vector3(centre + side + 0.06f, 0f, length), C.railTop);
        }
    }

    /// <summary>A box between distances <paramref name="near"/> and <paramref name="far"/> from the middle on one side.</summary>
    private static (Vector3 Min, Vector3 Max) Span(float side, float near, float far, float bottom, float top)
    {
        var (a, b) = (side * near, side * far);
        return (new Vector3(MathF.Min(a, b), bottom, 0f), new Vector3(MathF.Max(a, b), top, length));
    }

    private static void Box(List<MeshPart> parts, (Vector3 Min, Vector3 Max) box, Color color) => Box(parts, box.Min, box.Max, color);

    private static void Box(List<MeshPart> parts, Vector3 min, Vector3 max, Color color) =>
        parts.Add(new MeshPart(Mesh.Cube, Matrix4x4.CreateScale(max - min) * Matrix4x4.CreateTranslation((min + max) / 2f), color));
}

using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// The distant city: two rows of low-poly tower blocks with lit windows far ahead of the hero, one flat-coloured
/// mesh the fog fades into the sky. The track runs on through a gap in the middle of the rows.
/// </summary>
public static class CityBackdropBuilder
{
    /// <summary>World units ahead of the hero of the nearer and the farther row.</summary>
    private const float nearRowZ = 92f;
    private const float farRowZ = 112f;
    /// <summary>Half the width (world units) of the skyline and of the gap left for the track.</summary>
    private const float halfWidth = 170f;
    private const float halfGap = 16f;
    /// <summary>The blocks reach this far below the ground, so that the curved world never lifts their feet into view.</summary>
    private const float footY = -25f;
    private const float windowWidth = 1.1f;
    private const float windowHeight = 1.5f;
    private const float windowPitchX = 2.6f;
    private const float windowPitchY = 3.2f;

    /// <summary>An active "FakeCity" object and its own material, which the balloon-ride fog fades out.</summary>
    public static (SceneObject Backdrop, Material Material) Build(Engine.Scene.Scene scene, ScenePalette palette, int seed = 5)
    {
        var random = new Random(seed);
        var material = new Material("FakeCity", Color.White) { Unlit = true };
        var backdrop = new SceneObject("FakeCity", scene: scene);
        var parts = new List<MeshPart>();
        AddRow(parts, farRowZ, 20f, 48f, palette.CityFar, palette, random);
        AddRow(parts, nearRowZ, 9f, 30f, palette.CityNear, palette, random);
        SceneryParts.AddMerged(backdrop, "Skyline", parts, material);
        return (backdrop, material);
    }

    private static void AddRow(List<MeshPart> parts, float z, float lowest, float highest, Color color, ScenePalette palette, Random random)
    {
        for (var x = -halfWidth; x < halfWidth;)
        {
            var width = 7f + (float)random.NextDouble() * 9f;
            var center = x + width * 0.5f;
            x += width + (float)random.NextDouble() * 2.5f;
            if (MathF.Abs(center) - width * 0.5f < halfGap)
                continue;
            var height = lowest + (float)random.NextDouble() * (highest - lowest);
            var depth = 6f + (float)random.NextDouble() * 6f;
            var shade = SceneryParts.Shade(color, 0.9f + (float)random.NextDouble() * 0.2f);
            var top = height;
            parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(center, (footY + top) * 0.5f, z), new Vector3(width, top - footY, depth), shade));
            AddRoofDetail(parts, center, top, z, width, shade, random);
            AddWindows(parts, center, top, z - depth * 0.5f - 0.05f, width, palette, random);
        }
    }

    // Some blocks carry a stepped top or a mast, which breaks the line of flat roofs.
    private static void AddRoofDetail(List<MeshPart> parts, float x, float top, float z, float width, Color shade, Random random)
    {
        var roll = random.NextDouble();
        if (roll < 0.3)
            parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(x, top + 2f, z), new Vector3(width * 0.55f, 4f, 4f), shade));
        else if (roll < 0.45)
            parts.Add(SceneryParts.Piece(Mesh.Cube, new Vector3(x, top + 4f, z), new Vector3(0.4f, 8f, 0.4f), shade));
    }

    private static void AddWindows(List<MeshPart> parts, float x, float top, float frontZ, float width, ScenePalette palette, Random random)
    {
        var columns = (int)((width - 1.5f) / windowPitchX);
        var rows = (int)((top - 2f) / windowPitchY);
        var left = x - (columns - 1) * windowPitchX * 0.5f;
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                if (random.NextDouble() >= palette.CityWindowsLit)
                    continue;
                var center = new Vector3(left + column * windowPitchX, 2f + row * windowPitchY, frontZ);
                parts.Add(SceneryParts.Piece(Mesh.Quad, center, new Vector3(windowWidth, windowHeight, 1f), palette.CityWindow));
            }
    }
}

using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// The distant city: two rows of low-poly tower blocks with lit windows far ahead of the hero, flat-coloured
/// meshes the fog fades into the sky, standing where the curved track sinks below the horizon.
/// </summary>
public static class CityBackdropBuilder
{
    /// <summary>World units ahead of the hero of the nearer and the farther row.</summary>
    private const float nearRowZ = 88f;
    private const float farRowZ = 106f;
    /// <summary>Half the width of the skyline, in world units.</summary>
    private const float halfWidth = 170f;
    /// <summary>
    /// Width of each strip of the skyline that is one mesh, in world units: the skyline is far wider than the view,
    /// and the strips out of view are not drawn.
    /// </summary>
    private const float stripWidth = 20f;
    /// <summary>The blocks reach this far below the ground, so that the curved world never lifts their feet into view.</summary>
    private const float footY = -25f;
    /// <summary>Blocks straight ahead are lower, so that the end of the track stays open to the sky.</summary>
    private const float centreHeightShare = 0.4f;
    private const float centreHalfWidth = 60f;
    // Small windows at a close pitch make the blocks read as far-off towers rather than near houses.
    private const float windowWidth = 0.6f;
    private const float windowHeight = 0.8f;
    private const float windowPitchX = 1.5f;
    private const float windowPitchY = 2f;

    /// <summary>An active "FakeCity" object and its own material, which the balloon-ride fog fades out.</summary>
    public static (SceneObject Backdrop, Material Material) Build(Engine.Scene.Scene scene, ScenePalette palette, int seed = 5)
    {
        var random = new Random(seed);
        var material = new Material("FakeCity", Color.White) { Unlit = true };
        var backdrop = new SceneObject("FakeCity", scene: scene);
        var parts = new List<MeshPart>();
        AddRow(parts, farRowZ, 12f, 30f, palette.CityFar, palette, random);
        AddRow(parts, nearRowZ, 6f, 18f, palette.CityNear, palette, random);
        foreach (var strip in parts.GroupBy(part => (int)MathF.Floor((part.Transform.M41 + halfWidth) / stripWidth)))
            SceneryParts.AddMerged(backdrop, "Skyline", [.. strip], material);
        return (backdrop, material);
    }

    private static void AddRow(List<MeshPart> parts, float z, float lowest, float highest, Color color, ScenePalette palette, Random random)
    {
        for (var x = -halfWidth; x < halfWidth;)
        {
            var width = 5f + (float)random.NextDouble() * 7f;
            var center = x + width * 0.5f;
            x += width + (float)random.NextDouble() * 2.5f;
            var sideways = Math.Clamp(MathF.Abs(center) / centreHalfWidth, 0f, 1f);
            var height = (lowest + (float)random.NextDouble() * (highest - lowest)) * (centreHeightShare + (1f - centreHeightShare) * sideways);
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
        var columns = (int)((width - 1f) / windowPitchX);
        var rows = (int)((top - 1f) / windowPitchY);
        var left = x - (columns - 1) * windowPitchX * 0.5f;
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                if (random.NextDouble() >= palette.CityWindowsLit)
                    continue;
                var center = new Vector3(left + column * windowPitchX, 1f + row * windowPitchY, frontZ);
                parts.Add(SceneryParts.Piece(Mesh.Quad, center, new Vector3(windowWidth, windowHeight, 1f), palette.CityWindow));
            }
    }
}

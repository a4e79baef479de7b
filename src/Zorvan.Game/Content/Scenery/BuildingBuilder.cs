using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// A block of flats beside the track: walls in one of the theme's colours, a roof ledge, and rows of windows on
/// its +x face (the face towards the track when it stands on the left), some of them lit.
/// </summary>
public static class BuildingBuilder
{
    private const float floorHeight = 3f;
    private const float windowPitch = 2.5f;
    private static readonly Vector3 windowSize = new(1.3f, 1.6f, 1f);

    /// <summary>
    /// An inactive template "Building" <paramref name="length"/> long (along z), <paramref name="depth"/> deep (along x),
    /// with <paramref name="floors"/> floors; <paramref name="variant"/> picks the wall colour and the lit windows.
    /// </summary>
    public static SceneObject Build(Engine.Scene.Scene scene, ScenePalette palette, int variant = 0, int floors = 4, float length = 12f, float depth = 8f)
    {
        var random = new Random(variant * 7919 + floors);
        var root = SceneryParts.Template(scene, "Building");
        var wall = palette.BuildingWalls[(int)((uint)variant % (uint)palette.BuildingWalls.Length)];
        var height = floors * floorHeight;
        List<MeshPart> body =
        [
            SceneryParts.Piece(Mesh.Cube, new Vector3(-depth * 0.5f, height * 0.5f, 0f), new Vector3(depth, height, length), wall),
            SceneryParts.Piece(Mesh.Cube, new Vector3(-depth * 0.5f, height + 0.2f, 0f), new Vector3(depth + 0.4f, 0.4f, length + 0.4f), palette.Roof),
            SceneryParts.Piece(Mesh.Cube, new Vector3(-depth * 0.3f, height + 1f, length * 0.2f), new Vector3(2f, 1.6f, 2.4f), SceneryParts.Shade(palette.Roof, 1.3f)),
        ];
        var lit = new List<MeshPart>();
        var columns = Math.Max(1, (int)((length - 1f) / windowPitch));
        var first = -(columns - 1) * windowPitch * 0.5f;
        for (var floor = 0; floor < floors; floor++)
            for (var column = 0; column < columns; column++)
            {
                // Faces +x: the quad's front (-z) is turned a quarter to the right.
                var window = SceneryParts.Piece(Mesh.Quad, new Vector3(0.03f, floor * floorHeight + 1.7f, first + column * windowPitch), windowSize,
                    palette.Window, -90f);
                if (random.NextDouble() < palette.WindowsLit)
                    lit.Add(window);
                else
                    body.Add(window with { Color = SceneryParts.Shade(palette.Window, 0.55f) });
            }
        SceneryParts.AddMerged(root, "Walls", body, SceneryMaterials.lit);
        if (lit.Count > 0)
            SceneryParts.AddMerged(root, "LitWindows", lit, SceneryMaterials.glow);
        return root;
    }
}

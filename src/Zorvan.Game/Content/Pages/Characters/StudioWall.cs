using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Economy.Characters;

namespace Zorvan.Game.Content.Pages.Characters;

/// <summary>The character page's studio: an unlit wall with a darker floor band, filling the view behind the models.</summary>
public static class StudioWall
{
    /// <summary>Fraction of the view's height the floor band covers, from the bottom.</summary>
    private const float floorShare = 0.42f;

    public static SceneObject Build(SceneObject page, float depth)
    {
        var wall = new SceneObject("StudioWall", page);
        wall.AddComponent<CameraBackdrop>().depth = depth;
        // Generous margins: the wall must cover the view at any window shape.
        var viewHeight = 2f * depth * MathF.Tan(30f * MathF.PI / 180f);
        var size = viewHeight * 1.4f;
        Slab(wall, "Wall", new Vector3(0f, 0f, 0.2f), new Vector3(size, size, 0.1f), CharacterPalette.Wall);
        var floorTop = (floorShare - 0.5f) * viewHeight;
        Slab(wall, "Floor", new Vector3(0f, floorTop - viewHeight * 0.5f, 0f), new Vector3(size, viewHeight, 0.1f), CharacterPalette.Floor);
        return wall;
    }

    private static void Slab(SceneObject wall, string name, Vector3 position, Vector3 size, Engine.Mathematics.Color colour)
    {
        var slab = new SceneObject(name, wall);
        slab.Transform.LocalPosition = position;
        slab.Transform.LocalScale = size;
        var renderer = slab.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.Material = new Material("Studio" + name, colour) { Unlit = true };
    }
}

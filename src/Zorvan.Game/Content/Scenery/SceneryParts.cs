using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Scenery;

/// <summary>Shared steps of the scenery builders: placing primitive pieces and merging them into one renderer.</summary>
internal static class SceneryParts
{
    public static MeshPart Piece(Mesh mesh, Vector3 center, Vector3 size, Color color, float yawDegrees = 0f) =>
        new(mesh, Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateRotationY(yawDegrees * VectorMath.DegToRad)
            * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A child of <paramref name="parent"/> drawing all <paramref name="parts"/> as one mesh.</summary>
    public static MeshRenderer AddMerged(SceneObject parent, string name, List<MeshPart> parts, Material material)
    {
        var holder = new SceneObject(name, parent);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Combine(name, [.. parts]);
        renderer.Material = material;
        return renderer;
    }

    /// <summary>An inactive root to build a template under.</summary>
    public static SceneObject Template(Engine.Scene.Scene scene, string name)
    {
        var root = new SceneObject(name, scene: scene);
        root.SetActive(false);
        return root;
    }

    /// <summary>A colour a little lighter or darker, so that repeated pieces do not look stamped.</summary>
    public static Color Shade(Color color, float factor) =>
        new(Math.Clamp(color.R * factor, 0f, 1f), Math.Clamp(color.G * factor, 0f, 1f), Math.Clamp(color.B * factor, 0f, 1f), color.A);
}

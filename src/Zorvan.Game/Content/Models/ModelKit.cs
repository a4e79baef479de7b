using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Content.Models;

/// <summary>The pieces every model builder uses: inactive template roots, drawn parts, collision parts and walkable tops.</summary>
public static class ModelKit
{
    public const string BarrierLayer = "KTR-Barrier";
    public const string TerrainLayer = "KTR-Terrain";
    public const string ItemLayer = "KTR-Item";

    /// <summary>An inactive root: nothing wakes until the template is placed or copied.</summary>
    public static SceneObject Template(string name, Scene scene, SceneObject? parent)
    {
        var root = new SceneObject(name, parent, scene);
        root.SetActive(false);
        return root;
    }

    public static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position,
        Vector3? scale = null, Vector3? eulerDegrees = null, bool blobShadow = false)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalScale = scale ?? Vector3.One;
        if (eulerDegrees is { } euler)
            piece.Transform.LocalRotation = VectorMath.Euler(euler);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastsBlobShadow = blobShadow;
        return renderer;
    }

    /// <summary>
    /// A collision part of an obstacle: the object carries the box's size as its scale (the runner reads the part's
    /// top as scale y × 0.5 + y), a unit box collider, the barrier layer and a contact description.
    /// </summary>
    public static BarrierInformation Hit(SceneObject obstacle, string name, Vector3 centre, Vector3 size,
        TypeBarrier type = TypeBarrier.normal, TypeFalling falling = TypeFalling.back)
    {
        var part = Box(obstacle, name, centre, size, BarrierLayer);
        var description = part.AddComponent<BarrierInformation>();
        description.typeBarrier = type;
        description.typeFalling = falling;
        description.parentBarrier = obstacle;
        return description;
    }

    /// <summary>A surface the runner may stand on: terrain layer, no contact description.</summary>
    public static SceneObject Walkable(SceneObject parent, string name, Vector3 centre, Vector3 size, Vector3? eulerDegrees = null)
    {
        var part = Box(parent, name, centre, size, TerrainLayer);
        if (eulerDegrees is { } euler)
            part.Transform.LocalRotation = VectorMath.Euler(euler);
        return part;
    }

    /// <summary>Axis-aligned boxes, each in its own colour, as one mesh.</summary>
    public static Mesh Boxes(string name, params (Vector3 Centre, Vector3 Size, Color Color)[] boxes)
    {
        var parts = new MeshPart[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
            parts[i] = new MeshPart(Mesh.Cube, Matrix4x4.CreateScale(boxes[i].Size) * Matrix4x4.CreateTranslation(boxes[i].Centre), boxes[i].Color);
        return Mesh.Combine(name, parts);
    }

    /// <summary>A board of <paramref name="stripes"/> bands alternating red and white across its width.</summary>
    public static Mesh StripedBoard(string name, Vector3 size, int stripes)
    {
        var boxes = new (Vector3, Vector3, Color)[stripes];
        var width = size.X / stripes;
        for (var i = 0; i < stripes; i++)
            boxes[i] = (new Vector3(-size.X / 2f + width * (i + 0.5f), 0f, 0f), new Vector3(width, size.Y, size.Z), i % 2 == 0 ? ModelPalette.Red : ModelPalette.White);
        return Boxes(name, boxes);
    }

    private static SceneObject Box(SceneObject parent, string name, Vector3 centre, Vector3 size, string layer)
    {
        var part = new SceneObject(name, parent) { Layer = Layers.Define(layer) };
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        part.AddComponent<BoxCollider>();
        return part;
    }
}

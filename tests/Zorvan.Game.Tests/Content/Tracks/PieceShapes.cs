using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>A solid box of a model, as a matrix taking the unit cube (-0.5..0.5) to the box in the model's frame.</summary>
internal readonly record struct ShapeBox(Matrix4x4 Box, bool Walkable, TypeBarrier Type);

/// <summary>What a model kind is made of for the runner: its collision parts and walkable tops, and how it moves.</summary>
internal sealed record PieceShape(IReadOnlyList<ShapeBox> Boxes, float Length, float SpeedMove, int PercentShow);

/// <summary>Builds each model kind of the catalogue once, in its own scene, and records its solid boxes.</summary>
internal sealed class PieceShapes(ChunkPieceCatalog catalog)
{
    private readonly Dictionary<string, PieceShape> shapes = new(StringComparer.Ordinal);
    private readonly Scene scene = new();

    public PieceShape Of(string kindName, string theme)
    {
        if (shapes.TryGetValue(kindName, out var known))
            return known;
        catalog.TryGet(kindName, out var kind);
        var holder = new SceneObject("Holder", scene: scene);
        holder.SetActive(false);
        var root = kind.Build(holder, theme);
        var boxes = new List<ShapeBox>();
        foreach (var collider in root.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (collider.IsTrigger)
                continue;
            var part = collider.SceneObject;
            var walkable = part.Layer == Layers.Define(ModelKit.TerrainLayer);
            var type = part.GetComponent<BarrierInformation>()?.typeBarrier ?? TypeBarrier.normal;
            boxes.Add(new ShapeBox(RelativeTo(part, root), walkable, type));
        }
        var barrier = root.GetComponent<BarrierController>();
        var shape = new PieceShape(boxes, barrier?.lengthBarrier ?? 0f, barrier?.speedMove ?? 0f, barrier?.percentShow ?? 100);
        shapes[kindName] = shape;
        return shape;
    }

    private static Matrix4x4 RelativeTo(SceneObject part, SceneObject root)
    {
        var matrix = Matrix4x4.Identity;
        for (var node = part; node != root && node is not null; node = node.Parent)
            matrix *= node.Transform.LocalMatrix;
        return matrix;
    }
}

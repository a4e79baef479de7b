using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>
/// A solid box of a model, as a matrix taking the unit cube (-0.5..0.5) to the box in the model's frame, and the side
/// of the track it counts as a wall of (-1 left, 1 right, 0 none).
/// </summary>
internal readonly record struct ShapeBox(Matrix4x4 Box, bool Walkable, TypeBarrier Type, int WallSide);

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
            var description = part.GetComponent<BarrierInformation>();
            var wallSide = description is { isWallLeft: true } ? -1 : description is { isWallRight: true } ? 1 : 0;
            boxes.Add(new ShapeBox(RelativeTo(part, root), walkable, description?.typeBarrier ?? TypeBarrier.normal, wallSide));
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

/*
 * Builds a piece catalogue whose factories create scene objects under the parent they are given.
 * Scenery is a plain object, an obstacle gets a BarrierController with its length, and a pickup
 * gets an ItemInformation with its type.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.World.Track;

/// <summary>Bare stand-ins for the model kinds the starter layouts place: the right components, no meshes.</summary>
internal static class TestPieceKinds
{
    public static ChunkPieceCatalog Catalog() => new ChunkPieceCatalog()
        .Add(new ChunkPieceKind("rails", PieceRole.Scenery, (parent, _) => new SceneObject("Rails", parent)))
        .Add(new ChunkPieceKind("lamp", PieceRole.Scenery, (parent, _) => new SceneObject("Lamp", parent)))
        .Add(Obstacle("barrier", 1f))
        .Add(Obstacle("train", 20f))
        .Add(Pickup("coin", TypeItems.coin))
        .Add(Pickup("key", TypeItems.key));

    private static ChunkPieceKind Obstacle(string name, float length) => new(name, PieceRole.Obstacle, (parent, _) =>
    {
        // The root is returned to the caller already parented, with its length set.
        var root = new SceneObject(name, parent);
        root.AddComponent<BarrierController>().lengthBarrier = length;
        return root;
    });

    private static ChunkPieceKind Pickup(string name, TypeItems type) => new(name, PieceRole.Pickup, (parent, _) =>
    {
        var root = new SceneObject(name, parent);
        root.AddComponent<ItemInformation>().typeItem = type;
        // The child is active from the start and attached by parenting; no field is assigned a
        // reference to it here.
        new SceneObject("Model", root).SetActive(true);
        return root;
    });
}

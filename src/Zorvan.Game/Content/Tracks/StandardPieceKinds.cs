/*
 * Fills the catalog that ties the names used in layout files to the code that builds each piece
 * under a parent object. Create registers kinds of three sorts: rails, assembled here; themed
 * scenery, which Themed builds once per theme and then copies; and other models, which Model
 * builds anew at each placement without regard to the theme. The role given with each kind tells
 * whether it is scenery, an obstacle or a pickup. Rails pieces share one mesh and one material,
 * while the theme templates belong to the catalog that a call of Create returns.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Content.Road;
using Zorvan.Game.Content.Scenery;

namespace Zorvan.Game.Content.Tracks;

/// <summary>The model kinds the game's layouts place, by the names the files use, each made by its model builder.</summary>
public static class StandardPieceKinds
{
    /// <summary>
    /// Three lanes of 5 units make 15, which leaves half a unit of floor beyond the outer lanes on
    /// either side.
    /// </summary>
    private const float railsFloorWidth = 16f;
    private static readonly Material railsSurface = new("RailsSurface", Engine.Mathematics.Color.White);

    public static ChunkPieceCatalog Create()
    {
        // The names are the ones layout files must use, so renaming one here breaks the layouts
        // that place it. Builders with further optional parameters, such as Coin with its sky
        // flag, are wrapped in a lambda because a method group does not fill in default arguments.
        var catalog = new ChunkPieceCatalog()
            .Add(new ChunkPieceKind("rails", PieceRole.Scenery, (parent, _) => Rails(parent)))
            .Add(new ChunkPieceKind("sinkingRails", PieceRole.Scenery, (parent, _) => ContactPieceModels.SinkingRails(Rails(parent))))
            .Add(Themed("lamp", LampPostBuilder.Build))
            .Add(Themed("fence", (scene, palette) => SignalFenceBuilder.Build(scene, palette)))
            .Add(Themed("tree", TreeBuilder.BuildConifer))
            .Add(Themed("roundTree", TreeBuilder.BuildRound))
            .Add(Themed("bush", TreeBuilder.BuildBush))
            .Add(Themed("building", (scene, palette) => BuildingBuilder.Build(scene, palette)))
            .Add(Themed("tallBuilding", (scene, palette) => BuildingBuilder.Build(scene, palette, variant: 1, floors: 8, length: 14f, depth: 10f)))
            .Add(Themed("house", (scene, palette) => BuildingBuilder.Build(scene, palette, variant: 2, floors: 2, length: 10f, depth: 7f)))
            .Add(Themed("warehouse", (scene, palette) => BuildingBuilder.Build(scene, palette, variant: 3, floors: 3, length: 20f, depth: 14f)))
            .Add(Model("tunnel", PieceRole.Scenery, (scene, parent) => StructureModels.TunnelPiece(scene, parent)))
            .Add(Model("stationRoof", PieceRole.Scenery, (scene, parent) => StructureModels.StationRoof(scene, parent)))
            .Add(Model("sideWallLeft", PieceRole.Obstacle, (scene, parent) => StructureModels.SideWall(scene, parent, onLeft: true)))
            .Add(Model("sideWallRight", PieceRole.Obstacle, (scene, parent) => StructureModels.SideWall(scene, parent, onLeft: false)))
            .Add(Model("lowBarrier", PieceRole.Obstacle, BarrierModels.LowBarrier))
            .Add(Model("highBarrier", PieceRole.Obstacle, BarrierModels.HighBarrier))
            .Add(Model("fullBarrier", PieceRole.Obstacle, BarrierModels.FullBarrier))
            .Add(Model("platform", PieceRole.Obstacle, ContactPieceModels.Platform))
            .Add(Model("cones", PieceRole.Obstacle, ContactPieceModels.Cones))
            .Add(Model("train", PieceRole.Obstacle, (scene, parent) => TrainModels.ParkedTrain(scene, parent)))
            .Add(Model("rampTrain", PieceRole.Obstacle, (scene, parent) => TrainModels.RampTrain(scene, parent)))
            .Add(Model("oncomingTrain", PieceRole.Obstacle, (scene, parent) => TrainModels.OncomingTrain(scene, parent)))
            .Add(Model("coin", PieceRole.Pickup, (scene, parent) => CoinModels.Coin(scene, parent)))
            .Add(Model("skyCoin", PieceRole.Pickup, (scene, parent) => CoinModels.Coin(scene, parent, sky: true)))
            .Add(Model("key", PieceRole.Pickup, CoinModels.Key))
            .Add(Model("missionToken", PieceRole.Pickup, TokenModels.MissionToken))
            .Add(Model("challengeToken", PieceRole.Pickup, TokenModels.ChallengeToken))
            .Add(Model("gate", PieceRole.Pickup, ZoneModels.Gate))
            .Add(Model("trampoline", PieceRole.Pickup, ZoneModels.Trampoline))
            .Add(Model("balloon", PieceRole.Pickup, ZoneModels.Balloon))
            .Add(Model("roadBonus", PieceRole.Pickup, ZoneModels.RoadBonus))
            .Add(Model("rewardBox", PieceRole.Pickup, ZoneModels.RewardBox))
            .Add(Model("tunnelStart", PieceRole.Pickup, ZoneModels.TunnelStart))
            .Add(Model("tunnelEnd", PieceRole.Pickup, ZoneModels.TunnelEnd));
        // Each power-up is registered under the text of its own value, so renaming a value also
        // changes the name layouts must use. The loop variable is new in every round, so each
        // lambda keeps its own type.
        foreach (var type in PowerUpModels.Kinds)
            catalog.Add(Model(type.ToString(), PieceRole.Pickup, (scene, parent) => PowerUpModels.PowerUp(scene, type, parent)));
        return catalog;
    }

    // Model builders make an inactive root under the parent; inside a chunk template it stands switched on.
    private static ChunkPieceKind Model(string name, PieceRole role, Func<Scene, SceneObject?, SceneObject> build) =>
        new(name, role, (parent, _) =>
        {
            // Runs the builder on every call, with no template kept between pieces.
            var built = build(parent.Scene, parent);
            built.SetActive(true);
            return built;
        });

    /// <summary>
    /// The palette is looked up only when a theme is first needed: ten lamps in one theme cost one
    /// build and ten copies, and a lamp in a second theme one build more.
    /// </summary>
    private static ChunkPieceKind Themed(string name, Func<Scene, ScenePalette, SceneObject> build) =>
        ChunkPieceKind.FromTemplate(name, PieceRole.Scenery, (scene, theme) => build(scene, ScenePalettes.ByName(theme)));

    // One stretch of three tracks, centred on its origin, over a floor the runner stands on, between the track's sides.
    private static SceneObject Rails(SceneObject parent)
    {
        var rails = new SceneObject("Rails", parent);
        var surface = new SceneObject("Surface", rails);
        // Moves the mesh back by half its length, so that it covers the same stretch as the floor,
        // which is already centred on the origin.
        surface.Transform.LocalPosition = new Vector3(0f, 0f, -RoadSegmentMesh.length / 2f);
        var renderer = surface.AddComponent<MeshRenderer>();
        // The same mesh instance serves every rails piece, so a change made to it through one
        // piece would show in all of them.
        renderer.Mesh = railsMesh.Value;
        renderer.Material = railsSurface;
        // The box is one unit high and centred at -0.5, which puts its top at height 0.
        // ContactPieceModels.SinkingRails finds this child by the name "Floor", so the two must be
        // changed together.
        ModelKit.Walkable(rails, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(railsFloorWidth, 1f, RoadSegmentMesh.length));
        StructureModels.TrackSides(rails, RoadSegmentMesh.length);
        return rails;
    }

    /// <summary>
    /// Built when the first rails piece asks for it and kept from then on; if the build throws,
    /// later reads throw the same exception instead of trying again.
    /// </summary>
    private static readonly Lazy<Mesh> railsMesh = new(RoadSegmentMesh.Build);

    /// <summary>World units one "rails" piece covers along z.</summary>
    public const float RailsLength = RoadSegmentMesh.length;
}

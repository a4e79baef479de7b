using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Online.Results;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Obstacles;
using EngineCamera = Zorvan.Engine.Rendering.Camera;

namespace Zorvan.Game.Tests.Runner.Camera;

/// <summary>After a head-on train crash in the shipped game, the view keeps the hero and then the podium's figure.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class CrashCameraTests
{
    private static StartedGame CrashedIntoOncomingTrain()
    {
        var game = StartedGame.Running(onlyChunk: "A00");
        (Modules.totalSkis, Modules.totalKey) = (0, 0);
        game.Frames(30);
        Place(TrainModels.OncomingTrain(game.Scene, FarChunk()), 40f);
        game.RunUntil(() => Modules.statusGame == StatusGame.over, "the crash");
        return game;
    }

    private static SceneObject FarChunk() => Modules.terrainController!.listShowTerrain[^1].SceneObject;

    private static SceneObject ChunkUnderHero() =>
        Modules.terrainController!.listShowTerrain.MinBy(chunk => MathF.Abs(chunk.Transform.Position.Z))!.SceneObject;

    // A train whose near end is nearZ ahead of the hero, in the middle lane.
    private static SceneObject Place(SceneObject train, float nearZ)
    {
        var barrier = train.GetComponent<BarrierController>()!;
        train.Transform.Position = new Vector3(0f, 0f, nearZ + barrier.lengthBarrier / 2f);
        train.SetActive(true);
        barrier.CallStart();
        return train;
    }

    // The solid parts of the world: obstacles, floors and roofs (not the runner's or the figure's own box).
    // A train's body, as its hit box: a solid obstacle part of 3 × 6 × 6 world units on the track.
    private static void SolidAt(Vector3 centre)
    {
        var holder = new SceneObject("StandingTrain", ChunkUnderHero());
        holder.Transform.Position = Vector3.Zero;
        ModelKit.Hit(holder, "Body", centre, new Vector3(3f, 6f, 6f));
    }

    private static List<BoxCollider> Solids(StartedGame game)
    {
        var world = Layers.Mask(ModelKit.BarrierLayer, ModelKit.TerrainLayer);
        return game.Scene.Roots.SelectMany(root => root.GetComponentsInChildren<BoxCollider>())
            .Where(box => !box.IsTrigger && box.IsActiveAndEnabled && (world & (1 << box.SceneObject.Layer)) != 0).ToList();
    }

    private static bool Blocked(StartedGame game, Vector3 from, Vector3 to) =>
        Solids(game).Any(box => box.Bounds.Contains(to)) || game.Scene.Physics.Raycast(from, Vector3.Normalize(to - from), out _, Vector3.Distance(from, to),
            Layers.Mask(ModelKit.BarrierLayer, ModelKit.TerrainLayer));

    // A train standing where the camera wants to be, behind the crashed hero (one it fell back against).
    [Fact]
    public void The_crash_camera_stays_in_front_of_what_stands_behind_the_hero()
    {
        using var game = CrashedIntoOncomingTrain();
        var camera = EngineCamera.Main(game.Scene)!.Transform;
        SolidAt(new Vector3(0f, 3f, camera.Position.Z));
        var hero = Modules.mainCharacter!.Transform;

        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            var eye = hero.Position + new Vector3(0f, 1.2f, 0f);
            Assert.False(Blocked(game, eye, camera.Position), $"frame {frame}: the camera at {camera.Position} is in or behind a solid thing");
        }
    }

    [Fact]
    public void After_a_head_on_train_crash_the_figure_stands_on_the_podium_in_view()
    {
        using var game = CrashedIntoOncomingTrain();
        var camera = EngineCamera.Main(game.Scene)!.Transform;
        // A train standing where the figure will stand, in front of the camera: the pages after a run put the track
        // away, so nothing of the run may hide the figure.
        SolidAt(new Vector3(0f, 3f, camera.Position.Z + 5f));
        game.Frames(30);
        (Modules.totalScore, Modules.timeSaveMe) = (1e6f, 0);

        Modules.HandleGameOver();
        game.RunUntil(() => Modules.containAchievement is { ActiveInHierarchy: true }, "the results page");
        game.Frames(10);

        var figure = Modules.containAchievement!.GetComponent<PageAchievement>()!.mainCharacter!.Transform.Position;
        var middle = figure + new Vector3(0f, 0.6f, 0f);
        Assert.False(Blocked(game, camera.Position, middle), $"the figure at {figure} is hidden from the camera at {camera.Position}");
    }
}

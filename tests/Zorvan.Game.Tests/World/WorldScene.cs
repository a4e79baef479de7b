using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.World;

/// <summary>
/// A running world for one test: a fresh registry in play outside the tutorial, a scene ticked in frames of one
/// physics step, a runner at the origin, a "chunk" that the test scrolls like the track, and one effect player.
/// </summary>
public sealed class WorldScene : IDisposable
{
    public const float Frame = 0.02f;

    public WorldScene(int seed = 7)
    {
        Modules.ResetToInitialValues();
        Modules.ResetWorldCatalogues();
        Modules.gameGuide = false;
        Modules.statusGame = StatusGame.play;
        Scene = new Scene(seed);
        Runner = new SceneObject("Runner", scene: Scene);
        Modules.mainCharacter = Runner;
        Chunk = new SceneObject("Chunk", scene: Scene);
        Player = new SceneObject("Player", scene: Scene).AddComponent<AudioSource>();
        Modules.audioSource = [Player];
    }

    public Scene Scene { get; }
    public SceneObject Runner { get; }
    public SceneObject Chunk { get; }
    public AudioSource Player { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Scene.Tick(Frame);
    }

    /// <summary>Moves the chunk towards the runner, as the track does.</summary>
    public void Scroll(float distance) => Chunk.Transform.LocalPosition -= new Vector3(0f, 0f, distance);

    public BarrierController Obstacle(float z, float length = 10f, int percentShow = 100)
    {
        var root = new SceneObject("Obstacle", Chunk);
        root.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var barrier = root.AddComponent<BarrierController>();
        barrier.lengthBarrier = length;
        barrier.percentShow = percentShow;
        return barrier;
    }

    /// <summary>A coin with a model child and a trigger, under <paramref name="parent"/> (the chunk when null).</summary>
    public ItemInformation Coin(Vector3 position, SceneObject? parent = null, TypeItems type = TypeItems.coin)
    {
        var root = new SceneObject("Coin", parent ?? Chunk);
        root.Transform.LocalPosition = position;
        var model = new SceneObject("Model", root);
        root.AddComponent<SphereCollider>().IsTrigger = true;
        var item = root.AddComponent<ItemInformation>();
        item.typeItem = type;
        item.meshShow = model;
        return item;
    }

    public void Dispose()
    {
        Modules.ResetToInitialValues();
        Modules.ResetWorldCatalogues();
    }
}

/*
 * Follows a bonus road stretch through its whole cycle: the runner lands, the road dips, rebounds,
 * pauses and drops away, and reactivating the object resets it. Physics contact starts the cycle,
 * so the tests step the world with real colliders and bodies instead of calling the stretch
 * directly. The step counts are cumulative, each assertion picking up where the one before left
 * the motion.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.World.Obstacles;

[Collection(SavedDataCollection.Name)]
public sealed class BonusRoadDownTests : IDisposable
{
    private readonly WorldScene world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheRunnerLandingOnAStretchMakesItDipReboundAndDropThenALayPutsItBack()
    {
        var (stretch, road) = Stretch();
        DropRunnerOnto();

        // The landing step depends on the fall, so the loop waits for statusRun, and the cap of 60
        // steps turns a missed contact into a failed assertion instead of an endless loop.
        for (var i = 0; i < 60 && !stretch.statusRun; i++)
            world.Step();
        Assert.True(stretch.statusRun);
        var lowest = Depth(road, frames: 10);
        Assert.Equal(3.2f, lowest, 3);
        world.Step(25);
        Assert.Equal(0f, road.Transform.LocalPosition.Y, 3);

        // The trap status is true only in the drop phase: it is set within these 26 steps and
        // cleared once the road has settled 140 units down.
        world.Step(26);
        Assert.True(stretch.GetStatusTrap());
        world.Step(110);
        Assert.False(stretch.GetStatusTrap());
        Assert.Equal(-140f, road.Transform.LocalPosition.Y, 2);

        // Switching the object off and on stands for laying the stretch again, which must restore
        // both the position and the flags.
        stretch.SceneObject.SetActive(false);
        stretch.SceneObject.SetActive(true);
        Assert.Equal(Vector3.Zero, road.Transform.LocalPosition);
        Assert.False(stretch.statusRun || stretch.startRunTrap);
    }

    [Fact]
    public void OnlyTheRunnerTriggersTheStretch()
    {
        // The crate falls onto the road with a collider and a body like the runner's, but it is
        // not given the KTR-Hero layer.
        var (stretch, _) = Stretch();
        var crate = new SceneObject("Crate", scene: world.Scene);
        crate.Transform.Position = new Vector3(0, 1.2f, 0);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();

        world.Step(30);

        Assert.False(stretch.statusRun);
    }

    private (BonusRoadDown Stretch, SceneObject Road) Stretch()
    {
        var road = new SceneObject("Road", scene: world.Scene);
        road.Transform.LocalScale = new Vector3(4f, 1f, 10f);
        road.Transform.LocalPosition = Vector3.Zero;
        road.AddComponent<BoxCollider>();
        var stretch = road.AddComponent<BonusRoadDown>();
        // The road is its own parentTran, so the object that is stepped on is also the one that
        // moves and whose depth is read.
        stretch.parentTran = road;
        return (stretch, road);
    }

    private void DropRunnerOnto()
    {
        world.Runner.Layer = Layers.Define("KTR-Hero");
        world.Runner.Transform.Position = new Vector3(0, 1.05f, 0);
        world.Runner.AddComponent<BoxCollider>();
        world.Runner.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Steps the world while sampling, so calling it advances the cycle by that many frames. Depth
    /// is the negated local y, and starting from 0 ignores any rise above the rest height.
    /// </summary>
    private float Depth(SceneObject road, int frames)
    {
        var lowest = 0f;
        for (var i = 0; i < frames; i++)
        {
            world.Step();
            lowest = MathF.Max(lowest, -road.Transform.LocalPosition.Y);
        }
        return lowest;
    }
}

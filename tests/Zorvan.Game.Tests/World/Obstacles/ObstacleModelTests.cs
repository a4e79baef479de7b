/*
 * Checks that the built obstacle models keep the rules that collision and play rely on: box sizes,
 * layers, heights that can be jumped or rolled under, and the settings of trains and side walls. A
 * table of builders feeds one test that holds for all the listed models, and the other tests look
 * up named parts of single models. The builders in the table return their root inactive, so a test
 * must activate it or ask for inactive parts as well.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.World.Obstacles;

[Collection(SavedDataCollection.Name)]
public sealed class ObstacleModelTests : IDisposable
{
    private readonly WorldScene world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The theory gets the keys rather than the delegates, since xUnit can show and serialize
    /// strings and so list each model as its own case.
    /// </summary>
    public static TheoryData<string> Builders => [.. builders.Keys];

    private static readonly Dictionary<string, Func<Scene, SceneObject>> builders = new()
    {
        ["low"] = s => BarrierModels.LowBarrier(s),
        ["high"] = s => BarrierModels.HighBarrier(s),
        ["full"] = s => BarrierModels.FullBarrier(s),
        ["parked"] = s => TrainModels.ParkedTrain(s),
        ["ramp"] = s => TrainModels.RampTrain(s),
        ["oncoming"] = s => TrainModels.OncomingTrain(s),
        ["wall"] = s => StructureModels.SideWall(s),
        ["tunnel"] = s => StructureModels.TunnelPiece(s),
        ["station"] = s => StructureModels.StationRoof(s),
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void EveryCollisionPartIsABoxSizedByItsScaleOnTheBarrierLayer(string name)
    {
        var root = builders[name](world.Scene);
        Assert.False(root.ActiveSelf);
        root.SetActive(true);

        var parts = root.GetComponentsInChildren<BarrierInformation>();
        // Assert.All passes on an empty list, so a model without collision parts gets through
        // here. The check below demands a part only where the root has a BarrierController.
        Assert.All(parts, part =>
        {
            Assert.Equal(root, part.parentBarrier);
            Assert.Equal(Layers.IndexOf(ModelKit.BarrierLayer), part.SceneObject.Layer);
            var bounds = part.SceneObject.GetComponent<BoxCollider>()!.Bounds;
            // World bounds equal to the local scale mean a unit box whose parents add no scaling
            // or rotation, so a part can be sized by its scale alone.
            Assert.True(Vector3.Distance(part.Transform.LocalScale, bounds.Size) < 1e-4f, $"{part.Name}: {bounds.Size}");
        });
        if (root.GetComponent<BarrierController>() is { } barrier)
        {
            Assert.NotEmpty(parts);
            Assert.True(barrier.lengthBarrier > 0f);
        }
    }

    [Fact]
    public void TheLowBarrierIsClearedByAJumpAndTheHighOneByARoll()
    {
        var low = Top(BarrierModels.LowBarrier(world.Scene), "Hit");
        var bar = BarrierModels.HighBarrier(world.Scene).Find("HitBar")!.Transform;

        // The top of the low barrier must lie from 1 to 2 units up to suit a jump, and the
        // underside of the high bar from 1.2 to 2.1 to leave room for a roll.
        Assert.InRange(low, 1f, 2f);
        Assert.InRange(bar.LocalPosition.Y - bar.LocalScale.Y / 2f, 1.2f, 2.1f);
    }

    [Fact]
    public void TrainRoofsAreGroundAndTheirBodiesStopBelowThem()
    {
        var train = TrainModels.ParkedTrain(world.Scene);
        var roof = train.Find("Roof")!;

        Assert.Equal(Layers.IndexOf(ModelKit.TerrainLayer), roof.Layer);
        Assert.Null(roof.GetComponent<BarrierInformation>());
        // The body must end below the centre of the roof, so that a runner on top meets ground and
        // not a barrier.
        Assert.True(Top(train, "HitBody") < roof.Transform.LocalPosition.Y);
    }

    [Fact]
    public void TheOncomingTrainDrivesWithHornAndDarkHeadlights()
    {
        var barrier = TrainModels.OncomingTrain(world.Scene).GetComponent<BarrierController>()!;

        // Negative speed drives towards the runner, down the z axis.
        Assert.True(barrier.speedMove < 0f);
        Assert.NotNull(barrier.audioHorn);
        Assert.False(barrier.listLights!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASideWallIsAWallOnItsSideThatARevivedRunFinds(bool onLeft)
    {
        // The wall comes out of its builder inactive, so a plain search would miss the part.
        var wall = StructureModels.SideWall(world.Scene, onLeft: onLeft).GetComponentInChildren<BarrierInformation>(includeInactive: true)!;

        Assert.Equal((onLeft, !onLeft, true, true), (wall.isWallLeft, wall.isWallRight, wall.neverDestroy, wall.supportSkis));
        Assert.Equal(onLeft ? -1 : 1, MathF.Sign(wall.Transform.LocalPosition.X));
    }

    /// <summary>
    /// Gives the height of a part's upper face in its parent's space: centre 0.75 with scale 1.5
    /// gives 1.5.
    /// </summary>
    private static float Top(SceneObject root, string part)
    {
        var t = root.Find(part)!.Transform;
        return t.LocalPosition.Y + t.LocalScale.Y / 2f;
    }
}

/*
 * Measures the bytes this thread allocates while a jumper flight, a coin magnet, a scrolling row
 * of sky items and an oncoming train run together, and requires zero. A warm-up comes first, so
 * that one-time allocations fall outside the measured frames. The coin count is compared over the
 * same frames, which proves that the pickup path ran while it was measured.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Magnet;

namespace Zorvan.Game.Tests.World;

[Collection(SavedDataCollection.Name)]
public sealed class SteadyStateAllocationTests : IDisposable
{
    private readonly WorldScene world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFlightWithTheSkyLineAMagnetAndADrivingTrainAllocatesNothingPerFrame()
    {
        var sky = EffectModels.SkyItems(world.Scene);
        Modules.poolOthers = sky.SceneObject;
        Modules.useJumper = true;
        world.Runner.Transform.Position = new Vector3(0f, 27f, 0f);
        var magnet = new SceneObject("Magnet", world.Runner).AddComponent<MagnetController>();
        magnet.speedMove = 1f;
        var train = TrainModels.OncomingTrain(world.Scene, world.Chunk);
        train.Transform.LocalPosition = new Vector3(0f, 0f, 90f);
        train.SetActive(true);
        train.GetComponent<Zorvan.Game.World.Obstacles.BarrierController>()!.CallStart();

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                sky.Transform.LocalPosition -= new Vector3(0f, 0f, 0.6f);
                world.Step();
            }
        }

        // At 0.6 units a frame the warm-up scrolls the sky row by 900 units, and the measured 600
        // frames by 360 more.
        Run(1500);
        var coinsBefore = Modules.coinPlayer;
        // Read directly around the second run, so the assertions and their message stay outside
        // the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Modules.coinPlayer > coinsBefore, "the magnet collected sky coins while measured");
        Assert.Equal(0, allocated);
    }
}

/*
 * Ticks a hero, a ground slab and a barrier on a scrolling track 12 times and writes the hero's
 * state and logged events to the test output; with no assertions, it fails only when something
 * throws.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using static Zorvan.Engine.Tests.Physics.PhysicsFixture;
namespace Zorvan.Engine.Tests.Physics;
public class DebugTmp(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Dbg()
    {
        var world = new PhysicsFixture();
        var track = new SceneObject("track", null, world.Scene);
        world.Box("ground", new Vector3(0f, -0.5f, 50f), new Vector3(6f, 1f, 200f), track);
        var barrier = world.Box("barrier", new Vector3(0f, 1f, 20f), new Vector3(3f, 2f, 0.5f), track);
        var hero = world.Hero(new Vector3(0f, 0.5f, 0f));
        for (var i = 0; i < 12; i++)
        {
            // Moving the parent carries ground and barrier together, so the barrier closes in
            // while the hero gets no push.
            track.Transform.LocalPosition -= new Vector3(0f, 0f, 150f * Step);
            world.Scene.Tick(Step);
            output.WriteLine($"{i} hero {hero.Transform.Position} barrier {barrier.GetComponent<BoxCollider>()!.Bounds.Min.Z} sleeping {hero.GetComponent<Rigidbody>()!.IsSleeping} {string.Join(",", Log(hero).Events)}");
        }
    }
}

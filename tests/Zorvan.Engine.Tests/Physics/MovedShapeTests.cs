/*
 * Checks that a collider moved by its parent over many steps ends up with exactly the bounds of a
 * collider newly built at the same place. Each frame moves the track, ticks the scene, builds a
 * twin track with twin colliders from the current values and compares bits, so rounding error that
 * built up from step to step would show.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Tests.Physics;

public class MovedShapeTests
{
    [Fact]
    public void A_collider_carried_along_by_its_parent_has_to_the_bit_the_shape_of_one_placed_there_afresh()
    {
        var world = new PhysicsFixture();
        var track = Turned(world, "track");
        var box = world.Box("box", new Vector3(1.3f, 0.2f, 7.9f), new Vector3(1.1f, 2.3f, 0.7f), parent: track).GetComponent<BoxCollider>()!;
        box.Center = new Vector3(0.1f, 0.4f, -0.3f);
        var ball = world.Sphere("ball", new Vector3(-2.1f, 1.7f, 3.3f), 0.45f, parent: track).GetComponent<SphereCollider>()!;
        for (var frame = 0; frame < 40; frame++)
        {
            // The shift grows each frame, from 0 to 14.43 units, so the track covers uneven
            // distances.
            track.Transform.LocalPosition += new Vector3(0f, 0f, -0.37f * frame);
            // A size change halfway must reach the bounds as well, not only the parent's movement.
            if (frame == 20)
                box.Size = new Vector3(2.5f, 0.3f, 1.9f);
            world.Scene.Tick(PhysicsFixture.Step);

            var twinTrack = Turned(world, "twin track");
            twinTrack.Transform.LocalPosition = track.Transform.LocalPosition;
            var twinBox = world.Box("twin box", box.Transform.LocalPosition, box.Size, parent: twinTrack).GetComponent<BoxCollider>()!;
            twinBox.Center = box.Center;
            var twinBall = world.Sphere("twin ball", ball.Transform.LocalPosition, ball.Radius, parent: twinTrack).GetComponent<SphereCollider>()!;
            AssertSameBits(twinBox.Bounds, box.Bounds);
            AssertSameBits(twinBall.Bounds, ball.Bounds);
            // Removed every round so that twins don't pile up over the 40 frames.
            world.Scene.Destroy(twinTrack);
        }
    }

    private static SceneObject Turned(PhysicsFixture world, string name)
    {
        var track = new SceneObject(name, scene: world.Scene);
        track.Transform.LocalRotation = VectorMath.Euler(3f, 31f, -7f);
        track.Transform.LocalScale = new Vector3(1.2f, 0.9f, 1.05f);
        return track;
    }

    /// <summary>
    /// Raw bits are stricter than float equality, which takes 0 and -0 as the same.
    /// </summary>
    private static void AssertSameBits(Bounds expected, Bounds actual)
    {
        Assert.Equal(Bits(expected.Min), Bits(actual.Min));
        Assert.Equal(Bits(expected.Max), Bits(actual.Max));
    }

    private static (uint, uint, uint) Bits(Vector3 v) =>
        (BitConverter.SingleToUInt32Bits(v.X), BitConverter.SingleToUInt32Bits(v.Y), BitConverter.SingleToUInt32Bits(v.Z));
}

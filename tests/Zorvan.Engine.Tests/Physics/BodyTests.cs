/*
 * Checks how a Rigidbody moves, sleeps and is pushed out of other shapes. Each test builds its
 * objects through its own PhysicsFixture, whose frames are single steps of 0.02 s, so Run(50) is
 * one second. Hero returns the root that carries the body, with a unit box on a child, so a body
 * resting on a surface has its centre 0.5 above it.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using static Zorvan.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvan.Engine.Tests.Physics;

public class BodyTests
{
    private readonly PhysicsFixture world = new();

    [Fact]
    public void A_body_falls_with_the_world_gravity_and_keeps_it_when_gravity_is_off()
    {
        world.Scene.Physics.Gravity = new Vector3(0f, -10f, 0f);
        var hero = world.Hero(new Vector3(0f, 100f, 0f));
        var body = hero.GetComponent<Rigidbody>()!;

        // 50 steps of 0.02 s at 10 units per second squared give a speed of 10. Each step changes
        // the velocity before the position, so the fall is 5.1 and not the 5 of the continuous
        // formula.
        world.Run(50);
        Assert.Equal(-10f, body.Velocity.Y, 3);
        // Semi-implicit steps: 0.02 * 0.02 * 10 * (1 + 2 + ... + 50).
        Assert.Equal(100f - 0.004f * 1275f, hero.Transform.Position.Y, 2);

        body.UseGravity = false;
        world.Run(10);
        // Without gravity the speed holds, so nothing else slows the body down.
        Assert.Equal(-10f, body.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.05f)]
    [InlineData(ForceMode.Acceleration, 0.1f)]
    [InlineData(ForceMode.Impulse, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 5f)]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float expected)
    {
        var hero = world.Hero(Vector3.Zero, gravity: false);
        var body = hero.GetComponent<Rigidbody>()!;
        // With mass 2 and a push of 5, Force gives 5 * 0.02 / 2 = 0.05, Acceleration 5 * 0.02 =
        // 0.1, Impulse 5 / 2 = 2.5 and VelocityChange 5.
        body.Mass = 2f;

        body.AddForce(new Vector3(5f, 0f, 0f), mode);
        // The second step shows that a force acts once and is not kept.
        world.Run(2);

        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_velocity_and_forces_and_stays_where_its_transform_puts_it()
    {
        var hero = world.Hero(new Vector3(0f, 5f, 0f));
        var body = hero.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        body.Velocity = new Vector3(3f, 0f, 0f);
        body.AddForce(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);

        world.Run(10);

        Assert.Equal(new Vector3(0f, 5f, 0f), hero.Transform.Position);
    }

    [Fact]
    public void Setting_the_position_teleports_the_body_and_wakes_it()
    {
        world.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var hero = world.Hero(new Vector3(0f, 1f, 0f));
        var body = hero.GetComponent<Rigidbody>()!;
        // The body starts in touch with the ground, whose top is at 0.5, and 40 steps at rest are
        // enough for it to sleep.
        world.Run(40);
        Assert.True(body.IsSleeping);

        hero.Transform.Position = new Vector3(2f, 3f, 0f);
        world.Run(1);

        Assert.False(body.IsSleeping);
        // One step of falling from y = 3 proves that the body is awake and starts from its new
        // place.
        Assert.True(hero.Transform.Position.Y < 3f);
        Assert.Equal(2f, hero.Transform.Position.X);
    }

    [Fact]
    public void A_sleeping_body_stays_put_until_woken()
    {
        var hero = world.Hero(new Vector3(0f, 5f, 0f));
        var body = hero.GetComponent<Rigidbody>()!;
        // Asleep in mid-air with gravity on, the body must not fall.
        body.Sleep();
        world.Run(10);
        Assert.Equal(5f, hero.Transform.Position.Y);

        body.WakeUp();
        world.Run(10);
        Assert.True(hero.Transform.Position.Y < 5f);
    }

    [Fact]
    public void A_body_placed_overlapping_a_box_is_pushed_out_along_the_least_penetration()
    {
        // The train spans x 1 to 3 and the body 0.3 to 1.3, so the way out along x is about 0.3,
        // far shorter than along y or z. The body ends with its side at 1 and its centre at 0.5,
        // losing the speed into the face but keeping the speed along it.
        world.Box("train", new Vector3(2f, 1f, 0f), new Vector3(2f, 2f, 8f));
        var hero = world.Hero(new Vector3(0.8f, 1f, 0f), gravity: false);
        var body = hero.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(1f, 0f, 0.5f);

        world.Run(1);

        Assert.Equal(0.5f - 0f, hero.Transform.Position.X, 3);
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(0.5f, body.Velocity.Z, 4);
        Assert.Equal(Vector3.UnitX * -1f, Assert.Single(Log(hero).Entered).Normal);
    }

    [Fact]
    public void Two_dynamic_bodies_do_not_stay_inside_each_other()
    {
        world.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var lower = world.Hero(new Vector3(0f, 1f, 0f));
        // The boxes overlap by 0.4 in height and 0.8 in x, so they part vertically and end one
        // unit apart.
        var upper = world.Hero(new Vector3(0.2f, 1.6f, 0f));
        upper.Name = "upper";

        world.Run(60);

        Assert.True(upper.Transform.Position.Y - lower.Transform.Position.Y >= 1f - 2e-3f);
        Assert.Equal(1f, lower.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_frozen_axis_is_never_moved_by_the_solver()
    {
        // Ground and ramp share this parent, so moving it carries the ramp under a body that must
        // itself stay at z = 0.
        var track = new SceneObject("track", null, world.Scene);
        world.Box("ground", new Vector3(0f, -0.5f, 20f), new Vector3(6f, 1f, 60f), track);
        var ramp = world.Box("ramp", new Vector3(0f, 0.4f, 8f), new Vector3(2f, 0.2f, 4f), track);
        ramp.Transform.LocalRotation = VectorMath.Euler(-15f, 0f, 0f);
        var hero = world.Hero(new Vector3(0f, 0.5f, 0f));
        var body = hero.GetComponent<Rigidbody>()!;
        body.Constraints = RigidbodyConstraints.FreezePositionZ;
        var highest = 0f;

        world.Run(40, () =>
        {
            // 40 frames of 0.6 move the track 24 units, enough for the ramp that starts around z =
            // 8 to pass the body completely.
            track.Transform.LocalPosition -= new Vector3(0f, 0f, 0.6f);
            highest = MathF.Max(highest, hero.Transform.Position.Y);
        });

        // On the flat ground the centre rests at 0.5, so 1.2 can only come from riding up the
        // ramp.
        Assert.True(highest > 1.2f, $"the ramp lifted the body to {highest}");
        // Compared without tolerance: the solver may not touch a frozen axis even by a rounding
        // error.
        Assert.Equal(0f, hero.Transform.Position.Z);
        Assert.Equal(0f, body.Velocity.Z);
    }
}

/*
 * Checks when contacts begin and end, who hears of them and what point and normal they carry. Each
 * test sets up shapes in its own PhysicsFixture, runs enough 0.02 s steps for them to meet or
 * part, and reads the recorders. The event lists are compared whole, so a repeated enter or a
 * missing exit fails the test. The usual ground is 1 high and centred on the origin, so its top is
 * at 0.5 and a resting unit body has its centre at 1.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using static Zorvan.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvan.Engine.Tests.Physics;

public class ContactTests
{
    private readonly PhysicsFixture world = new();

    /// <summary>
    /// Compares by distance, since solved positions carry small rounding errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Landing_on_a_box_top_is_one_contact_under_the_body_with_an_upward_normal()
    {
        var ground = world.Box("ground", new Vector3(0f, 0f, 0f), new Vector3(10f, 1f, 10f));
        var hero = world.Hero(new Vector3(1f, 3f, 2f));

        // Three seconds cover the fall and a long rest; the single "enter ground" shows that
        // resting does not begin the contact again.
        world.Run(150);

        var heroLog = Log(hero);
        Assert.Equal(["enter ground"], heroLog.Events);
        var contact = Assert.Single(heroLog.Entered);
        Near(new Vector3(1f, 0.5f, 2f), contact.Point);
        Near(Vector3.UnitY, contact.Normal);
        Assert.Equal("myCollider", contact.ThisCollider.Name);
        Near(new Vector3(1f, 1f, 2f), hero.Transform.Position);
        Assert.Equal(0f, hero.GetComponent<Rigidbody>()!.Velocity.Y, 3);
        // The collider's own object hears it too, and the ground sees the normal pointing at itself.
        Assert.Equal(["enter ground"], Log(hero.Find("myCollider")!).Events);
        Near(-Vector3.UnitY, Assert.Single(Log(ground).Entered).Normal);
    }

    [Fact]
    public void A_contact_point_is_the_centre_of_the_overlapping_face_area()
    {
        world.Box("ledge", new Vector3(0.75f, 0f, 0f), new Vector3(1f, 1f, 4f));
        var hero = world.Hero(new Vector3(0f, 1.5f, 0f));

        world.Run(30);

        // The body's bottom spans x -0.5..0.5 and the ledge's top 0.25..1.25: they share 0.25..0.5.
        Near(new Vector3(0.375f, 0.5f, 0f), Assert.Single(Log(hero).Entered).Point);
    }

    [Fact]
    public void A_side_touch_has_a_side_normal_and_a_point_on_the_moving_body()
    {
        // The near face is at 3 - 0.5 = 2.5, so the body has to stop with its centre at 2. At 5
        // units per second that takes 0.4 s, or 20 of the 40 steps.
        world.Box("wall", new Vector3(3f, 0f, 0f), new Vector3(1f, 4f, 4f));
        var hero = world.Hero(Vector3.Zero, gravity: false);
        hero.GetComponent<Rigidbody>()!.Velocity = new Vector3(5f, 0f, 0f);

        world.Run(40);

        var contact = Assert.Single(Log(hero).Entered);
        Near(-Vector3.UnitX, contact.Normal);
        Near(new Vector3(2.5f, 0f, 0f), contact.Point);
        Near(new Vector3(2f, 0f, 0f), hero.Transform.Position);
        Assert.Equal(0f, hero.GetComponent<Rigidbody>()!.Velocity.X, 4);
    }

    [Fact]
    public void Parting_sends_one_exit()
    {
        world.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var hero = world.Hero(new Vector3(0f, 1.2f, 0f));
        // The body drops 0.2 and settles before it is thrown upwards, so the enter comes first.
        world.Run(30);

        hero.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 6f, 0f);
        world.Run(20);

        Assert.Equal(["enter ground", "exit ground"], Log(hero).Events);
    }

    /// <summary>
    /// Each name picks a case in the switch below. "destroy object" is the default there, so a new
    /// name needs its own case or it destroys the ground too.
    /// </summary>
    public static TheoryData<string> Removals => ["deactivate object", "disable collider", "destroy object"];

    [Theory]
    [MemberData(nameof(Removals))]
    public void Removing_the_surface_sends_exit_and_the_body_falls(string removal)
    {
        var ground = world.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var hero = world.Hero(new Vector3(0f, 1.2f, 0f));
        world.Run(60);
        // The body has to be asleep here, so that the fall below proves that losing its support
        // wakes it.
        Assert.True(hero.GetComponent<Rigidbody>()!.IsSleeping, "a body at rest falls asleep");

        switch (removal)
        {
            case "deactivate object": ground.SetActive(false); break;
            case "disable collider": ground.GetComponent<BoxCollider>()!.Enabled = false; break;
            default: world.Scene.Destroy(ground); break;
        }
        world.Run(10);

        Assert.Equal(["enter ground", "exit ground"], Log(hero).Events);
        // At rest the centre is at 1, so a height below 0.9 means that it sank to where the ground
        // used to be.
        Assert.True(hero.Transform.Position.Y < 0.9f, "the body woke and fell");
    }

    [Fact]
    public void Disabling_the_bodys_own_collider_tells_the_other_side()
    {
        var ground = world.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var hero = world.Hero(new Vector3(0f, 1.2f, 0f));
        world.Run(20);

        // No step runs after this, so both sides must hear the exit while the collider is being
        // switched off.
        hero.Find("myCollider")!.SetActive(false);

        Assert.Equal(["enter myCollider", "exit myCollider"], Log(ground).Events);
        Assert.Equal(["enter ground", "exit ground"], Log(hero).Events);
    }

    [Fact]
    public void Kinematic_and_static_pairs_make_no_contacts_but_kinematic_bodies_still_push_dynamic_ones()
    {
        world.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        // Its bottom is exactly at the ground's top, yet neither log may mention the ground, since
        // a kinematic body and a static box make no contact.
        var platform = world.Hero(new Vector3(0f, 1f, 0f), gravity: false);
        platform.Name = "platform";
        platform.GetComponent<Rigidbody>()!.IsKinematic = true;
        var rider = world.Hero(new Vector3(0f, 3f, 0f));
        rider.Name = "rider";
        // The rider settles on the platform's top at 1.5, with its centre at 2.
        world.Run(60);

        Assert.Equal(["enter myCollider"], Log(rider).Events);
        Assert.Equal(["enter myCollider"], Log(platform).Events);

        // Lifted by its transform, the kinematic platform carries the resting body up with it.
        world.Run(25, () => platform.Transform.Position += new Vector3(0f, 0.1f, 0f));
        // 25 lifts of 0.1 take the platform from 1 to 3.5, and the rider rests one unit above it.
        Assert.Equal(3.5f + 1f, rider.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_copy_of_an_active_body_collides_on_its_own()
    {
        world.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var hero = world.Hero(new Vector3(-2f, 3f, 0f));
        // One step first, so that the copy is made from a body that is already moving in the
        // world.
        world.Run(1);

        // The two bodies fall 4 units apart and cannot touch. One enter in each log shows that the
        // copy has its own contacts and its own recorder.
        var copy = world.Scene.Instantiate(hero, position: new Vector3(2f, 3f, 0f));
        world.Run(60);

        Assert.Equal(["enter ground"], Log(copy).Events);
        Assert.Equal(1f, copy.Transform.Position.Y, 3);
        Assert.Equal(2f, copy.Transform.Position.X, 3);
        Assert.Equal(["enter ground"], Log(hero).Events);
    }

    [Fact]
    public void A_falling_sphere_lands_on_its_lowest_point()
    {
        world.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        // Solid only because trigger is false; as a trigger it would give no contact points to
        // check.
        var ball = world.Sphere("ball", new Vector3(1f, 4f, -1f), 0.5f, trigger: false);
        ball.AddComponent<Rigidbody>();

        world.Run(80);

        var contact = Assert.Single(Log(ball).Entered);
        // With the centre at 1 and a radius of 0.5, the lowest point is at 0.5, straight below the
        // centre.
        Near(new Vector3(1f, 0.5f, -1f), contact.Point);
        Near(Vector3.UnitY, contact.Normal);
        Near(new Vector3(1f, 1f, -1f), ball.Transform.Position, 2e-3f);
    }
}

using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using static Zorvan.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvan.Engine.Tests.Physics;

/// <summary>Fast relative motion, as when the track scrolls at top speed, must still meet thin things.</summary>
public class TunnellingTests
{
    private readonly PhysicsFixture world = new();

    [Theory]
    [InlineData(30f)]
    [InlineData(150f)]
    [InlineData(400f)]
    public void A_thin_barrier_on_a_scrolling_track_meets_the_hero_front_on(float speed)
    {
        var track = new SceneObject("track", null, world.Scene);
        world.Box("ground", new Vector3(0f, -0.5f, 50f), new Vector3(6f, 1f, 200f), track);
        world.Box("barrier", new Vector3(0f, 1f, 20f), new Vector3(3f, 2f, 0.5f), track);
        var hero = world.Hero(new Vector3(0f, 0.5f, 0f));

        // Until the barrier has come 3 steps past the hero's front.
        world.Run((int)MathF.Ceiling(19.75f / (speed * Step)) + 3, () => track.Transform.LocalPosition -= new Vector3(0f, 0f, speed * Step));

        var log = Log(hero);
        Assert.Equal(1, log.Count("enter barrier"));
        var index = log.Events.IndexOf("enter barrier");
        var contact = log.Entered[index];
        Assert.Equal(-1f, contact.Normal.Z, 3);
        // The point is on the hero's front face: the barrier pushes the hero instead of passing through it.
        Assert.Equal(log.EnteredAt[index].Z + 0.5f, contact.Point.Z, 3);
        var barrierFront = track.Find("barrier")!.GetComponent<BoxCollider>()!.Bounds.Min.Z;
        Assert.Equal(barrierFront - 0.5f, hero.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_fast_body_stops_at_a_thin_wall()
    {
        world.Box("wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.5f));
        var hero = world.Hero(Vector3.Zero, gravity: false);
        hero.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 150f);

        world.Run(10);

        Assert.Equal(["enter wall"], Log(hero).Events);
        Assert.Equal(9.25f, hero.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_pickup_passed_at_speed_is_entered_and_left()
    {
        var track = new SceneObject("track", null, world.Scene);
        world.Sphere("coin", new Vector3(0f, 0.5f, 15f), 0.3f, track);
        var hero = world.Hero(new Vector3(0f, 0.5f, 0f), gravity: false);

        // 3 units a step against a 0.6 coin and a 1-unit hero: no step ends with the two overlapping.
        world.Run(15, () => track.Transform.LocalPosition -= new Vector3(0f, 0f, 150f * Step));

        Assert.Equal(["trigger-enter coin", "trigger-exit coin"], Log(hero).Events);
        Assert.Equal(["trigger-enter myCollider", "trigger-exit myCollider"], Log(track.Find("coin")!).Events);
    }

    [Fact]
    public void Running_across_seams_of_flush_boxes_is_one_contact_per_box_with_no_side_hits()
    {
        var track = new SceneObject("track", null, world.Scene);
        for (var i = 0; i < 10; i++)
        {
            world.Box("chunk" + i, new Vector3(0f, -0.5f, i * 5f), new Vector3(6f, 1f, 5f), track);
            world.Box("sleeper" + i, new Vector3(0f, -0.05f, i * 5f + 1f), new Vector3(4f, 0.1f, 0.5f), track);
        }
        var hero = world.Hero(new Vector3(0f, 0.5f, 0f));

        world.Run(14, () => track.Transform.LocalPosition -= new Vector3(0f, 0f, 150f * Step));

        var log = Log(hero);
        Assert.All(log.Entered, contact => Assert.Equal(1f, contact.Normal.Y, 4));
        // 42 units of track pass: chunks 0 to 8 and the sleepers on them.
        Assert.Equal(18, log.Count("enter"));
        Assert.Equal(0f, hero.Transform.Position.Z);
        Assert.Equal(0.5f, hero.Transform.Position.Y, 3);
    }
}

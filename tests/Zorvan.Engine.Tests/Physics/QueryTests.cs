/*
 * Checks rays and sphere overlaps against a fixed row of three boxes along +z, which the
 * constructor builds anew for each test. Most tests query without ticking the scene first, because
 * queries must follow transforms and active flags as they are at the moment of the call. Rays
 * leave triggers out unless asked, while sphere overlaps include them unless told not to.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Layers are defined once for the class, while the world below belongs to a single test
    /// instance.
    /// </summary>
    private static readonly int Near = Layers.Define("QueryNear");
    private static readonly int Far = Layers.Define("QueryFar");
    private readonly PhysicsFixture world = new();
    private readonly SceneObject nearBox;
    private readonly SceneObject farBox;

    public QueryTests()
    {
        // Along +z from the origin: a trigger at 3, a box on "QueryNear" at 5, a box on "QueryFar" at 10.
        world.Box("zone", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        nearBox = world.Box("near", new Vector3(0f, 0f, 5f), Vector3.One);
        nearBox.Layer = Near;
        farBox = world.Box("far", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f));
        farBox.Layer = Far;
    }

    [Fact]
    public void Queries_see_a_collider_where_its_parent_moved_it_since_the_last_step()
    {
        var track = new SceneObject("track", scene: world.Scene);
        var block = world.Box("block", new Vector3(0f, 0f, 20f), Vector3.One, parent: track);
        world.Scene.Tick(PhysicsFixture.Step);
        Assert.True(world.Scene.Physics.Raycast(new Vector3(0f, 5f, 20f), -Vector3.UnitY, out var before));
        Assert.Equal(block, before.SceneObject);

        // No tick follows, so the query itself has to notice the parent's move: the block is now
        // at 17 and its old place at 20 is empty.
        track.Transform.LocalPosition = new Vector3(0f, 0f, -3f);

        Assert.True(world.Scene.Physics.Raycast(new Vector3(0f, 5f, 17f), -Vector3.UnitY, out var after));
        Assert.Equal(block, after.SceneObject);
        Assert.False(world.Scene.Physics.Raycast(new Vector3(0f, 5f, 20f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_ray_reports_the_nearest_solid_hit_with_its_point_normal_and_layer()
    {
        // The direction has length 2, yet the distance is 4.5 in world units, so it doesn't scale
        // with the direction. The trigger's face at 2.5 is nearer but not solid.
        Assert.True(world.Scene.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var hit));

        Assert.Equal(nearBox, hit.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(Near, hit.Layer);
    }

    [Theory]
    [InlineData("QueryFar", false, "far")]
    [InlineData("QueryNear", false, "near")]
    [InlineData("QueryNear", true, "zone")]
    public void A_layer_mask_and_the_trigger_switch_choose_what_a_ray_sees(string layer, bool hitTriggers, string expected)
    {
        // The zone keeps the default layer, so seeing it takes both that layer in the mask and the
        // trigger switch. Its face at 2.5 then comes before the near box's at 4.5.
        var mask = Layers.Mask(layer) | (hitTriggers ? Layers.Mask("Default") : 0);

        Assert.True(world.Scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask, hitTriggers));

        Assert.Equal(expected, hit.SceneObject.Name);
    }

    [Fact]
    public void RaycastAll_lists_hits_nearest_first_within_the_distance()
    {
        var hits = new List<RaycastHit>();

        // From -20 the faces lie at 22.5, 24.5 and 29.
        Assert.Equal(3, world.Scene.Physics.RaycastAll(new Vector3(0f, 0f, -20f), Vector3.UnitZ, hits, 100f, hitTriggers: true));
        Assert.Equal(["zone", "near", "far"], hits.Select(h => h.SceneObject.Name).ToList());
        // A limit of 25 drops the far box, and the trigger is left out by default. The same list
        // is passed again, so the earlier hits must be gone from it.
        Assert.Equal(1, world.Scene.Physics.RaycastAll(new Vector3(0f, 0f, -20f), Vector3.UnitZ, hits, 25f));
        Assert.Equal("near", hits[0].SceneObject.Name);
    }

    [Fact]
    public void A_ray_sees_transforms_as_they_are_now_and_ignores_inactive_and_enclosing_colliders()
    {
        // Its front face is now at 6.5, with no tick in between.
        nearBox.Transform.LocalPosition = new Vector3(0f, 0f, 7f);
        Assert.True(world.Scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var moved));
        Assert.Equal(6.5f, moved.Distance, 4);

        nearBox.SetActive(false);
        Assert.True(world.Scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var behind));
        Assert.Equal("far", behind.SceneObject.Name);

        // Starting inside "far", the ray leaves it unseen.
        Assert.False(world.Scene.Physics.Raycast(new Vector3(0f, 0f, 10f), Vector3.UnitZ, out _));
    }

    [Fact]
    public void Sphere_overlaps_find_touching_colliders_triggers_included_in_a_fixed_order()
    {
        var results = new List<Collider>();
        var physics = world.Scene.Physics;

        // The sphere spans 3.4 to 4.6 along z and so reaches 0.1 into both the zone, ending at
        // 3.5, and the near box, starting at 4.5.
        Assert.Equal(2, physics.OverlapSphere(new Vector3(0f, 0f, 4f), 0.6f, results));
        Assert.Equal(["zone", "near"], results.Select(c => c.Name).ToList());
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0f, 0f, 4f), 0.6f, results, Layers.Mask("QueryNear")));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0f, 0f, 4f), 0.6f, results, hitTriggers: false));
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0f, 5f, 4f), 0.6f, results));
        // A corner is farther than a face: the sphere near the far box's corner misses it.
        Assert.False(physics.CheckSphere(new Vector3(1.8f, 1.8f, 8.2f), 1f));
        // The corner is at (1, 1, 9). From here it is about 0.87 away, within the radius; from the
        // centre above it is about 1.39, although each axis differs by only 0.8.
        Assert.True(physics.CheckSphere(new Vector3(1.5f, 1.5f, 8.5f), 1f));
    }
}

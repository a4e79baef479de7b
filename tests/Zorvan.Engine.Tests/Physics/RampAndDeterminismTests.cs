/*
 * Checks contact geometry on sloped boxes and the repeatability of a whole run. The ramp tests
 * work out where the surface must be from the box's size and angle, then compare it with the
 * logged contact or with the hero's height at each step. In the moving tests the track travels
 * towards the heroes, driven by the callback given to Run. The last test plays one scene twice and
 * compares the two logs entry by entry.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using static Zorvan.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvan.Engine.Tests.Physics;

public class RampAndDeterminismTests
{
    [Fact]
    public void Landing_on_a_ramp_reports_the_ramp_normal_at_the_bodys_lowest_edge()
    {
        var world = new PhysicsFixture();
        var ramp = world.Box("ramp", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 10f));
        ramp.Transform.LocalRotation = VectorMath.Euler(-20f, 0f, 0f);
        var hero = world.Hero(new Vector3(0f, 3f, 0f));

        world.Run(100);

        var log = Log(hero);
        // The contact is compared with the position logged at the same index, because the hero may
        // have moved during the rest of the 100 steps.
        var contact = log.Entered[0];
        Assert.Equal("enter ramp", log.Events[0]);
        Assert.True(Vector3.Distance(ramp.Transform.Up, contact.Normal) < 1e-3f, $"normal {contact.Normal}, ramp up {ramp.Transform.Up}");
        // The lowest edge of the body's bottom face, on the body, resting on the ramp's surface.
        var local = contact.Point - log.EnteredAt[0];
        Assert.Equal(-0.5f, local.Y, 2);
        Assert.Equal(0f, local.X, 2);
        // The ramp's +z end is raised, so its up vector leans to -z and the expected edge is the
        // uphill one, at local z = +0.5.
        Assert.Equal(-0.5f * MathF.Sign(ramp.Transform.Up.Z), local.Z, 2);
        var onSurface = Vector3.Dot(contact.Point - ramp.Transform.Position, ramp.Transform.Up);
        Assert.True(MathF.Abs(onSurface - 0.5f) < 2e-3f, $"point {onSurface} from the ramp's middle plane");
    }

    /// <summary>
    /// A body held on z meets a ramp (rise 4 over 8) that the track carries towards it, then the flat roof behind it,
    /// at track travel per step from slow to the fastest run.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.35f)]
    [InlineData(2.25f)]
    public void A_body_held_on_z_climbs_a_moving_ramp_along_its_surface_and_steps_onto_the_roof_behind_it(float travel)
    {
        var world = new PhysicsFixture();
        var track = new SceneObject("track", null, world.Scene);
        world.Box("ground", new Vector3(0f, -0.5f, 30f), new Vector3(6f, 1f, 100f), track);
        const float rampNear = 3f, rise = 4f, run = 8f, thickness = 0.2f;
        // The ramp's middle plane runs from y = 0 at z = 3 to y = 4 at z = 11. Atan2 gives radians
        // while Euler takes degrees, hence the conversion below; the minus sign raises the far
        // end.
        var slope = MathF.Atan2(rise, run);
        var ramp = world.Box("ramp", new Vector3(0f, rise / 2f, rampNear + run / 2f), new Vector3(4f, thickness, MathF.Sqrt(rise * rise + run * run)), track);
        ramp.Transform.LocalRotation = VectorMath.Euler(-slope * VectorMath.RadToDeg, 0f, 0f);
        world.Box("roof", new Vector3(0f, rise - 0.5f, rampNear + run + 30f), new Vector3(4f, 1f, 60f), track);
        var hero = world.Hero(new Vector3(0f, 0.5f, 0f));
        hero.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezePositionZ;
        // Height of the top face straight above the middle plane: 0.1 / cos(26.57°), about 0.112.
        var faceLift = thickness / 2f / MathF.Cos(slope);
        // Height of the top face's upper corner, which sits 0.1 along the tilted normal from the
        // plane's end: about 4.089, a little above the roof at 4.
        var topEdge = rise + thickness / 2f * MathF.Cos(slope);
        var worstOnSlope = 0f;
        var highest = 0f;

        // The extra 25 steps leave the body on the roof. At 2.25 a step, 31 steps move the track
        // 69.75, and the roof's far end at 71 is then still at 1.25, ahead of the hero's front at
        // 0.5.
        world.Run((int)MathF.Ceiling((run + 4f) / travel) + 25, () =>
        {
            // Height is read before the track moves, so it is paired with the track position it
            // came from.
            var bottom = hero.Transform.Position.Y - 0.5f;
            highest = MathF.Max(highest, bottom);
            // The body's front bottom edge rests on the slope while the whole of its bottom is over it.
            var front = 0.5f - (rampNear + track.Transform.Position.Z);
            // Front is the distance from the ramp's near end to the hero's front face. Past 1 the
            // whole 1-unit bottom is over the ramp; at front 4 the bottom should be at 4 * 4 / 8 +
            // 0.112 = 2.112.
            if (front > 1f && front < run - 0.1f)
                worstOnSlope = MathF.Max(worstOnSlope, MathF.Abs(bottom - (front * rise / run + faceLift)));
            track.Transform.LocalPosition -= new Vector3(0f, 0f, travel);
        });

        Assert.True(worstOnSlope < 0.01f, $"off the slope by {worstOnSlope}");
        // The body may ride over the ramp's upper corner but must not be thrown higher than it.
        Assert.InRange(highest, rise - 0.01f, topEdge + 0.01f);
        Assert.Equal(rise, hero.Transform.Position.Y - 0.5f, 2);
        Assert.Equal(0f, hero.Transform.Position.Z);
    }

    [Fact]
    public void The_same_inputs_give_the_same_contacts_bit_for_bit()
    {
        Assert.Equal(Simulate(), Simulate());
    }

    /// <summary>
    /// Builds a fresh world and returns its log as text, so two calls match only if entries and
    /// their order are the same.
    /// </summary>
    private static List<string> Simulate()
    {
        var world = new PhysicsFixture();
        var track = new SceneObject("track", null, world.Scene);
        world.Box("ground", new Vector3(0f, -0.5f, 40f), new Vector3(8f, 1f, 120f), track);
        for (var i = 0; i < 12; i++)
        {
            // Both worlds draw x, then z, for each block in the same order; another draw in
            // between would shift the whole layout. Steps of 1.5 line the blocks up with the
            // heroes' lanes.
            var x = world.Scene.Random.Range(-2, 3) * 1.5f;
            var z = 8f + i * 6f + world.Scene.Random.Range(0f, 2f);
            world.Box("block" + i, new Vector3(x, 0.5f, z), new Vector3(1.2f, 1f, 0.6f), track);
            world.Sphere("coin" + i, new Vector3(-x, 0.5f, z + 2f), 0.4f, track);
        }
        var heroes = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
            heroes.Add(world.Hero(new Vector3(i * 1.5f - 1.5f, 2f + i, 0f)));
        var log = new List<string>();
        world.Run(200, () =>
        {
            track.Transform.LocalPosition -= new Vector3(0f, 0f, 0.7f);
            foreach (var hero in heroes)
            {
                var recorder = Log(hero);
                // Floats are logged as their raw bits, so a difference in the last bit, which
                // formatting or a tolerance could hide, fails the test.
                foreach (var contact in recorder.Entered)
                    log.Add($"{hero.Name} {BitConverter.SingleToInt32Bits(contact.Point.X)} {BitConverter.SingleToInt32Bits(contact.Point.Y)} {BitConverter.SingleToInt32Bits(contact.Point.Z)}");
                log.AddRange(recorder.Events);
                // Emptied after copying, so a step logs just its own contacts and events.
                recorder.Entered.Clear();
                recorder.Events.Clear();
                var p = hero.Transform.Position;
                log.Add($"{BitConverter.SingleToInt32Bits(p.Y)} {BitConverter.SingleToInt32Bits(p.Z)}");
            }
        });
        return log;
    }
}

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
        var contact = log.Entered[0];
        Assert.Equal("enter ramp", log.Events[0]);
        Assert.True(Vector3.Distance(ramp.Transform.Up, contact.Normal) < 1e-3f, $"normal {contact.Normal}, ramp up {ramp.Transform.Up}");
        // The lowest edge of the body's bottom face, on the body, resting on the ramp's surface.
        var local = contact.Point - log.EnteredAt[0];
        Assert.Equal(-0.5f, local.Y, 2);
        Assert.Equal(0f, local.X, 2);
        Assert.Equal(-0.5f * MathF.Sign(ramp.Transform.Up.Z), local.Z, 2);
        var onSurface = Vector3.Dot(contact.Point - ramp.Transform.Position, ramp.Transform.Up);
        Assert.True(MathF.Abs(onSurface - 0.5f) < 2e-3f, $"point {onSurface} from the ramp's middle plane");
    }

    [Fact]
    public void The_same_inputs_give_the_same_contacts_bit_for_bit()
    {
        Assert.Equal(Simulate(), Simulate());
    }

    private static List<string> Simulate()
    {
        var world = new PhysicsFixture();
        var track = new SceneObject("track", null, world.Scene);
        world.Box("ground", new Vector3(0f, -0.5f, 40f), new Vector3(8f, 1f, 120f), track);
        for (var i = 0; i < 12; i++)
        {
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
                foreach (var contact in recorder.Entered)
                    log.Add($"{hero.Name} {BitConverter.SingleToInt32Bits(contact.Point.X)} {BitConverter.SingleToInt32Bits(contact.Point.Y)} {BitConverter.SingleToInt32Bits(contact.Point.Z)}");
                log.AddRange(recorder.Events);
                recorder.Entered.Clear();
                recorder.Events.Clear();
                var p = hero.Transform.Position;
                log.Add($"{BitConverter.SingleToInt32Bits(p.Y)} {BitConverter.SingleToInt32Bits(p.Z)}");
            }
        });
        return log;
    }
}

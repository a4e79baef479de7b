/*
 * Checks which objects hear about a trigger and when. Objects are moved by transform or velocity,
 * Run steps the world, and the event logs are compared as whole lists, so a missing, repeated or
 * extra event fails the test.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using static Zorvan.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvan.Engine.Tests.Physics;

public class TriggerTests
{
    private readonly PhysicsFixture world = new();

    [Fact]
    public void A_trigger_moved_by_its_transform_reaches_the_collider_the_body_and_itself()
    {
        var magnet = world.Sphere("magnet", new Vector3(0f, 0f, 4f), 0.5f);
        var hero = world.Hero(Vector3.Zero, gravity: false);

        // After 14 steps the magnet is at 4 - 3.5 = 0.5, still overlapping the hero, so no exit is
        // due yet. The next 14 take it to -3, well clear.
        world.Run(14, () => magnet.Transform.LocalPosition -= new Vector3(0f, 0f, 0.25f));
        Assert.Equal(["trigger-enter magnet"], Log(hero).Events);
        world.Run(14, () => magnet.Transform.LocalPosition -= new Vector3(0f, 0f, 0.25f));

        Assert.Equal(["trigger-enter magnet", "trigger-exit magnet"], Log(hero).Events);
        // The collider sits on a child of the body, so both log the events, and the magnet sees
        // the child's name rather than the hero's.
        Assert.Equal(["trigger-enter magnet", "trigger-exit magnet"], Log(hero.Find("myCollider")!).Events);
        Assert.Equal(["trigger-enter myCollider", "trigger-exit myCollider"], Log(magnet).Events);
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }

    [Fact]
    public void A_trigger_that_disables_itself_on_entry_sends_its_exit()
    {
        var coin = world.Sphere("coin", new Vector3(0f, 0.2f, 0f), 0.3f);
        coin.AddComponent<HideOnTrigger>();
        var hero = world.Hero(new Vector3(0f, 0.5f, 0f), gravity: false);

        world.Run(3);

        Assert.Equal(["trigger-enter coin", "trigger-exit coin"], Log(hero).Events);
        Assert.False(coin.ActiveSelf);
    }

    [Fact]
    public void Triggers_without_any_rigid_body_report_nothing()
    {
        var a = world.Sphere("a", Vector3.Zero, 1f);
        // The two overlap from the start, so the silence comes from the missing rigid body and not
        // from distance.
        var b = world.Box("b", new Vector3(0.5f, 0f, 0f), Vector3.One);

        world.Run(3, () => a.Transform.LocalPosition += new Vector3(0.01f, 0f, 0f));

        Assert.Empty(Log(a).Events);
        Assert.Empty(Log(b).Events);
    }

    [Fact]
    public void A_body_does_not_stop_at_a_trigger()
    {
        world.Box("zone", new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 1f), trigger: true);
        var hero = world.Hero(Vector3.Zero, gravity: false);
        hero.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 10f);

        world.Run(50);

        Assert.Equal(["trigger-enter zone", "trigger-exit zone"], Log(hero).Events);
        // 50 steps at speed 10 cover the full 10 units, so the zone, spanning z 2.5 to 3.5, took
        // nothing from the motion.
        Assert.Equal(10f, hero.Transform.Position.Z, 3);
    }

    private sealed class HideOnTrigger : Component
    {
        /// <summary>
        /// Deactivates the trigger inside the enter callback, while the overlap still exists.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => SceneObject.SetActive(false);
    }
}

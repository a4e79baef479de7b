/*
 * Checks the hero's jump, roll and fall on a plain running hero without a laid track. Swipes are
 * sent as MoveUp and MoveDown, and ticks then carry the hero through rising, hovering, falling and
 * landing. The tests read the flags for each phase, mesStartJump, checkFalling and isDown, along
 * with the size of the collider box. Some checks come straight after a swipe with no tick between,
 * so those changes must happen inside the call.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner.JumpRoll;

[Collection(Registry.RegistryCollection.Name)]
public sealed class JumpRollTests
{
    /// <summary>
    /// The jump height is not a fixed distance below the ceiling: an underside at 8 allows 5, and
    /// one at 12 allows 7.
    /// </summary>
    [Theory]
    [InlineData(8f, 5f)]
    [InlineData(12f, 7f)]
    public void A_power_jump_under_a_low_ceiling_becomes_a_normal_jump_with_the_power_hover(float ceilingUnderside, float height)
    {
        var run = new RunningHero();
        var ceiling = new SceneObject("Bridge", scene: run.Scene);
        // The position is the box's centre, so half a unit is added to put the underside at the
        // given height.
        ceiling.Transform.LocalPosition = new Vector3(0f, ceilingUnderside + 0.5f, 0f);
        ceiling.AddComponent<BoxCollider>();
        Modules.usePower = true;

        run.Hero.MoveUp(true);

        Assert.Equal((height, StatusHero.jump), (run.Hero.maxHeightJump, run.Hero.statusHero));
        run.TickUntil(() => run.Hero.Transform.Position.Y >= height, "the jump never reached its top");
        var top = run.Scene.Time.Now;
        run.TickUntil(() => run.Hero.checkFalling, "the hero never fell");
        // Time between reaching the top and starting to fall: the hover lasts about half a second.
        Assert.InRange(run.Scene.Time.Now - top, 0.49, 0.55);
    }

    [Fact]
    public void A_swipe_down_in_the_air_stops_the_rise_and_drops_the_hero_at_once()
    {
        var run = new RunningHero();
        run.Hero.MoveUp(true);
        for (var i = 0; i < 10; i++)
            run.Tick();

        run.Hero.MoveDown(true);

        Assert.False(run.Hero.mesStartJump);
        // Downward speed is 20 times the game speed and the hero's own factor, set at once rather
        // than built up by gravity.
        Assert.Equal(-20f * Modules.speedGame * run.Hero.numSpeedAct, run.Hero.SceneObject.GetComponent<Rigidbody>()!.Velocity.Y, 3);
        // The box shrinks from 2.2 to 1.1 and its centre sits at 0.55, half of that, so its bottom
        // stays at the hero's feet.
        Assert.Equal((1.1f, 0.55f), (run.Hero.myCollider!.Transform.LocalScale.Y, run.Hero.myCollider.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_roll_halves_the_box_until_its_clip_ends_and_a_jump_during_a_roll_stands_the_hero_up()
    {
        var run = new RunningHero();
        run.Hero.MoveDown(true);
        Assert.True(run.Hero.isDown);
        run.TickUntil(() => !run.Hero.isDown, "the roll never ended");
        Assert.Equal(2.2f, run.Hero.myCollider!.Transform.LocalScale.Y);

        run.Hero.MoveDown(true);
        // Comes while the roll is still on, so the jump itself must restore the full box.
        run.Hero.MoveUp(true);

        Assert.Equal((false, 2.2f, true), (run.Hero.isDown, run.Hero.myCollider.Transform.LocalScale.Y, run.Hero.mesStartJump));
    }

    [Fact]
    public void A_swipe_up_in_the_air_is_queued_and_runs_on_landing()
    {
        var run = new RunningHero();
        run.Hero.MoveUp(true);
        for (var i = 0; i < 5; i++)
            run.Tick();

        run.Hero.MoveUp(true);
        Assert.Equal(QueuedMove.up, run.Hero.addMoreMove);
        // Both waits are needed: checkFalling is also false during the rise, so waiting only for
        // false would end before the landing.
        run.TickUntil(() => run.Hero.checkFalling, "the hero never fell");
        run.TickUntil(() => !run.Hero.checkFalling, "the hero never landed");

        // The queue is empty and the new jump under way as soon as the fall ends, with no further
        // swipe.
        Assert.Equal((true, QueuedMove.none, StatusHero.jump), (run.Hero.mesStartJump, run.Hero.addMoreMove, run.Hero.statusHero));
    }

    [Fact]
    public void Running_off_a_high_ledge_falls_and_lands()
    {
        var run = new RunningHero();
        var ledge = new SceneObject("Ledge", scene: run.Scene);
        // Centred at 9.5 and 1 unit thick, so its top is at 10, where the hero is placed.
        ledge.Transform.LocalPosition = new Vector3(0f, 9.5f, 0f);
        ledge.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        run.Hero.Transform.Position = new Vector3(0f, 10f, 0f);
        for (var i = 0; i < 10; i++)
            run.Tick();

        // The ledge is 4 units deep, so after this shift it spans -12 to -8 and no longer supports
        // the hero at 0.
        ledge.Transform.LocalPosition += new Vector3(0f, 0f, -10f);
        for (var i = 0; i < 3; i++)
            run.Tick();
        Assert.Equal((true, StatusHero.fall), (run.Hero.checkFalling, run.Hero.statusHero));

        run.TickUntil(() => run.Hero.statusHero == StatusHero.run, "the hero never landed");
        Assert.InRange(run.Hero.Transform.Position.Y, -0.01f, 0.01f);
    }
}

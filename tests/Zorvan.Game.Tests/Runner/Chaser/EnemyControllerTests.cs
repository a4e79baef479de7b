/*
 * Checks how the chaser trails the hero: the delayed replay of its path, the approach and retreat
 * driven by Modules.distanceEnemy, and the reactions to a catch, a crash and a restart. Each test
 * builds a ChasingHero, changes the counter or calls the hero's commands, ticks in physics steps
 * and reads the EnemyController. The tests share the static Modules registry, so the class belongs
 * to the registry collection.
 */
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Runner.Chaser;

[Collection(Registry.RegistryCollection.Name)]
public sealed class EnemyControllerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(30)]
    public void The_chaser_replays_the_heros_path_and_state_exactly_its_delay_in_physics_steps_late(int delay)
    {
        var chase = new ChasingHero();
        chase.Enemy.timeDelayFollow = delay;
        var heroX = new List<float>();
        var heroState = new List<StatusHero>();
        var jumped = false;
        // Leaves 40 frames to compare once the first delay frames have filled the path; a delay of
        // 4 gives 44 frames, of which 4 to 43 are checked.
        for (var frame = 0; frame < delay + 40; frame++)
        {
            if (frame == 3)
                chase.Run.Hero.MoveLeft(true);
            chase.Tick();
            // Set after the tick but before the sample, so index 5 holds the jump and the chaser
            // must show it at frame 5 + delay, or 9 for a delay of 4.
            if (frame == 5)
                chase.Run.Hero.statusHero = StatusHero.jump;
            heroX.Add(chase.Run.X);
            heroState.Add(chase.Run.Hero.statusHero);
            if (frame < delay)
                continue;
            // The chaser's target is the hero's old x less a fixed offset, so detalPoint.X is
            // taken off before comparing.
            Assert.Equal(heroX[frame - delay] - chase.Enemy.detalPoint.X, chase.Enemy.pointNewEnemy.X, 5);
            Assert.Equal(heroState[frame - delay], chase.Enemy.mesRunAniNow);
            jumped |= chase.Playing == "chaserJump";
        }
        // Proves the hero did change lane; otherwise the path comparison would hold for a straight
        // run too.
        Assert.Equal(-5f, chase.Run.X);
        Assert.True(jumped);
    }

    [Fact]
    public void A_pause_freezes_the_recording_so_the_delay_stays_the_same()
    {
        var chase = new ChasingHero();
        chase.Tick(20);
        var stored = chase.Enemy.stepHero.Count;
        Modules.statusGame = StatusGame.pause;
        chase.Run.Hero.MoveRight(true);
        chase.Tick(10);
        Assert.Equal(stored, chase.Enemy.stepHero.Count);
        // One step less than the delay is waiting after each tick: a delay of 10 leaves 9 stored.
        Assert.Equal(chase.Enemy.timeDelayFollow - 1, stored);
    }

    /// <summary>
    /// At 1 the chaser comes near, but on the bonus road it does so unseen. At 0 or 2 it stays far
    /// and hidden.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, true)]
    [InlineData(1, true, false, true)]
    [InlineData(0, false, false, false)]
    [InlineData(2, false, false, false)]
    public void From_out_of_sight_the_chaser_closes_in_only_when_the_counter_drops_to_one(int distance, bool onBonusRoad,
        bool visible, bool near)
    {
        var chase = new ChasingHero(startDistance: 2);
        chase.Tick(5);
        Assert.False(chase.Visible);
        Modules.useBonus = onBonusRoad;
        Modules.distanceEnemy = distance;
        chase.Tick();
        Assert.Equal(visible, chase.Visible);
        // 60 steps of 0.02 s give the move 1.2 s to finish, so the exact comparison below can
        // expect the end point itself.
        chase.Tick(60);
        Assert.Equal(visible, chase.Visible);
        Assert.Equal(near ? chase.Enemy.pointZNear : chase.Enemy.pointZFar, chase.Z);
    }

    [Fact]
    public void Falling_back_runs_at_the_game_speed_and_hides_the_chaser_only_when_it_is_far()
    {
        var chase = new ChasingHero();
        Assert.True(chase.Visible);
        Assert.Equal(chase.Enemy.pointZNear, chase.Z);
        Modules.distanceEnemy = 2;
        chase.Tick();
        // Distance covered in one step: the chaser's own speed scaled by the game speed, times
        // 0.02 s.
        var perFrame = chase.Enemy.speedMoveNearFar * Modules.speedGame * ChasingHero.step;
        Assert.Equal(chase.Enemy.pointZNear - perFrame, chase.Z, 4);
        // Still shown after the first step back, since hiding waits until the far point is
        // reached.
        Assert.True(chase.Visible);
        chase.Tick(60);
        Assert.Equal(chase.Enemy.pointZFar, chase.Z);
        Assert.False(chase.Visible);
    }

    [Fact]
    public void Caught_from_far_the_chaser_appears_close_behind_in_the_heros_lane_and_attacks_once()
    {
        var chase = new ChasingHero(startDistance: 2);
        chase.Run.Hero.MoveLeft(true);
        chase.Tick(30);
        // Reports the catch directly, with no obstacle involved. The chaser must be near and
        // visible before another tick runs.
        chase.Run.Hero.ColliderWithBarrier(TypeFalling.policeCatch);

        Assert.True(chase.Visible);
        Assert.Equal(chase.Enemy.pointZNear, chase.Z);
        chase.Tick();
        Assert.Equal("chaserAttack", chase.Playing);
        // Two seconds are enough for the attack to end; a null Playing afterwards shows that it
        // was not started again.
        chase.Tick(100);
        Assert.Equal(-5f, chase.X, 2);
        Assert.Equal(chase.Enemy.pointZNear, chase.Z);
        Assert.True(chase.Enemy.overGame);
        Assert.Null(chase.Playing);
    }

    [Theory]
    [InlineData(TypeFalling.front)]
    [InlineData(TypeFalling.back)]
    [InlineData(TypeFalling.backScene)]
    public void Any_other_crash_leaves_the_chaser_dazed_where_it_is(TypeFalling crash)
    {
        var chase = new ChasingHero();
        chase.Tick(20);
        // Taken before the crash and compared exactly after 31 steps, so even a slow drift would
        // fail the test.
        var z = chase.Z;
        chase.Run.Hero.ColliderWithBarrier(crash);
        chase.Tick();
        Assert.Equal("chaserStan", chase.Playing);
        chase.Tick(30);
        Assert.Equal(z, chase.Z);
    }

    [Fact]
    public void A_restart_after_a_save_me_empties_the_path_and_runs_again_from_far_behind()
    {
        var chase = new ChasingHero();
        chase.Tick(20);
        chase.Run.Hero.ColliderWithBarrier(TypeFalling.front);
        chase.Tick(10);
        // The game state is revived first, then the chaser is restarted from it. No tick follows,
        // so the asserts see the direct result of these two calls.
        Modules.RebornGame();
        chase.Enemy.ReStart(false);

        Assert.Empty(chase.Enemy.stepHero);
        Assert.False(chase.Enemy.overGame);
        Assert.Equal(chase.Enemy.pointZFar, chase.Z);
        Assert.False(chase.Visible);
        Assert.Equal("chaserRun", chase.Playing);
    }
}

/*
 * Drives the hero of a real running game into, over, under and past obstacles, and checks whether
 * each contact counts as a landing, a stumble or a crash. Each test opens a TrackRun at a held
 * speed, places obstacles by lane and depth, ticks until the moment for a swipe, and then reads
 * Modules and the hero. Modules.distanceEnemy carries the outcome between contacts: it is 2 with
 * the chaser far, a stumble brings it to 1, and a further one before it recovers to 0, which ends
 * the run.
 */
using System.Numerics;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner.Contacts;

/// <summary>Real obstacles coming at the hero at game speeds from the slowest to the fastest, driven through its commands.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class ContactScenarioTests
{
    /// <summary>
    /// The speeds are held for the whole test, so timings given in seconds stand for different
    /// distances: the same lead is about 1.9 times as long at 1.5 as at 0.78.
    /// </summary>
    public static TheoryData<float> Speeds => new() { 0.78f, 1.1f, 1.5f };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Landing_on_a_train_roof_is_a_landing(float speed)
    {
        using var run = new TrackRun(speed);
        var train = run.Place(Models.Builder("ParkedTrain"), 0, 150f);
        // The lead is track travel time to the hero's front, not a distance, so the jump has
        // equally long to rise at each speed.
        run.TickUntilAhead(train, 0.45f);

        run.Hero.MoveUp(true);
        // TickUntil tests its condition before the first tick, so this wait depends on MoveUp
        // leaving the run state at once.
        run.TickUntil(() => run.Hero.statusHero == StatusHero.run, "the hero never landed");

        // A counter still at 2 rules out a stumble, and the bottom contact shows the roof was met
        // from above.
        Assert.Equal((StatusGame.play, 2, TypeCollider.bottom), (Modules.statusGame, Modules.distanceEnemy, run.Hero.typeCollider));
        Assert.InRange(run.Position.Y, 4f, 4.2f);
        // Rides the roof to its end, so that a late contact with the same train would also be
        // noticed.
        run.TickUntilPassed(train);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    /// <summary>The start shifts where the ramp's foot and top fall between physics steps; at top speed a step can carry the track 2.25 units.</summary>
    [Theory]
    [InlineData(0.78f, 0f)]
    [InlineData(1.1f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(1.5f, 1.2f)]
    [InlineData(1.5f, 1.5f)]
    public void Running_up_a_ramp_takes_the_hero_onto_the_roof(float speed, float start)
    {
        using var run = new TrackRun(speed);
        // Moves the near end from 100 to 101.2 or 101.5, shifts smaller than one 2.25 unit step,
        // so the steps meet the ramp at other points.
        var train = run.Place(Models.Builder("RampTrain"), 0, 100f + start);
        var highest = 0f;
        // The condition also records the peak height, which has to be sampled every frame because
        // the hero is down again once the train has passed. It stops early if the run ends.
        run.TickUntil(() =>
        {
            highest = MathF.Max(highest, run.Position.Y);
            return train.NearEnd + train.lengthBarrier < -2f || Modules.statusGame != StatusGame.play;
        }, "the train never passed");

        Assert.Equal((StatusGame.play, 2), (Modules.statusGame, Modules.distanceEnemy));
        // The lower bound proves the roof was reached; the upper one that the ramp did not throw
        // the hero far above it.
        Assert.InRange(highest, 3.9f, 4.5f);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Swiping_into_a_train_in_the_next_lane_stumbles_and_bounces_back(float speed)
    {
        using var run = new TrackRun(speed);
        var train = run.Place(Models.Builder("OncomingTrain"), 1, 120f);
        // With the near end at -1 the front of the train is already behind the hero's back, half a
        // unit from its centre, so the swipe meets the side.
        run.TickUntil(() => train.NearEnd < -1f, "the train never came alongside");

        run.Hero.MoveRight(true);
        // doneBackHero turns false when the bounce starts and true again when it ends, so it marks
        // both moments.
        run.TickUntil(() => !run.Hero.doneBackHero, "the hero never hit the train");

        // The added speed factor is 0 while the hero bounces back and must return to 1, or the
        // track would stay still.
        Assert.Equal((TypeCollider.right, 1, 0f), (run.Hero.typeCollider, Modules.distanceEnemy, Modules.speedAddMoreUse));
        run.TickUntil(() => run.Hero.doneBackHero, "the bounce back never ended");
        Assert.Equal((0f, 0, StatusGame.play, 1f), (run.Position.X, run.Hero.numberLaneOld, Modules.statusGame, Modules.speedAddMoreUse));
    }

    // A train throws the runner back into the scenery (at the screen); a barrier drops it where it stands.
    public static TheoryData<string, float, StatusHero> OwnLaneObstacles()
    {
        // Crosses five models with three speeds, giving 15 cases; the expected fall depends on the
        // model alone.
        var cases = new TheoryData<string, float, StatusHero>();
        foreach (var (name, fall) in new[] { ("ParkedTrain", StatusHero.fallB), ("OncomingTrain", StatusHero.fallB), ("LowBarrier", StatusHero.fallA),
                     ("HighBarrier", StatusHero.fallA), ("FullBarrier", StatusHero.fallA) })
            foreach (var speed in new[] { 0.78f, 1.1f, 1.5f })
                cases.Add(name, speed, fall);
        return cases;
    }

    [Theory]
    [MemberData(nameof(OwnLaneObstacles))]
    public void Running_into_an_obstacle_in_the_own_lane_is_a_frontal_crash(string model, float speed, StatusHero fall)
    {
        using var run = new TrackRun(speed);
        var obstacle = run.Place(Models.Builder(model), 0, 90f);

        // Also returns as soon as the run is over, so a crash ends the wait without a timeout.
        run.TickUntilPassed(obstacle);

        Assert.Equal((StatusGame.over, TypeCollider.front, fall), (Modules.statusGame, run.Hero.typeCollider, run.Hero.statusHero));
        // A frontal crash ends the run by itself and leaves the chaser's counter untouched.
        Assert.Equal(2, Modules.distanceEnemy);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Swiping_into_a_side_wall_is_a_side_hit(float speed)
    {
        using var run = new TrackRun(speed);
        run.Hero.MoveLeft(true);
        // The hero must have settled in the left lane first, so that the next swipe leads off the
        // track and into the wall.
        run.TickUntil(() => run.Hero.doneMoveLeftRight, "the first lane change never settled");
        // A wall 200 long with its near end at -100 reaches from -100 to 100, so the hero is
        // beside its middle and cannot meet an end.
        run.Place((scene, parent) => StructureModels.SideWall(scene, parent, onLeft: true, length: 200f), 0, -100f);
        run.Tick();

        run.Hero.MoveLeft(true);
        run.TickUntil(() => !run.Hero.doneBackHero, "the hero never hit the wall");

        Assert.Equal((TypeCollider.left, 1), (run.Hero.typeCollider, Modules.distanceEnemy));
        run.TickUntil(() => run.Hero.doneBackHero, "the bounce back never ended");
        // The bounce returns the hero to the left lane it swiped from, at x -5, not to the centre.
        Assert.Equal((-5f, StatusGame.play), (run.Position.X, Modules.statusGame));
    }

    /// <summary>
    /// The two arrival times lie on either side of the hero's crossing: at 0.13 s the wall is there
    /// just before the hero's side touches it, at 0.22 s the hero's middle is already past.
    /// </summary>
    [Theory]
    [InlineData(0.78f, 0.13f)]
    [InlineData(1.5f, 0.13f)]
    [InlineData(0.78f, 0.22f)]
    [InlineData(1.5f, 0.22f)]
    public void The_end_of_a_side_wall_arriving_head_on_is_still_a_side_hit(float speed, float wallArrives)
    {
        using var run = new TrackRun(speed);
        run.Hero.MoveLeft(true);
        run.TickUntil(() => run.Hero.doneMoveLeftRight, "the first lane change never settled");
        var wall = run.Place((scene, parent) => StructureModels.SideWall(scene, parent, onLeft: true), 0, 100f);
        // The hero's side reaches the wall about 0.14 s after the swipe and its middle passes the wall at 0.19 s.
        run.TickUntilAhead(wall, wallArrives);

        run.Hero.MoveLeft(true);
        // Accepts either outcome, so that a wrongly ended run fails on the assert below with its
        // values instead of on the timeout.
        run.TickUntil(() => !run.Hero.doneBackHero || Modules.statusGame != StatusGame.play, "the wall never arrived");

        Assert.Equal((TypeCollider.left, 1), (run.Hero.typeCollider, Modules.distanceEnemy));
        // Gives a bounce one second to finish before the final state is judged.
        run.TickSeconds(1f);
        // Back in the lane, or beyond the wall's end and unable to return: never a run that stands still for good.
        Assert.True(run.Hero.doneBackHero ? run.Position.X == -5f : run.Hero.statusHero == StatusHero.fallB,
            $"held at x {run.Position.X} in {Modules.statusGame}");
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void An_obstacle_coming_from_behind_never_crashes_the_hero(float speed)
    {
        using var run = new TrackRun(speed);
        var train = run.Place(Models.Builder("ParkedTrain"), 0, -45f);

        // The train gains on the hero from behind at the track's speed.
        for (var frame = 0; frame < 90; frame++)
        {
            // The track carries the train back by one share of travel per frame, so adding two
            // leaves a net gain of one.
            train.Transform.LocalPosition += new Vector3(0f, 0f, 2f * TrackRun.UnitsPerSecond * TrackRun.frame);
            run.Tick();
        }

        Assert.Equal((StatusGame.play, 2), (Modules.statusGame, Modules.distanceEnemy));
        // The last contact is still the ground, so the train did not register as a hit from any
        // side.
        Assert.Equal(TypeCollider.bottom, run.Hero.typeCollider);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Swiping_into_the_back_half_of_a_passing_train_is_a_stumble_not_a_crash(float speed)
    {
        using var run = new TrackRun(speed);
        var train = run.Place(Models.Builder("ParkedTrain"), 1, 100f);
        // The hero meets the train's side about 0.17 s after the swipe; by then its middle is 5 units behind.
        run.TickUntil(() => train.Transform.Position.Z < TrackRun.UnitsPerSecond * 0.17f - 5f, "the train never passed halfway");

        run.Hero.MoveRight(true);
        run.TickUntil(() => !run.Hero.doneBackHero, "the hero never touched the train");

        // The side contact must count as a stumble even though the hero reaches the train behind
        // its middle.
        Assert.Equal((StatusGame.play, TypeCollider.right, 1), (Modules.statusGame, run.Hero.typeCollider, Modules.distanceEnemy));
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Two_stumbles_within_the_recovery_time_end_with_the_catch(float speed)
    {
        using var run = new TrackRun(speed);
        var first = run.Place(Models.Builder("ParkedTrain"), 1, 100f);
        // Starts 60 units beyond the first train and in the opposite lane, so the second hit
        // follows soon, before the counter is back at 2.
        var second = run.Place(Models.Builder("ParkedTrain"), -1, 160f);
        run.TickUntil(() => first.NearEnd < -5f, "the first train never came alongside");
        run.Hero.MoveRight(true);
        run.TickUntil(() => !run.Hero.doneBackHero, "the first hit never happened");
        // The hero has to be back in the middle lane before swiping left, or the swipe would not
        // lead into the second train's lane.
        run.TickUntil(() => run.Hero.doneBackHero, "the bounce back never ended");
        run.TickUntil(() => second.NearEnd < -5f, "the second train never came alongside");

        run.Hero.MoveLeft(true);
        run.TickUntil(() => Modules.statusGame != StatusGame.play, "the second hit never happened");

        // The second stumble takes the counter from 1 to 0, and the fall is the one for a catch,
        // not for a crash.
        Assert.Equal((StatusGame.over, StatusHero.fallC, 0), (Modules.statusGame, run.Hero.statusHero, Modules.distanceEnemy));
    }

    [Fact]
    public void Stumbles_further_apart_than_the_recovery_time_are_survived()
    {
        using var run = new TrackRun(1.1f);
        var first = run.Place(Models.Builder("ParkedTrain"), 1, 60f);
        run.TickUntil(() => first.NearEnd < -5f, "the first train never came alongside");
        run.Hero.MoveRight(true);
        run.TickUntil(() => !run.Hero.doneBackHero, "the first hit never happened");
        // Waits for the counter itself, not for a fixed time, and places the second train only
        // afterwards, so the test holds whatever the recovery time is.
        run.TickUntil(() => Modules.distanceEnemy == 2, "the chaser never fell back");
        var second = run.Place(Models.Builder("ParkedTrain"), -1, 60f);
        run.TickUntil(() => second.NearEnd < -5f, "the second train never came alongside");

        run.Hero.MoveLeft(true);
        run.TickUntil(() => !run.Hero.doneBackHero, "the second hit never happened");

        // The second hit counts as a first one again: 2 goes to 1 and the run continues.
        Assert.Equal((StatusGame.play, 1), (Modules.statusGame, Modules.distanceEnemy));
    }

    [Fact]
    public void A_stumble_in_the_first_seconds_of_a_run_lets_the_chaser_catch_the_hero()
    {
        // Skips the constructor's wait for the counter to reach 2, so the chaser is still close
        // and a single stumble is enough for the catch.
        using var run = new TrackRun(0.78f, chaserFar: false);
        // Placed just 15 units ahead, to be alongside before the chaser has fallen back.
        var train = run.Place(Models.Builder("ParkedTrain"), 1, 15f);
        run.TickUntil(() => train.NearEnd < -3f, "the train never came alongside");

        run.Hero.MoveRight(true);
        run.TickUntil(() => Modules.statusGame != StatusGame.play, "the hit never happened");

        Assert.Equal((StatusHero.fallC, 0), (run.Hero.statusHero, Modules.distanceEnemy));
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_jump_over_a_low_barrier_passes(float speed)
    {
        using var run = new TrackRun(speed);
        var barrier = run.Place(BarrierModels.LowBarrier, 0, 80f);
        // Jumping 0.15 s before contact gives the hero time to rise above the barrier; the crash
        // test below leaves 0.02 s.
        run.TickUntilAhead(barrier, 0.15f);

        run.Hero.MoveUp(true);
        run.TickUntilPassed(barrier);
        // Waits for the landing too, so that coming down behind the barrier is part of what must
        // succeed.
        run.TickUntil(() => run.Hero.statusHero == StatusHero.run, "the hero never landed");

        Assert.Equal((StatusGame.play, 2), (Modules.statusGame, Modules.distanceEnemy));
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_roll_under_a_high_barrier_passes(float speed)
    {
        using var run = new TrackRun(speed);
        var barrier = run.Place(BarrierModels.HighBarrier, 0, 80f);
        // The roll starts 0.1 s ahead, so the hero is already low when the barrier arrives.
        run.TickUntilAhead(barrier, 0.1f);

        run.Hero.MoveDown(true);
        run.TickUntilPassed(barrier);

        Assert.Equal((StatusGame.play, 2), (Modules.statusGame, Modules.distanceEnemy));
        // Checked after the pass, because a roll that never ended would still get under the
        // barrier.
        run.TickUntil(() => !run.Hero.isDown, "the roll never ended");
    }

    [Fact]
    public void A_low_barrier_that_comes_too_early_after_the_jump_starts_is_still_a_crash()
    {
        using var run = new TrackRun(1.5f);
        var barrier = run.Place(BarrierModels.LowBarrier, 0, 80f);
        // With 0.02 s left the jump has begun but the hero has hardly risen, so the barrier still
        // hits it from the front.
        run.TickUntilAhead(barrier, 0.02f);

        run.Hero.MoveUp(true);
        run.TickUntilPassed(barrier);

        Assert.Equal((StatusGame.over, StatusHero.fallA), (Modules.statusGame, run.Hero.statusHero));
    }
}

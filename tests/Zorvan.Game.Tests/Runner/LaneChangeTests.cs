/*
 * Drives the hero sideways and checks that a change settles exactly on its lane at uneven frame
 * lengths, how a swipe made during a change is queued, replaced or forgotten, and when a move is
 * refused. A test builds a RunningHero, calls MoveLeft or MoveRight, ticks until doneMoveLeftRight
 * is set, then reads lane numbers and position. Lanes -1, 0 and 1 lie 5 units apart. The tests
 * write static Modules state, so the class joins the registry collection, whose tests xUnit does
 * not run in parallel with one another.
 */
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner;

[Collection(Registry.RegistryCollection.Name)]
public sealed class LaneChangeTests
{
    /// <summary>
    /// Each entry is a cycle of frame lengths in seconds: steady rates from 3 to 144 frames a
    /// second, then uneven mixes.
    /// </summary>
    public static TheoryData<float[]> FrameTimes => new()
    {
        new[] { 1f / 60f },
        new[] { 1f / 30f },
        new[] { 1f / 144f },
        new[] { 1f / 3f },
        new[] { 0.07f, 0.001f, 0.2f, 0.013f },
        new[] { 0.0173f, 0.0491f },
    };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void A_lane_change_from_the_middle_settles_exactly_on_the_next_lane(float[] frameTimes)
    {
        foreach (var (move, lane) in new (Action<HeroController> Move, int Lane)[] { (h => h.MoveLeft(true), -1), (h => h.MoveRight(true), 1) })
        {
            var run = new RunningHero();
            move(run.Hero);
            // The index wraps so that a short cycle repeats: with four lengths, i = 5 takes entry
            // 1.
            for (var i = 0; !run.Hero.doneMoveLeftRight; i++)
                run.Tick(frameTimes[i % frameTimes.Length]);

            // Equality without a tolerance holds only if the end of the change puts the hero on
            // the lane itself, not where summed float steps happen to stop.
            Assert.Equal(lane * 5f, run.X);
            Assert.Equal((lane, lane), (run.Hero.numberLaneOld, run.Hero.numberLaneNew));
            Assert.Equal(run.Hero.Transform.Position, run.Hero.GetOldPoint());
        }
    }

    [Fact]
    public void A_swipe_during_a_change_runs_as_soon_as_the_change_settles()
    {
        var run = new RunningHero();
        run.Hero.MoveLeft(true);
        run.Tick();
        run.Hero.MoveRight(true);
        Assert.Equal(QueuedMove.right, run.Hero.addMoreMove);

        // The wait is on numberLaneOld because the queued move starts as the first one settles: by
        // then the new lane is already -1 + 1 = 0 and the queue is empty.
        run.TickUntil(() => run.Hero.numberLaneOld == -1, "the first change never settled");
        Assert.Equal((0, true, QueuedMove.none), (run.Hero.numberLaneNew, run.Hero.mesStartMove, run.Hero.addMoreMove));

        run.TickUntilSettled();
        Assert.Equal(0f, run.X);
    }

    [Fact]
    public void A_second_swipe_during_a_change_replaces_the_first()
    {
        var run = new RunningHero();
        run.Hero.MoveLeft(true);
        run.Tick();
        run.Hero.MoveLeft(true);
        run.Hero.MoveRight(true);

        // The first wait covers the move to lane -1, the second the queued one back to 0. Had the
        // earlier left swipe stayed queued, the hero would rest at -5.
        run.TickUntilSettled();
        run.TickUntilSettled();

        Assert.Equal(0f, run.X);
        Assert.Equal(QueuedMove.none, run.Hero.addMoreMove);
    }

    [Fact]
    public void A_queued_left_move_in_the_left_lane_stays_queued_until_another_move_starts()
    {
        var run = new RunningHero();
        run.Hero.MoveLeft(true);
        run.Tick();
        run.Hero.MoveLeft(true);
        run.TickUntilSettled();
        // Two more seconds' worth of ticks at 60 a second show that the queued move is held, not
        // merely late.
        for (var i = 0; i < 120; i++)
            run.Tick();

        Assert.Equal(-5f, run.X);
        Assert.Equal(QueuedMove.left, run.Hero.addMoreMove);

        run.Hero.MoveRight(true);
        Assert.Equal(QueuedMove.none, run.Hero.addMoreMove);
    }

    [Fact]
    public void A_swipe_without_queueing_during_a_change_is_forgotten()
    {
        var run = new RunningHero();
        run.Hero.MoveLeft(true);
        run.Tick();
        // Passing false asks for no queueing, so the swipe is dropped while the first change is
        // under way.
        run.Hero.MoveRight(false);

        run.TickUntilSettled();

        Assert.Equal((QueuedMove.none, false), (run.Hero.addMoreMove, run.Hero.mesStartMove));
    }

    [Theory]
    [InlineData(StatusGame.menu)]
    [InlineData(StatusGame.over)]
    [InlineData(StatusGame.start)]
    public void Lane_changes_start_only_in_play(StatusGame status)
    {
        var run = new RunningHero();
        Modules.statusGame = status;

        run.Hero.MoveLeft(true);

        Assert.Equal((true, QueuedMove.none), (run.Hero.doneMoveLeftRight, run.Hero.addMoreMove));
    }

    /// <summary>
    /// One flag is set per row, so each condition must be enough to refuse the move by itself.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_move_out_of_an_outer_lane_is_refused_in_the_tutorial_on_the_bonus_road_and_in_flight(bool guide, bool bonusRoad, bool flying)
    {
        var run = new RunningHero();
        // The hero has to stand in lane 1 before the flags change; an accepted move would then set
        // numberLaneNew to 2.
        run.Hero.MoveRight(true);
        run.TickUntilSettled();
        (Modules.gameGuide, Modules.useBonus, Modules.useCable) = (guide, bonusRoad, flying);

        run.Hero.MoveRight(true);

        Assert.Equal((true, 1), (run.Hero.doneMoveLeftRight, run.Hero.numberLaneNew));
    }
}

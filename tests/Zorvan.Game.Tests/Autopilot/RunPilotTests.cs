/*
 * Puts a RunPilot in charge of the real hero on a TrackRun and checks how it gets past obstacles
 * placed ahead. In every test a frame is the same pair of calls: the pilot steps on the hero
 * first, then the track ticks, so a command is given before the movement it should affect. The
 * loops stop when the obstacle is behind, when the awaited event happens or when the status leaves
 * play, and the assertions after them tell these endings apart. The status and the hoverboard
 * count live in the static Modules.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.Autopilot;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Runner.Contacts;

namespace Zorvan.Game.Tests.Autopilot;

/// <summary>The autopilot steering the real hero at real obstacles coming down the track.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class RunPilotTests
{
    /// <summary>
    /// Obstacles are given by name and turned into model functions by Builder, so a new name here
    /// needs its own arm there.
    /// </summary>
    public static TheoryData<string, float> Speeds => new()
    {
        { nameof(BarrierModels.LowBarrier), 1f }, { nameof(BarrierModels.LowBarrier), 1.8f },
        { nameof(BarrierModels.HighBarrier), 1f }, { nameof(BarrierModels.HighBarrier), 1.8f },
        { nameof(TrainModels.ParkedTrain), 1f }, { nameof(TrainModels.ParkedTrain), 1.8f },
        { nameof(BarrierModels.FullBarrier), 1.4f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Gets_past_an_obstacle_in_its_lane_the_way_the_obstacle_asks(string obstacle, float speed)
    {
        using var run = new TrackRun(speed);
        var obstacleAhead = run.Place(Builder(obstacle), lane: 0, nearZ: 60f);
        var pilot = new RunPilot(new RunHeroCommands());
        var (jumped, rolled, lanes) = (false, false, 0);
        // The condition does work as well as deciding: each call steps the pilot, ticks the track
        // and records what the hero did.
        run.TickUntil(() =>
        {
            pilot.Step(run.Hero, TrackRun.frame, TrackRun.UnitsPerSecond);
            run.Tick();
            // Kept once seen, because the jump or roll may be over by the time the obstacle has
            // passed.
            jumped |= run.Hero.statusHero == StatusHero.jump;
            rolled |= run.Hero.isDown;
            // The largest distance from the middle lane on either side, so a dodge still counts
            // after the hero has come back to lane 0.
            lanes = Math.Max(lanes, Math.Abs(run.Hero.numberLaneNew));
            // NearEnd plus lengthBarrier is the far end, so the whole obstacle must be more than 2
            // units past zero. A crash ends the wait too, and the status check below then reports
            // it.
            return obstacleAhead.NearEnd + obstacleAhead.lengthBarrier < -2f || Modules.statusGame != StatusGame.play;
        }, "the obstacle never passed");

        Assert.Equal(StatusGame.play, Modules.statusGame);
        switch (obstacle)
        {
            case nameof(BarrierModels.LowBarrier):
                Assert.True(jumped && lanes == 0, "a low barrier is jumped in its lane");
                break;
            case nameof(BarrierModels.HighBarrier):
                Assert.True(rolled && lanes == 0, "a high barrier is rolled under in its lane");
                break;
            // Parked trains and full barriers both land here. One lane aside is required: 0 means
            // it never dodged, 2 cannot come from a single sidestep.
            default:
                Assert.True(lanes == 1, "a train or a full barrier is passed in the next lane");
                break;
        }
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.75f)]
    [InlineData(0.9f)]
    public void Clears_two_low_barriers_in_a_row_whose_second_comes_while_the_first_jump_falls(float secondsApart)
    {
        using var run = new TrackRun(1f);
        var first = run.Place(BarrierModels.LowBarrier, lane: 0, nearZ: 60f);
        // The gap in seconds becomes a distance: at 45 units per second, 0.6 s puts the second
        // barrier 27 units behind the first, at 87.
        var second = run.Place(BarrierModels.LowBarrier, lane: 0, nearZ: 60f + TrackRun.UnitsPerSecond * secondsApart);
        var pilot = new RunPilot(new RunHeroCommands());
        var lanes = 0;
        run.TickUntil(() =>
        {
            pilot.Step(run.Hero, TrackRun.frame, TrackRun.UnitsPerSecond);
            run.Tick();
            lanes = Math.Max(lanes, Math.Abs(run.Hero.numberLaneNew));
            return second.NearEnd + second.lengthBarrier < -2f || Modules.statusGame != StatusGame.play;
        }, "the barriers never passed");

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(first.NearEnd < 0f);
        // Sidestepping would also survive, so staying in lane 0 is what proves that both barriers
        // were jumped.
        Assert.Equal(0, lanes);
    }

    [Theory]
    [InlineData(0.35f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void Gets_past_a_high_barrier_that_comes_soon_after_a_jumped_low_one(float secondsApart)
    {
        using var run = new TrackRun(1.5f);
        run.Place(BarrierModels.LowBarrier, lane: 0, nearZ: 80f);
        var high = run.Place(BarrierModels.HighBarrier, lane: 0, nearZ: 80f + TrackRun.UnitsPerSecond * secondsApart);
        var pilot = new RunPilot(new RunHeroCommands());
        run.TickUntil(() =>
        {
            pilot.Step(run.Hero, TrackRun.frame, TrackRun.UnitsPerSecond);
            run.Tick();
            return high.NearEnd + high.lengthBarrier < -2f || Modules.statusGame != StatusGame.play;
        }, "the barriers never passed");

        // Only survival counts here: rolling in time or changing lanes are both accepted.
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void Boxed_in_by_trains_in_every_lane_it_jumps_onto_a_roof()
    {
        using var run = new TrackRun(1f);
        // Lanes -1, 0 and 1 are all filled at the same distance, so no sidestep leads past the
        // trains.
        for (var lane = -1; lane <= 1; lane++)
            run.Place((scene, parent) => TrainModels.ParkedTrain(scene, parent), lane, nearZ: 50f);
        var pilot = new RunPilot(new RunHeroCommands());
        var highest = 0f;
        // Until the trains' fronts have passed: 50 units at 45 units per second, and a margin.
        for (var frame = 0; frame < 90 && Modules.statusGame == StatusGame.play; frame++)
        {
            pilot.Step(run.Hero, TrackRun.frame, TrackRun.UnitsPerSecond);
            run.Tick();
            // The peak is kept because the hero may be lower again when the loop ends.
            highest = MathF.Max(highest, run.Position.Y);
        }
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(highest > 3.8f, $"the runner stayed below the roofs (highest {highest})");
    }

    [Fact]
    public void Boxed_in_by_walls_in_every_lane_it_rides_a_hoverboard()
    {
        using var run = new TrackRun(1f);
        (Modules.totalSkis, Modules.useSkis) = (2, false);
        for (var lane = -1; lane <= 1; lane++)
            run.Place(BarrierModels.FullBarrier, lane, nearZ: 50f);
        var pilot = new RunPilot(new RunHeroCommands());
        run.TickUntil(() =>
        {
            pilot.Step(run.Hero, TrackRun.frame, TrackRun.UnitsPerSecond);
            run.Tick();
            // Stops on the frame the board comes into use. If the hero crashes first, useSkis is
            // still false and the check below fails.
            return Modules.useSkis || Modules.statusGame != StatusGame.play;
        }, "no board was ridden");
        Assert.True(Modules.useSkis);
        // Starting from 2 boards, riding must cost exactly one.
        Assert.Equal(1, Modules.totalSkis);
    }

    /// <summary>
    /// A name without an arm of its own gives a parked train.
    /// </summary>
    private static Func<Scene, SceneObject?, SceneObject> Builder(string name) => name switch
    {
        nameof(BarrierModels.LowBarrier) => BarrierModels.LowBarrier,
        nameof(BarrierModels.HighBarrier) => BarrierModels.HighBarrier,
        nameof(BarrierModels.FullBarrier) => BarrierModels.FullBarrier,
        _ => (scene, parent) => TrainModels.ParkedTrain(scene, parent),
    };
}

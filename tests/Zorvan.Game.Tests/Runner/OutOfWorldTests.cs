/*
 * Checks where the world ends and what happens to a run when the hero passes that edge. The bounds
 * are tested directly through IsOutOfWorld, then by moving the hero left, lane by lane, until the
 * run is over, and last on a display copy, which must not react at all.
 */
using System.Numerics;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner;

[Collection(Registry.RegistryCollection.Name)]
public sealed class OutOfWorldTests
{
    /// <summary>
    /// The bounds themselves still count as inside, which matters because a move out of an outer
    /// lane lands exactly on 10 or -10.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, false)]
    [InlineData(10f, 0f, false)]
    [InlineData(0f, -50f, false)]
    [InlineData(-10.001f, 0f, true)]
    [InlineData(10.001f, 0f, true)]
    [InlineData(0f, -50.01f, true)]
    public void The_world_ends_beyond_ten_units_to_either_side_and_fifty_below(float x, float y, bool outside) =>
        Assert.Equal(outside, HeroController.IsOutOfWorld(new Vector3(x, y, 0f)));

    [Fact]
    public void A_move_out_of_the_left_lane_reaches_exactly_minus_ten_and_the_next_one_ends_the_run()
    {
        var run = new RunningHero();
        Modules.coinPlayer = 12;
        run.Hero.MoveLeft(true);
        run.TickUntilSettled();

        run.Hero.MoveLeft(true);
        run.TickUntilSettled();
        run.Tick();
        Assert.Equal(-10f, run.X);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        // From -10 this move heads for -15, so the run ends on the way, once X is below -10. The
        // limit of 600 ticks lets a run that never ends fail at the assertion.
        run.Hero.MoveLeft(true);
        for (var i = 0; i < 600 && Modules.statusGame == StatusGame.play; i++)
            run.Tick();

        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.InRange(run.X, -15f, -10.0001f);
        Assert.True(Modules.showScorePlay);
        Assert.Equal(12, Modules.totalCoin);
    }

    [Fact]
    public void A_display_copy_ignores_restarts_and_frames()
    {
        var run = new RunningHero();
        run.Hero.SetupShowMenu(1);
        // At -30 a running hero would be out of the world, so a status still in play shows that
        // the tick was ignored.
        run.Hero.Transform.Position = new Vector3(-30f, 0f, 0f);

        run.Hero.ReStart();
        run.Tick();

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Null(run.Hero.SceneObject.GetComponent<Zorvan.Engine.Physics.Rigidbody>());
        Assert.Equal(-30f, run.X);
    }
}

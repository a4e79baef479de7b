/*
 * Covers the three flying items, jetpack, hoverbike and trampoline: the lane they start from, the
 * climb, the end of the flight, the switch from one to another and the sky coins. Most tests take
 * an item through PowerUpRun, which plays the whole game in steps of 0.02 seconds, then compare
 * the Modules flags, the worn model and the timer panel, which have to change together. The coin
 * line is tested once on the bare PowerUpHudRig, where the test scrolls it by hand, and once on
 * the laid track.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Runner.Balloon;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.PowerUps;

[Collection(Registry.RegistryCollection.Name)]
public sealed class FlightTests
{
    /// <summary>
    /// The change to a side lane comes after 1 and no later than 1.5, not at the halfway point of
    /// 2.5: a pick-up at 1 keeps the hero in lane 0, one at 1.5 puts him in lane 1 at X = 5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(1f, 0)]
    [InlineData(1.5f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(1.6f, 1)]
    [InlineData(-2.5f, -1)]
    [InlineData(-5f, -1)]
    public void A_flight_starts_from_the_lane_nearest_the_pick_up(float pickupX, int lane)
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.jetpack, pickupX);

        Assert.Equal((lane, lane), (run.Hero.numberLaneOld, run.Hero.numberLaneNew));
        Assert.Equal(lane * 5f, run.X);
    }

    [Fact]
    public void A_jetpack_holds_its_height_while_its_panel_lives_and_falls_once_it_is_gone()
    {
        using var run = new PowerUpRun();
        run.Hero.speedJumpRocket = 6f;
        // Level 3 gives the jetpack 14 to 19 seconds, time enough to climb and then hold the
        // height.
        Modules.levelUpgradeRocket = 3;
        run.Take(TypeItems.jetpack);

        Assert.True(Modules.useRocket);
        Assert.NotNull(run.Worn(WornModelNames.rocket));
        Assert.Equal(2f, Modules.speedAddMoreUse);
        Assert.Equal(2f, run.Hero.myCollider!.Transform.LocalScale.X);
        run.TickUntil(() => run.Hero.Transform.Position.Y >= run.Hero.jumpRocketHeight, "the jetpack never reached its height");
        var panel = run.Panel(TypeItems.jetpack);
        // Stops five steps before the panel runs out: with a total of 700 and 100 already counted,
        // 595 steps. Max keeps the number from going negative if the climb used up the time.
        run.Steps(Math.Max(panel.totalTime - panel.runTimeCool - 5, 0));
        Assert.Equal(run.Hero.jumpRocketHeight, run.Hero.Transform.Position.Y, 3);
        Assert.True(Modules.useRocket);

        // Forty steps cover the last five, the closing of the panel and a fall of more than half a
        // unit.
        run.Steps(40);

        Assert.False(Modules.useRocket);
        Assert.Null(run.Worn(WornModelNames.rocket));
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.Equal(1f, run.Hero.myCollider.Transform.LocalScale.X);
        Assert.True(run.Hero.Transform.Position.Y < run.Hero.jumpRocketHeight - 0.5f);
    }

    [Theory]
    [InlineData(TypeItems.jetpack)]
    [InlineData(TypeItems.hoverbike)]
    [InlineData(TypeItems.trampoline)]
    public void With_the_default_character_a_flight_reaches_the_sky_line_in_under_two_seconds(TypeItems flight)
    {
        using var run = new PowerUpRun();
        run.Take(flight);

        var steps = 0;
        // The hero's own climbing speed is left alone here. The limit of 500 steps, 10 seconds,
        // ends the loop for a flight that never gets there, and the range below then fails.
        while (run.Hero.Transform.Position.Y < SkyLevel.height - 1e-3f && steps < 500)
        {
            run.Steps(1);
            steps++;
        }

        // One to two seconds are 50 to 100 steps of 0.02.
        Assert.InRange(steps * PowerUpRun.step, 1f, 2f);
        Assert.True(Modules.useRocket || Modules.useCable || Modules.useJumper, "the flight ended before its top");
    }

    [Fact]
    public void A_trampoline_during_a_jetpack_flight_ends_the_flight_and_jumps_from_its_own_lane_without_the_speed_effect()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.jetpack);
        run.Steps(10);
        // Taken at X = 5, so the jump must start from lane 1 although the jetpack was flying in
        // lane 0.
        run.Take(TypeItems.trampoline, 5f);
        run.Steps(1);

        Assert.False(Modules.useRocket);
        Assert.True(Modules.useJumper);
        // The flight ends at once but its panel closes over several steps: it is still found here,
        // and gone after twenty more.
        Assert.True(run.Panel(TypeItems.jetpack).IsClosing);
        Assert.Null(run.Worn(WornModelNames.rocket));
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.Equal(1, run.Hero.numberLaneOld);
        Assert.Equal(TypeAniRun.runJumper, run.Hero.typeAniRun);
        run.Steps(20);
        Assert.Null(Modules.GetPanelShowItem(TypeItems.jetpack));
        Assert.True(run.Hero.Transform.Position.Y > 1f, "the trampoline jump rises");
    }

    [Fact]
    public void A_hoverbike_replaces_a_jetpack_and_a_jetpack_a_hoverbike()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.jetpack);
        run.Take(TypeItems.hoverbike);
        run.Steps(1);
        Assert.Equal((false, true), (Modules.useRocket, Modules.useCable));
        Assert.Null(run.Worn(WornModelNames.rocket));
        Assert.NotNull(run.Worn(WornModelNames.cable));
        Assert.True(run.Panel(TypeItems.jetpack).IsClosing);

        // The first jetpack's panel is still closing at this point, so the second one also has to
        // survive the end of that closing.
        run.Take(TypeItems.jetpack);
        run.Steps(1);
        Assert.Equal((true, false), (Modules.useRocket, Modules.useCable));
        Assert.Null(run.Worn(WornModelNames.cable));
        Assert.NotNull(run.Worn(WornModelNames.rocket));
    }

    [Fact]
    public void A_jetpack_flight_collects_the_sky_coin_line()
    {
        var run = new PowerUpHudRig();
        run.Run.Hero.speedJumpRocket = 6f;
        // At level 10 the jetpack lasts at least 35 seconds, well beyond the climb and the 400
        // steps, or 8 seconds, of scrolling.
        Modules.levelUpgradeRocket = 10;
        var pool = new SceneObject("PoolOthers", scene: run.Scene);
        var line = pool.AddComponent<HighItemsController>();
        // One long segment keeps the line in the hero's lane.
        line.rangeChange = new Vector2(1000f, 1001f);
        for (var i = 0; i < 12; i++)
        {
            var coin = CoinModels.Coin(run.Scene, pool, sky: true);
            line.listCoins.Add(coin);
        }
        Modules.poolOthers = pool;
        run.Take(TypeItems.jetpack);
        run.Run.TickUntil(() => run.Run.Hero.Transform.Position.Y >= run.Run.Hero.jumpRocketHeight, "the jetpack never reached its height", PowerUpHudRig.step);

        for (var i = 0; i < 400; i++)
        {
            // The rig has no track to move the coins, so the test does it: 400 steps of 0.5 are
            // 200 units.
            pool.Transform.LocalPosition -= new Vector3(0f, 0f, 0.5f);
            run.Steps(1);
        }

        Assert.True(Modules.useRocket);
        // About 30 coins from a line of 12 means that coins already passed are put back ahead and
        // taken again.
        Assert.InRange(Modules.coinPlayer, 29, 31);
    }

    [Fact]
    public void On_the_real_track_the_sky_coins_scroll_with_the_chunk_laid_last_into_the_jetpack()
    {
        using var run = new SceneSwitchRun();
        var line = Modules.GetHighItemsController()!;

        run.Hero.RunFunctionItem(TypeItems.jetpack, 0f, false);
        run.TickUntil(() => run.Position.Y >= run.Hero.jumpRocketHeight, "the jetpack never reached its height");
        run.TickSeconds(3f);

        Assert.True(Modules.useRocket);
        // The current coin must hang under the last chunk in the list, since that parent is what
        // carries it towards the hero.
        Assert.Equal(run.Track.listShowTerrain[^1].SceneObject, line.listCoins[line.oldIndexCoins].Parent);
        Assert.True(Modules.coinPlayer >= 10, $"{Modules.coinPlayer} sky coins taken");
    }
}

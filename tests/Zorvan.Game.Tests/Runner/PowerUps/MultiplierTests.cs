/*
 * Follows the score multiplier Modules.xPointPlayer as items raise it, as panels or resets take it
 * back, and as the HUD shows both the value and the floating gain. The rule under test is that a
 * multiplier item doubles the value once and later returns it to what it was before, which need
 * not be 1. Items kept for later, their caps and the reuse of the gain effect are checked as well.
 */
using System.Numerics;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.PowerUps;

[Collection(Registry.RegistryCollection.Name)]
public sealed class MultiplierTests
{
    [Fact]
    public void A_multiplier_doubles_once_shows_the_gain_and_falls_back_when_its_panel_closes()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.xpoint);
        Assert.Equal(2, Modules.xPointPlayer);
        Assert.Equal("+1", Gain()!.Content);
        // A second multiplier while the first is active must not double again, or the value would
        // be 4.
        run.Take(TypeItems.xpoint);
        Assert.Equal(2, Modules.xPointPlayer);
        // After 20 steps, 0.4 seconds, the gain has floated away and the text shows the new value.
        run.Steps(20);
        Assert.Equal("x2", Modules.textXPointPlay!.Content);
        Assert.Null(Gain());

        run.Panel(TypeItems.xpoint).RemovePanel(true);
        run.Steps(20);

        Assert.Equal(1, Modules.xPointPlayer);
        Assert.False(Modules.useXPoint);
        Assert.Equal("x1", Modules.textXPointPlay.Content);
    }

    [Fact]
    public void A_booster_used_at_run_start_adds_one_and_a_multiplier_doubles_from_there_and_falls_back_to_it()
    {
        using var run = new PowerUpRun();
        // With useBuy the booster acts now, 1 + 1 = 2; without it, it is only added to the stock.
        // The multiplier then gives 2 * 2 = 4, so the gain shown is 2.
        run.Take(TypeItems.scoreBooster, useBuy: true);
        Assert.Equal(2, Modules.xPointPlayer);
        run.Take(TypeItems.xpoint);
        Assert.Equal(4, Modules.xPointPlayer);
        Assert.Equal("+2", Gain()!.Content);

        // The second call must change nothing: taking the multiplier back twice would lose the
        // booster's share.
        run.Hero.RemoveXPointItem();
        run.Hero.RemoveXPointItem();

        Assert.Equal(2, Modules.xPointPlayer);
    }

    [Fact]
    public void Items_counted_for_later_stop_at_their_caps()
    {
        using var run = new PowerUpRun();
        // The boosters start at their cap and the head starts one below it, so the first head
        // start fills the stock and the second is not counted.
        Modules.totalScoreBooster = Modules.maxScorebooster;
        Modules.totalHeadStart = Modules.maxHeadstart - 1;
        var keys = Modules.totalKey;
        run.Take(TypeItems.scoreBooster);
        run.Take(TypeItems.headStart);
        run.Take(TypeItems.headStart);
        run.Take(TypeItems.key);

        Assert.Equal(Modules.maxScorebooster, Modules.totalScoreBooster);
        Assert.Equal(Modules.maxHeadstart, Modules.totalHeadStart);
        Assert.Equal(1, Modules.xPointPlayer);
        Assert.Equal(keys + 1, Modules.totalKey);
    }

    [Fact]
    public void A_save_me_takes_the_worn_models_off_and_the_multiplier_back()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.xpoint);
        run.Take(TypeItems.magnet);
        run.Take(TypeItems.sneaker);
        run.Hero.ResetItemUse();
        run.Steps(1);

        Assert.Equal(1, Modules.xPointPlayer);
        Assert.Null(run.Worn("Magnet"));
        Assert.Null(run.Worn("ShoeLeft"));
        Assert.Null(run.Worn("ShoeRight"));
    }

    [Fact]
    public void A_gain_that_floated_away_shows_the_next_one_from_where_it_is_put_with_nothing_allocated()
    {
        var run = new PowerUpHudRig();
        var container = Modules.containEffectAddPoint!;
        // The 20 steps let the gain disappear, so the next call starts with an empty container.
        void FloatGain(int amount)
        {
            Modules.ShowPanelEffectAddPoint(amount, Vector3.Zero, container, 0.3f);
            run.Steps(20);
        }

        // This round does the allocating that happens only on first use. It alternates 1 and 2 so
        // that both texts have been shown before the measurement.
        for (var i = 0; i < 40; i++)
            FloatGain(1 + i % 2);
        Assert.Null(Gain());
        // The counter covers the current thread only, and the difference is taken before the
        // assertions below, which may allocate themselves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
            FloatGain(1 + i % 2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Modules.ShowPanelEffectAddPoint(2, new Vector3(0f, 10f, 0f), container, 0.3f);
        Assert.Equal("+2", Gain()!.Content);
        // A reused effect has to start at the height passed in, not where its last flight ended.
        Assert.Equal(10f, Assert.Single(container.Children).Transform.LocalPosition.Y);
        run.Steps(5);
        Assert.InRange(container.Children[0].Transform.LocalPosition.Y, 10.1f, 40f);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Reads the text of the newest gain, the last child of the container, and gives null when none
    /// is floating.
    /// </summary>
    private static Text? Gain() =>
        Modules.containEffectAddPoint!.Children.Count == 0 ? null
            : Modules.containEffectAddPoint.Children[^1].Find(Modules.effectAddPointText)?.GetComponent<Text>();
}

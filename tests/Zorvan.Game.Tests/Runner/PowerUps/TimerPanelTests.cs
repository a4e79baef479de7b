/*
 * Tests the timer panels the HUD shows for running power-ups: the slot they take, the bar that
 * shrinks by steps, and their closing. Modules finds a panel by its item. A panel that runs out or
 * is removed goes through a closing phase, and only then gives up its slot and drops the item from
 * the hero. The tests that need exact slots after a closing or count allocations use
 * PowerUpHudRig, the others the whole game; both advance one physics step per frame.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.PowerUps;

[Collection(Registry.RegistryCollection.Name)]
public sealed class TimerPanelTests
{
    /// <summary>
    /// Even slots form one column and odd slots the other, filled from the lowest. While a head
    /// start or a booster is owned only the odd ones are used, so four panels take 1, 3, 5 and 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 1, 2, 3 })]
    [InlineData(2, 0, new[] { 1, 3, 5, 7 })]
    [InlineData(0, 1, new[] { 1, 3, 5, 7 })]
    public void New_panels_take_the_lowest_free_slot_and_only_the_right_column_while_run_start_items_are_owned(int headStarts, int boosters, int[] slots)
    {
        using var run = new PowerUpRun();
        Modules.totalHeadStart = headStarts;
        Modules.totalScoreBooster = boosters;
        foreach (var item in new[] { TypeItems.sneaker, TypeItems.magnet, TypeItems.xpoint, TypeItems.jetpack })
            run.Take(item);

        // Panels lists them in order of creation, so the expected slots follow the order in which
        // the items were taken.
        Assert.Equal(slots, run.Panels().Select(p => p.numberSlot));
        foreach (var panel in run.Panels())
            Assert.Equal(PanelSlots.PointOf(panel.numberSlot), panel.Transform.LocalPosition);
    }

    [Fact]
    public void When_the_lower_panel_of_a_column_closes_the_one_above_takes_its_slot_and_slides_into_place()
    {
        var run = new PowerUpHudRig();
        run.Take(TypeItems.sneaker);
        run.Take(TypeItems.magnet);
        run.Take(TypeItems.xpoint);
        run.Steps(30);
        var upper = run.Panel(TypeItems.xpoint);
        Assert.Equal((2, PanelSlots.RestY(2)), (upper.numberSlot, upper.Transform.LocalPosition.Y));

        run.Panel(TypeItems.sneaker).RemovePanel(true);
        run.Steps(1);
        // One step after the removal the lower panel is still closing and keeps slot 0, so the
        // upper one must not move yet.
        Assert.Equal(2, upper.numberSlot);
        run.Steps(40);

        Assert.Null(Modules.GetPanelShowItem(TypeItems.sneaker));
        Assert.False(Modules.usePower);
        Assert.Null(run.Worn(WornModelNames.shoeLeft));
        // Slot 2 lies above slot 0 in the same column. The magnet in slot 1 belongs to the other
        // column and stays, which leaves slot 2 for the next item.
        Assert.Equal((0, 0f), (upper.numberSlot, upper.Transform.LocalPosition.Y));
        Assert.Equal(1, run.Panel(TypeItems.magnet).numberSlot);
        run.Take(TypeItems.sneaker);
        Assert.Equal(2, run.Panel(TypeItems.sneaker).numberSlot);
    }

    [Fact]
    public void The_bar_shrinks_step_by_step_and_the_run_out_panel_drops_its_item()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.magnet);
        run.Steps(1);
        var panel = run.Panel(TypeItems.magnet);
        var bar = panel.SceneObject.Find(PanelShowUseItem.barChild)!.GetComponent<Image>()!;
        // Runs on to half time: with a total of 250 and 1 already counted, 125 - 1 = 124 steps.
        // Totals are multiples of 50, so the half is a whole number.
        run.Steps(panel.totalTime / 2 - panel.runTimeCool);
        Assert.Equal(0.5f, bar.FillAmount, 3);

        run.Steps(panel.totalTime - panel.runTimeCool);
        // An empty bar does not end the magnet at once: the item is dropped during the closing,
        // within the next 20 steps.
        Assert.True(Modules.useMagnet);
        run.Steps(20);

        Assert.Equal(0f, bar.FillAmount);
        Assert.True(panel.IsGone);
        Assert.False(Modules.useMagnet);
        Assert.Null(run.Worn(WornModelNames.magnet));
        Assert.Equal(TypeAniRun.runNormal, run.Hero.typeAniRun);
    }

    [Fact]
    public void A_second_pick_up_restarts_the_panel_without_a_second_panel_or_model()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.magnet);
        run.Steps(100);
        run.Take(TypeItems.magnet);
        run.Steps(1);

        Assert.Single(run.Panels());
        // The count is 1 and not 101, because the second pick-up set it to 0 and one step has run
        // since.
        Assert.Equal(1, run.Panel(TypeItems.magnet).runTimeCool);
        // Inactive objects are searched too, so a second model that was merely hidden would also
        // be found.
        Assert.Single(run.Hero.SceneObject.GetComponentsInChildren<ItemAddHero>(includeInactive: true));
    }

    [Fact]
    public void An_item_taken_again_while_its_panel_closes_keeps_the_new_item()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.magnet);
        run.Steps(1);
        run.Panel(TypeItems.magnet).RemovePanel(true);
        run.Steps(2);
        Assert.True(run.Panel(TypeItems.magnet).IsClosing);

        // Taking the item again must call off the closing, whose end would otherwise drop the new
        // magnet. Thirty steps are enough for a closing to have finished.
        run.Take(TypeItems.magnet);
        run.Steps(30);

        Assert.True(Modules.useMagnet);
        Assert.NotNull(run.Worn(WornModelNames.magnet));
        Assert.False(run.Panel(TypeItems.magnet).IsClosing);
    }

    [Fact]
    public void During_a_flight_only_the_flight_panel_counts_so_the_magnet_outlasts_the_flight()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.magnet);
        run.Take(TypeItems.jetpack);
        run.Steps(50);

        // The magnet's count stands still at 0 while the jetpack's reaches 50, one for each step.
        Assert.Equal(0, run.Panel(TypeItems.magnet).runTimeCool);
        Assert.Equal(50, run.Panel(TypeItems.jetpack).runTimeCool);
    }

    [Fact]
    public void A_crash_removes_every_panel_at_once_without_dropping_the_items()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.magnet);
        run.Take(TypeItems.sneaker);
        run.Steps(1);
        Modules.statusGame = StatusGame.over;
        run.Steps(1);

        Assert.Empty(run.Panels());
        // The panels must have left the container, not just been marked as gone, while the item
        // flags stay set.
        Assert.Empty(Modules.containMesItems!.Children);
        Assert.True(Modules.useMagnet && Modules.usePower);
    }

    [Fact]
    public void A_closed_panel_shows_the_next_power_up_from_a_full_bar_and_taking_power_ups_again_allocates_nothing()
    {
        var run = new PowerUpHudRig();
        // Takes an item and closes its panel early; the 30 steps let the closing finish, so the
        // panel is free for the next item.
        void TakeAndRunOut(TypeItems item)
        {
            run.Take(item);
            run.Steps(5);
            run.Panel(item).RemovePanel(true);
            run.Steps(30);
        }

        TakeAndRunOut(TypeItems.magnet);
        Assert.Empty(Modules.containMesItems!.Children);
        // A closed panel leaves the container and waits as a root of the scene, where it is found
        // by its component.
        var closed = Assert.Single(run.Scene.Roots, root => root.GetComponent<PanelShowUseItem>() is not null);
        // Both items of the measured loop have now been taken once, so allocations made on first
        // use fall outside the count.
        TakeAndRunOut(TypeItems.sneaker);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            TakeAndRunOut(i % 2 == 0 ? TypeItems.magnet : TypeItems.sneaker);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        run.Take(TypeItems.xpoint);
        var panel = run.Panel(TypeItems.xpoint);
        // A kind of item not shown before gets the same object, which must come back active, in
        // slot 0 and with its count at 0.
        Assert.Same(closed, panel.SceneObject);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal((0, 0), (panel.numberSlot, panel.runTimeCool));
        run.Steps(1);
        Assert.Equal(1, panel.runTimeCool);
        Assert.True(Modules.useXPoint);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_new_panel_shows_its_icon_a_full_bar_and_for_the_hoverboard_the_boards_left()
    {
        using var run = new PowerUpRun();
        Modules.totalSkis = 4;
        // The hoverboard's panel is opened directly, without taking the item. Its number is one
        // less than totalSkis, 4 - 1 = 3, and other items show no number.
        Modules.SetPanelShowItem(TypeItems.hoverboard, Modules.listIconItem[0]);
        run.Take(TypeItems.magnet);

        var board = run.Panel(TypeItems.hoverboard).SceneObject;
        var magnet = run.Panel(TypeItems.magnet).SceneObject;
        Assert.Equal("hoverboard", board.Find(PanelShowUseItem.iconChild)!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("magnet", magnet.Find(PanelShowUseItem.iconChild)!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("3", board.Find(PanelShowUseItem.numberChild)!.GetComponent<Text>()!.Content);
        Assert.Equal("", magnet.Find(PanelShowUseItem.numberChild)!.GetComponent<Text>()!.Content);
        // No step has run since the magnet was taken, so its bar must still be full.
        Assert.Equal(1f, magnet.Find(PanelShowUseItem.barChild)!.GetComponent<Image>()!.FillAmount);
    }
}

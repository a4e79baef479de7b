/*
 * Checks when a double tap mounts a hoverboard and what it costs. The first test follows a whole
 * ride, from the saved stock and the timer panel to the worn model and the running style, until
 * the time runs out. The second sets up one reason for refusal at a time and checks that stock,
 * panel and model stay as they were.
 */
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Runner.PowerUps;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.Hoverboard;

[Collection(Registry.RegistryCollection.Name)]
public sealed class UseSkisTests
{
    [Fact]
    public void A_double_tap_spends_a_saved_board_and_rides_it_until_its_panel_runs_out()
    {
        using var run = new PowerUpRun();
        var hero = run.Hero;
        Modules.totalSkis = 3;
        // Taken before the board, so the riding style must combine the two as runSkisMagnet.
        run.Take(TypeItems.magnet);

        hero.UseSkis();

        Assert.True(Modules.useSkis);
        Assert.Equal(2, Modules.totalSkis);
        Assert.Equal("2", SaveLoadData.LoadData(SaveKeys.skis, true));
        // Matches the stock left after mounting: 3 - 1 = 2.
        Assert.Equal("2", Boards.PanelNumber());
        Assert.Same(hero.skisNow, run.Worn(WornModelNames.skis));
        Assert.Equal(TypeAniRun.runSkisMagnet, hero.typeAniRun);
        var seconds = Modules.GetTimeItemUse(TypeItems.hoverboard);
        Assert.Equal((10f, 12f), (seconds.X, seconds.Y));

        // The magnet, which lasts no longer, is gone by then too.
        run.Steps((int)(seconds.Y / PowerUpRun.step) + 30);

        Assert.False(Modules.useSkis);
        Assert.Null(run.Worn(WornModelNames.skis));
        Assert.Equal(TypeAniRun.runNormal, hero.typeAniRun);
    }

    /// <summary>
    /// The names only select the setup below; "no boards" has no case there because the stock alone
    /// sets it up.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "no boards", "bonus road", "flight", "riding", "crashed" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_double_tap_does_nothing_without_a_board_on_the_bonus_road_in_flight_while_riding_or_after_a_crash(string refusal)
    {
        using var run = new PowerUpRun();
        var hero = run.Hero;
        // Two boards are in stock for the other reasons, so an empty stock cannot be what stops
        // those taps.
        Modules.totalSkis = refusal == "no boards" ? 0 : 2;
        switch (refusal)
        {
            case "bonus road":
                Modules.useBonus = true;
                break;
            case "flight":
                Modules.useRocket = true;
                break;
            case "riding":
                // Only the flag is set and no model is put on, so a model found afterwards would
                // mean a second board was mounted.
                Modules.useSkis = true;
                break;
            case "crashed":
                Modules.statusGame = StatusGame.over;
                break;
        }

        hero.UseSkis();

        Assert.Equal(refusal == "no boards" ? 0 : 2, Modules.totalSkis);
        Assert.Null(Modules.GetPanelShowItem(TypeItems.hoverboard));
        Assert.Null(run.Worn(WornModelNames.skis));
    }
}

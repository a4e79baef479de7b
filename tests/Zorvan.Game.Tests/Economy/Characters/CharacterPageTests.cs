/*
 * Drives the character and hoverboard page through a whole started game: opening it from the menu,
 * building its lists, selecting, buying, and finding the purchases again after a restart. Opened
 * starts the game, sets the coins and clicks the menu button, and the tests then call the page's
 * own handlers or tap its rows. Results are read from the page's labels and from the static
 * Modules registry. Restart tests start a second game on the first one's saved store, after which
 * Modules describes the second game.
 */
using Zorvan.Engine.Input;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Economy.Characters;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;
using Zorvan.Tests.Shared;

namespace Zorvan.Game.Tests.Economy.Characters;

/// <summary>
/// The tests change static Modules state, so they share one collection, whose tests xUnit doesn't
/// run in parallel with each other.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class CharacterPageTests
{
    /// <summary>Enough frames for the longer list to be built, one row per physics step.</summary>
    private const int listFrames = 20;

    // The page opened from the menu's characters button, with the given coins, its list built.
    private static (StartedGame Game, PageConstructHero Page) Opened(int coins, RecordingPreferenceStore? store = null)
    {
        // The coins are set once the menu is reached, so that loading can't replace them, and are
        // saved before the click, so the store and the registry agree when the page opens. The
        // caller owns the returned game and must dispose it.
        var game = new StartedGame(store);
        game.RunToMenu();
        Modules.totalCoin = coins;
        Modules.SaveCoin();
        Modules.containMainGame!.FindDeep("ButtonHero")!.GetComponent<Button>()!.Click();
        game.Frames(listFrames);
        return (game, Modules.containHeroConstruct!.GetComponent<PageConstructHero>()!);
    }

    private static string Label(Text? label) => label!.Content;

    [Fact]
    public void The_characters_button_opens_the_page_on_the_chosen_character_and_the_back_key_returns_home()
    {
        var (game, page) = Opened(0);
        using var _ = game;
        Assert.True(Modules.containHeroConstruct!.ActiveSelf);
        Assert.False(Modules.containMainGame!.ActiveSelf);
        Assert.True(page.panelBuyHero!.ActiveSelf);
        Assert.False(page.panelBuySkis!.ActiveSelf);
        // The row count is checked against the registry's list and against a fixed 7, so a
        // character dropped from both the list and the page still fails.
        var rows = PageConstructHero.Rows(page.contentHero).ToList();
        Assert.Equal(Modules.listHeroUse.Count, rows.Count);
        Assert.Equal(7, rows.Count);
        Assert.Equal("001", page.heroChooseShow!.GetComponent<HeroController>()!.idHero);
        Assert.Equal("SELECTED", Label(page.textValueHero));
        Assert.StartsWith("Name: Max", Label(page.textNoteHero));
        Assert.All(rows, row => Assert.NotNull(row.SceneObject.GetComponent<RowModelPlacement>()!.holder));
        // The chosen character's row carries the highlight colour, while an unchosen row keeps its
        // original one.
        Assert.Equal(rows[0].colorFontButton, rows[0].SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal(rows[1].colorOriginButton, rows[1].SceneObject.GetComponent<Image>()!.Color);

        game.Input.Press(Key.Escape);
        game.Frames(2);

        Assert.True(Modules.containMainGame.ActiveSelf);
        Assert.False(Modules.containHeroConstruct.ActiveSelf);
    }

    [Fact]
    public void The_list_is_rebuilt_one_row_per_physics_step_and_scrolls_to_the_chosen_row_only_at_the_end()
    {
        var (game, page) = Opened(0);
        using var _ = game;
        // Choosing board 010 before the tab opens makes the tenth and last row, index 9, the
        // scroll target, so an early scroll would be visible.
        page.codeSkisChoose = "010";
        page.ButtonBuySkisClick(false);
        var content = RectTransform.Of(page.contentSkis!);
        var built = new List<int>();
        Bounded.While(() => page.mesLoadListSkis, () =>
        {
            // The count is read before each tick, and a tick of FixedDeltaTime is one physics
            // step. The scroll offset must still be zero at each of these readings.
            built.Add(page.contentSkis!.Children.Count);
            Assert.Equal(0f, content.AnchoredPosition.X);
            game.Scene.Tick(game.Scene.Time.FixedDeltaTime);
        }, "building the board list");
        // Eleven readings, 0 to 10, for ten boards: the first comes before any row exists, and the
        // last shows all ten rows with loading still on. One more step then ends the loading and
        // scrolls.
        Assert.Equal(Enumerable.Range(0, 11), built);
        Assert.Equal(9, page.indexChooseSkis);
        Assert.Equal(page.valueScrollSkis[9], content.AnchoredPosition.X);
        Assert.True(content.AnchoredPosition.X < 0f, "the last board's row is brought into view");

        // Only the lit board turns; a board that loses the light goes back to its rest angle.
        var spinners = PageConstructHero.Rows(page.contentSkis)
            .Select(row => row.SceneObject.GetComponent<RowModelPlacement>()!.holder!.GetComponentInChildren<RotateZModels>(true)!).ToList();
        // Pairs each spinner with its row index and keeps those switched on, so a second turning
        // board would show up as an extra index.
        Assert.Equal([9], spinners.Select((spin, i) => (spin, i)).Where(pair => pair.spin.startStatus).Select(pair => pair.i));
        game.Frames(10);
        var turned = spinners[9].Transform.LocalRotation;
        // For unit quaternions the absolute dot product is the cosine of half the angle between
        // them, and the absolute value is needed because q and -q are the same rotation. Below
        // 0.999 means more than about 5 degrees of turn; the check for rest, above 0.99999, allows
        // about half a degree.
        Assert.True(Math.Abs(System.Numerics.Quaternion.Dot(Engine.Mathematics.VectorMath.Euler(spinners[9].originAngle), turned)) < 0.999f,
            "the lit board has turned");
        PageConstructHero.Rows(page.contentSkis).First().Tapped();
        Assert.True(spinners[0].startStatus);
        Assert.False(spinners[9].startStatus);
        var rest = Engine.Mathematics.VectorMath.Euler(spinners[9].originAngle);
        Assert.True(Math.Abs(System.Numerics.Quaternion.Dot(rest, spinners[9].Transform.LocalRotation)) > 0.99999f, "back at rest");
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_the_character_owned_and_chosen_after_a_restart()
    {
        var (game, page) = Opened(8000);
        using var _ = game;
        // Single also fails the test if the code has no row or more than one.
        PageConstructHero.Rows(page.contentHero).Single(row => row.codeObject == "002").Tapped();
        Assert.Equal("8000", Label(page.textValueHero));

        page.ButtonCoinHeroClick();

        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal("0", Label(page.textCoin));
        Assert.Equal("SELECTED", Label(page.textValueHero));
        Assert.Contains("002", Modules.listHeroUnlock);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        page.ButtonGoHomeClick();
        game.Frames(2);
        Assert.Equal("002", Modules.mainCharacter!.GetComponent<HeroController>()!.idHero);

        // The second game starts from what the store holds after a restart, so the coins, the
        // unlock and the choice checked below must have been saved, not just kept in memory.
        using var restarted = new StartedGame(game.Store.AfterRestart());
        restarted.RunToMenu();
        Assert.Equal(0, Modules.totalCoin);
        Assert.Contains("002", Modules.listHeroUnlock);
        Assert.Equal("002", Modules.codeHeroUse);
        Assert.Equal("002", Modules.mainCharacter!.GetComponent<HeroController>()!.idHero);
    }

    [Fact]
    public void Too_few_coins_show_the_error_for_a_second_charge_nothing_and_ignore_presses_meanwhile()
    {
        // 7999 is one coin short of the 8000 price, the closest amount that must be refused.
        var (game, page) = Opened(7999);
        using var _ = game;
        page.ButtonHeroClick("002");
        // The normal colour is taken before the error recolours the label, to compare with once
        // the error has gone.
        var colour = page.textValueHero!.Color;

        page.ButtonCoinHeroClick();
        // With 9000 coins the second press could pay, so an unchanged total shows that it was
        // ignored because the error was still on, not for lack of money.
        Modules.totalCoin = 9000;
        page.ButtonCoinHeroClick();

        Assert.Equal("NOT ENOUGH", Label(page.textValueHero));
        Assert.Equal(page.colorError, page.textValueHero.Color);
        Assert.DoesNotContain("002", Modules.listHeroUnlock);
        Assert.Equal(9000, Modules.totalCoin);
        // 65 frames outlast the error, after which the label shows the price in its normal colour
        // again.
        game.Frames(65);
        Assert.Equal("8000", Label(page.textValueHero));
        Assert.Equal(colour, page.textValueHero.Color);
        Assert.False(page.showErrorHero);
    }

    [Fact]
    public void An_owned_entry_is_selected_for_free_and_the_free_first_entry_can_never_be_bought()
    {
        var store = new RecordingPreferenceStore();
        var (game, page) = Opened(50000, store);
        using var _ = game;
        // The character is unlocked directly in the registry, so no purchase has touched the
        // coins. With 50000 in hand, a wrong charge would go through and change the total.
        Modules.listHeroUnlock.Add("003");
        page.ButtonHeroClick("003");
        Assert.Equal("UNLOCKED", Label(page.textValueHero));

        page.ButtonCoinHeroClick();
        Assert.Equal(("003", 50000), (Modules.codeHeroUse, Modules.totalCoin));
        page.ButtonHeroClick("001");
        Assert.Equal("UNLOCKED", Label(page.textValueHero));
        page.ButtonCoinHeroClick();

        Assert.Equal(("001", 50000), (Modules.codeHeroUse, Modules.totalCoin));
        // Selecting the first character again must not add its code to the unlocked list a second
        // time.
        Assert.Single(Modules.listHeroUnlock, code => code == "001");
    }

    [Fact]
    public void A_bought_board_is_worn_on_the_menu_and_ridden_in_the_run_after_a_restart()
    {
        var (game, page) = Opened(20000);
        using var _ = game;
        page.ButtonBuySkisClick(true);
        // The hoverboard list is built over several physics steps, so its rows must be given time
        // to appear before one is looked up.
        game.Frames(listFrames);
        PageConstructHero.Rows(page.contentSkis).Single(row => row.codeObject == "005").Tapped();
        Assert.Equal("12000", Label(page.textValueSkis));

        page.ButtonCoinSkisClick();
        // 20000 coins less the price of 12000 leaves 8000.
        Assert.Equal(8000, Modules.totalCoin);
        Assert.Equal("005", Modules.codeSkisUse);

        using var restarted = new StartedGame(game.Store.AfterRestart());
        restarted.RunToMenu();
        Assert.Equal("005", Modules.codeSkisUse);
        Assert.Contains("005", Modules.listSkisUnlock);
        // The same hero object is inspected on the menu and again after the run starts, so the
        // worn board must be removed from it rather than the hero being swapped.
        var hero = Modules.mainCharacter!;
        Assert.Equal("005", hero.GetComponent<HeroController>()!.mySkis!.GetComponent<SkisController>()!.idSkis);
        Assert.NotNull(Modules.GetChildObject(hero, WornModelNames.skis));
        Modules.gameGuide = false;
        restarted.TapAndRun();
        Assert.Null(Modules.GetChildObject(hero, WornModelNames.skis));
    }

    [Fact]
    public void A_locked_character_looked_at_rides_the_boards_on_the_hoverboard_tab()
    {
        var (game, page) = Opened(0);
        using var _ = game;
        // With no coins the character can only be looked at: the label gives its price, and the
        // code in use stays 001, as the end of the test confirms.
        page.ButtonHeroClick("006");
        Assert.Equal("20000", Label(page.textValueHero));

        page.ButtonBuySkisClick(true);
        page.ButtonSkisClick("008");

        var show = page.heroChooseShow!;
        // Switching to the hoverboard tab must keep the previewed character, not go back to the
        // one in use, and the board tapped there is attached to that preview.
        Assert.Equal("006", show.GetComponent<HeroController>()!.idHero);
        var board = Modules.GetChildObject(show, WornModelNames.skis);
        Assert.NotNull(board);
        Assert.Equal("25000", Label(page.textValueSkis));
        Assert.StartsWith("Gold Wings of Horus", Label(page.textNoteSkis));
        Assert.Equal("001", Modules.codeHeroUse);
        Assert.Equal("001", Modules.codeSkisUse);
    }
}

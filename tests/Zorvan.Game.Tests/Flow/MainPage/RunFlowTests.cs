/*
 * Checks the main page's flow: menu, tap, intro and run, along with the tutorial, language change,
 * back key, loss of the window, rate prompt and item buttons. A test builds a StartedGame, brings
 * it to the menu, sets the saved state it needs in Modules and then calls the page or presses a
 * key. The order matters, because the page reads that state at the moment of the tap or call. The
 * static state is also why the tests share one collection.
 */
using System.Globalization;
using Zorvan.Engine.Input;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Flow.MainPage;

[Collection(Registry.RegistryCollection.Name)]
public sealed class RunFlowTests
{
    [Fact]
    public void The_menu_leads_through_the_tap_and_the_intro_into_the_run()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var page = game.Page!;
        var hero = Modules.mainCharacter!;
        var menuSpot = hero.Transform.Position;
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(page.containUIPlay!.ActiveSelf);
        Assert.NotNull(Modules.createEnemyLeft);
        Assert.True(Modules.terrainController!.listShowTerrain.Count > 0, "the real track stands behind the menu");
        // A returning player: the tutorial, which counts no score, is done.
        Modules.gameGuide = false;

        // The tap hides the menu at once, but the status stays at menu until the intro begins, so
        // the two are checked at different moments.
        page.ButtonPlayClick();
        Assert.False(page.containUIMenu!.ActiveSelf);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        game.RunUntil(() => Modules.statusGame == StatusGame.start, "the intro");
        Assert.True(page.mesAniStart);
        game.RunUntil(() => Modules.statusGame == StatusGame.play, "the run");

        Assert.True(page.containUIPlay.ActiveSelf);
        // X and Z must return to the menu spot within 0.0001; height is not compared. A drift here
        // would start the run off the lane.
        Assert.True(Math.Abs(hero.Transform.Position.X - menuSpot.X) < 1e-4f && Math.Abs(hero.Transform.Position.Z - menuSpot.Z) < 1e-4f,
            $"the hero ends the intro at {hero.Transform.Position}, not at its menu spot {menuSpot}");
        game.Frames(60);
        Assert.True(Modules.scorePlayer > 0f, "the track scores once the run plays");
        Assert.True(hero.GetComponent<HeroController>()!.aniHero!.IsPlaying("runNormal"));
    }

    [Fact]
    public void A_first_run_shows_the_tutorial_and_keeps_the_chaser_far()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        Assert.True(Modules.gameGuide);

        game.TapAndRun();

        Assert.True(Modules.panelGameGuide!.ActiveSelf);
        // A stumble brings this value to 1, so 2 means that the chaser has not closed in.
        Assert.Equal(2, Modules.distanceEnemy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_menu_and_the_HUD_read_in_the_chosen_language(int language)
    {
        using var game = new StartedGame();
        game.RunToMenu();
        Modules.indexLanguage = language;
        var page = game.Page!;

        // The language index is set first, because this call takes the texts and both fonts from
        // it.
        page.ChangeAllLanguage();

        Assert.Equal(AllLanguages.GetText(TextKey.menuTapToPlay, language), page.textTapToPlay!.Content);
        Assert.Equal(AllLanguages.GetText(TextKey.menuShop, language), page.textButShop!.Content);
        Assert.Equal(AllLanguages.GetText(TextKey.topScore, language), page.textScoreCaption!.Content);
        Assert.Equal(AllLanguages.listFontLangA[language], page.textScorePlay!.Font);
        Assert.Equal(AllLanguages.listFontLangB[language], page.textNoteGetFree!.Font);
    }

    [Fact]
    public void The_back_key_opens_the_settings_on_the_menu_pauses_the_run_and_does_nothing_over_a_dialog()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var page = game.Page!;

        game.Input.Press(Key.Escape);
        Assert.True(page.mesSetting!.ActiveSelf);
        // The settings are still open, so this press must not open the pause dialog on top of
        // them.
        game.Input.Press(Key.Escape);
        Assert.False(page.mesPauseGame!.ActiveSelf);

        // Closed by hand so that it no longer counts as an open dialog when the back key is tried
        // in the run.
        page.mesSetting.SetActive(false);
        Modules.gameGuide = false;
        game.TapAndRun();
        game.Input.Press(Key.Escape);
        Assert.True(page.mesPauseGame.ActiveSelf);
        Assert.Equal(0f, game.Scene.Time.TimeScale);
    }

    [Fact]
    public void The_back_key_is_ignored_during_the_intro()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var page = game.Page!;
        page.ButtonPlayClick();
        // Waits for the start status, the stretch between menu and play in which neither dialog
        // may open.
        game.RunUntil(() => Modules.statusGame == StatusGame.start, "the intro");

        game.Input.Press(Key.Escape);

        Assert.False(page.mesSetting!.ActiveSelf);
        Assert.False(page.mesPauseGame!.ActiveSelf);
    }

    [Fact]
    public void Losing_the_window_during_a_run_pauses_it()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        Modules.gameGuide = false;
        game.TapAndRun();

        // Reports the pause to the scene directly, the way a lost window would, with no key
        // involved.
        game.Scene.SendApplicationPause(true);

        Assert.True(game.Page!.mesPauseGame!.ActiveSelf);
        Assert.Equal(0f, game.Scene.Time.TimeScale);
    }

    [Fact]
    public void From_the_third_start_the_rate_prompt_opens_a_second_after_the_menu_unless_a_dialog_is_open()
    {
        using var game = new StartedGame();
        Modules.totalUseGame = 3;
        game.RunToMenu();
        var page = game.Page!;
        page.CheckTapNow();
        // Seventy frames is a little over one second at sixty frames a second, just past the
        // prompt's delay.
        game.Frames(70);
        Assert.True(page.rateBox!.ActiveSelf);

        // The box is hidden before the second try, so its state afterwards depends on that try
        // alone, this time with the settings open.
        page.rateBox.SetActive(false);
        page.mesSetting!.SetActive(true);
        page.CheckTapNow();
        game.Frames(70);
        Assert.False(page.rateBox.ActiveSelf);
    }

    [Fact]
    public void A_run_asked_for_by_another_page_starts_without_the_rate_prompt()
    {
        using var game = new StartedGame();
        // Five starts are enough for the prompt, so its absence at the end is due to the requested
        // run and not to a low count.
        Modules.totalUseGame = 5;
        game.RunToMenu();
        var page = game.Page!;
        Modules.autoTapPlay = true;

        page.ResetGame();
        game.RunUntil(() => Modules.statusGame == StatusGame.play, "the run");
        game.Frames(70);

        // The request is used up by the run it starts; left set, it would start another at the
        // next reset.
        Assert.False(Modules.autoTapPlay);
        Assert.False(page.rateBox!.ActiveSelf);
    }

    /// <summary>
    /// An item with none in stock gets no button, and the others stack from height 0 in steps of
    /// 120. With three head starts and two boosters the heights are 0 and 120; with boosters alone
    /// their button takes height 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { "scoreBooster" }, new[] { 0f })]
    [InlineData(3, 2, new[] { "headStart", "scoreBooster" }, new[] { 0f, 120f })]
    [InlineData(1, 0, new[] { "headStart" }, new[] { 0f })]
    public void Run_start_buttons_are_made_for_the_items_owned(int headStarts, int boosters, string[] codes, float[] heights)
    {
        using var game = new StartedGame();
        game.RunToMenu();
        Modules.totalHeadStart = headStarts;
        Modules.totalScoreBooster = boosters;

        game.Page!.CreateButtonItemBuys();

        var buttons = Modules.containButtonBuy!.Children;
        Assert.Equal(codes, buttons.Select(b => b.Name));
        Assert.Equal(heights, buttons.Select(b => b.Transform.LocalPosition.Y));
        // Builds the expected labels in the order of the buttons, so each one must show the stock
        // of its own item.
        int[] counts = [.. codes.Select(code => code == "headStart" ? headStarts : boosters)];
        Assert.Equal(counts.Select(c => c.ToString(CultureInfo.InvariantCulture)), buttons.Select(b => b.Find("Number")!.GetComponent<Engine.UI.Text>()!.Content));
    }
}

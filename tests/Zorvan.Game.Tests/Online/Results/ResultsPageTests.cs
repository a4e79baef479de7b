/*
 * Drives the results page against answers scripted by path. The constructor installs the
 * responder, then starts the game and brings it to the menu; from there a test opens the page
 * either through the ranking button, which posts the score and loads the boards, or through
 * OpenAfterRun, which sets up the state of a finished run. The responder reads the answer fields
 * at the time of a request, so a test can change them while the game runs. Values go in and out
 * through the static Modules, and ticking frames lets transfers and timed messages proceed.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Web;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online.Results;

/// <summary>The results page in the started game against a scripted score service.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class ResultsPageTests : IDisposable
{
    private readonly FakeWebTransport service = new();
    private readonly ResultsGame game;
    private string postAnswer = "Done";
    /// <summary>
    /// The empty line after Ann is deliberate: it gets no row but still counts, so Bob is numbered
    /// 3 and Cy 4.
    /// </summary>
    private string boardAnswer = "Ann;Null;900\n\nBob;Null;800\nCy;Null;700\n";
    /// <summary>
    /// Replaces the country board's answer when set; while it is null the country request gets
    /// boardAnswer, like the world one.
    /// </summary>
    private WebResponse? countryAnswer;

    public ResultsPageTests()
    {
        // Set before the game is created, so requests made during its start are answered too. The
        // guarded country arm has to stand before the general one, which would otherwise match
        // first.
        service.Responder = request => request.Url.AbsolutePath switch
        {
            "/RegisterPlayerZV.php" => WebResponse.Ok("Done"),
            "/PostScoreZV.php" => WebResponse.Ok(postAnswer),
            "/GetScoreCountryZV.php" when countryAnswer is { } answer => answer,
            "/GetScoreCountryZV.php" or "/GetScoreZV.php" => WebResponse.Ok(boardAnswer),
            "/GetDataMultiplayerZV.php" => WebResponse.Ok("null"),
            _ => WebResponse.Ok("null"),
        };
        game = new ResultsGame(service);
        game.Game.RunToMenu();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Brings Modules to the state of a run that has just ended and opens the page from there.
    /// Coins and scores must be set by the caller beforehand, as the page reads them when it opens.
    /// </summary>
    private void OpenAfterRun()
    {
        Modules.statusGame = StatusGame.over;
        Modules.showScorePlay = true;
        Modules.containMainGame!.SetActive(false);
        // The route game over takes when no boxes were collected.
        Modules.totalMysteryBox = 0;
        Modules.OpenPageAfterHighScore();
    }

    [Fact]
    public async Task Rows_are_numbered_and_striped_by_their_line_in_the_answer()
    {
        var page = game.Page;
        game.Game.Page!.ButtonRankingClick();
        await game.Until(() => page.country.panelTop is not null, "the country board");

        Assert.Equal([("1", "Ann", "900"), ("3", "Bob", "800"), ("4", "Cy", "700")], ResultsGame.Rows(page.country));
        var rows = page.country.panelTop!.Find("Content")!.Children;
        Assert.Equal(Modules.colorListLine, rows[2].GetComponent<Engine.UI.Image>()!.Color);
        Assert.NotEqual(Modules.colorListLine, rows[1].GetComponent<Engine.UI.Image>()!.Color);
        // One avatar entry for each of the three rows, none for the empty line.
        Assert.Equal(3, page.country.listAvatar.Count);
    }

    [Fact]
    public async Task A_post_not_stored_keeps_the_boards_waiting_and_a_later_opening_loads_them()
    {
        // Differs from the accepted answer just in its first letter, so the comparison must
        // respect case.
        postAnswer = "done";
        var page = game.Page;
        game.Game.Page!.ButtonRankingClick();
        // The opponent list posts too; after the start-up registration both posts may leave in one frame.
        await game.Until(() => service.Sent.Any(r => r.Url.AbsolutePath == "/PostScoreZV.php"), "the post");
        // Two seconds of frames give a wrongly sent board request time to appear before its
        // absence is checked.
        game.Game.Frames(120);

        Assert.False(page.statusPost);
        Assert.Null(page.country.panelTop);
        Assert.True(page.country.panelLoading!.SceneObject.ActiveSelf);
        Assert.Equal(AllLanguages.GetText(TextKey.topNoData, Modules.indexLanguage), page.country.panelLoading.textLoading!.Content);
        Assert.DoesNotContain(service.Sent, r => r.Url.AbsolutePath == "/GetScoreCountryZV.php");

        postAnswer = "Done";
        // Leaving the page and opening it again is what repeats the post, this time with an
        // accepted answer.
        page.ButtonGoHomeClick();
        game.Game.Page!.ButtonRankingClick();
        await game.Until(() => page.country.panelTop is not null, "the country board");
    }

    // The multiplayer board answers "null" in every case here.
    [Theory]
    [InlineData(200, "null")]
    [InlineData(503, "")]
    public async Task Tabs_without_data_say_offline_or_no_scores_yet_in_the_players_language(int status, string answer)
    {
        // Either the service answers without data or it fails with 503; both must end in the same
        // message and no list.
        countryAnswer = WebResponse.Status(status, answer);
        // Set before the page opens, so that its messages are looked up in language 3 like the
        // expected text.
        Modules.indexLanguage = 3;
        var page = game.Page;
        game.Game.Page!.ButtonRankingClick();
        await game.Until(() => service.Sent.Any(r => r.Url.AbsolutePath == "/GetDataMultiplayerZV.php")
            && service.Sent.Any(r => r.Url.AbsolutePath == "/GetScoreCountryZV.php"), "the board requests");
        // A request in Sent has left but may not have been answered, so a second of frames follows
        // for the page to handle the answers.
        game.Game.Frames(60);

        var expected = AllLanguages.GetText(TextKey.topNoData, 3);
        foreach (var tab in new[] { page.country, page.multiplayer })
        {
            Assert.Null(tab.panelTop);
            Assert.True(tab.panelLoading!.SceneObject.ActiveSelf);
            Assert.Equal(expected, tab.panelLoading.textLoading!.Content);
        }
        // Two more seconds show that the message stays and is not replaced by the loading word.
        game.Game.Frames(120);
        Assert.Equal(expected, page.country.panelLoading!.textLoading!.Content);
    }

    [Fact]
    public void After_a_run_the_page_shows_the_runs_values_and_a_resting_double_coins_offer_until_videos_exist()
    {
        (Modules.scorePlayer, Modules.coinPlayer, Modules.totalScore, Modules.totalCoin, Modules.totalKey) = (1234f, 56, 9000f, 700, 3);

        OpenAfterRun();
        game.Game.Frames(30);

        var page = game.Page;
        Assert.Equal("1234", page.textHighScore!.myText!.Content);
        Assert.Equal("56", page.textHighCoin!.myText!.Content);
        Assert.Equal(("700", "3"), (page.textCoin!.Content, page.textKey!.Content));
        Assert.True(page.doubleCoinUnavailable!.IsUnavailable);
        // An offer that cannot be taken must not wear its blinking colour.
        Assert.NotEqual(page.colorBlinkCoinA, page.doubleCoinBackground!.Color);
        // OpenAfterRun sets this flag to true; the page has to clear it after taking up the run's
        // values.
        Assert.False(Modules.showScorePlay);
        Assert.NotNull(page.mainCharacter);
        Assert.True(page.panelFBLogin!.ActiveSelf, "the friends tab offers the login");
    }

    // Buttons whose feature is not there look unavailable, and a tap says why instead of doing nothing.
    [Fact]
    public void Taps_on_the_resting_double_coins_offer_and_on_the_login_say_why_they_do_nothing()
    {
        (Modules.coinPlayer, Modules.totalCoin) = (56, 700);
        OpenAfterRun();
        game.Game.Frames(30);
        var page = game.Page;

        page.doubleCoin!.Click();
        Assert.Equal(AllLanguages.GetText(TextKey.topNoVideo, Modules.indexLanguage), page.doubleCoinUnavailable!.Note!.Content);
        Assert.True(page.doubleCoinUnavailable.Note!.SceneObject.ActiveInHierarchy);
        // The tap explains itself without paying: the run's 56 coins are not added to the 700.
        Assert.Equal(700, Modules.totalCoin);

        page.ButtonLoginFacebook();
        Assert.True(page.loginUnavailable!.IsUnavailable);
        Assert.Equal(AllLanguages.GetText(TextKey.topLoginUnavailable, Modules.indexLanguage), page.loginUnavailable.Note!.Content);

        // 150 frames are two and a half seconds, after which the note must be hidden again.
        game.Game.Frames(150);
        Assert.False(page.doubleCoinUnavailable.Note!.SceneObject.ActiveInHierarchy, "the reason stays only a moment");
    }

    [Fact]
    public void A_watched_video_pays_the_runs_coins_once_and_keeps_them()
    {
        (Modules.coinPlayer, Modules.totalCoin) = (56, 700);
        OpenAfterRun();
        var page = game.Page;

        // With false nothing is paid; with true the run's coins are added once, 700 + 56 = 756, in
        // memory, in the saved data and on the page.
        page.CallReward(false);
        Assert.Equal(700, Modules.totalCoin);
        page.CallReward(true);

        Assert.Equal(756, Modules.totalCoin);
        Assert.Equal("756", SaveLoadData.LoadData(SaveKeys.coin, true));
        Assert.Equal("756", page.textCoin!.Content);
        // A second try leaves 756 as it is, and the note now says the coins were already doubled
        // instead of that there is no video.
        page.doubleCoin!.Click();
        Assert.Equal(756, Modules.totalCoin);
        Assert.Equal(AllLanguages.GetText(TextKey.topDoubleDone, Modules.indexLanguage), page.doubleCoinUnavailable!.Note!.Content);
    }

    [Fact]
    public void The_figure_stands_at_the_same_place_of_the_view_wherever_the_camera_stopped()
    {
        var camera = Camera.Main(game.Game.Scene)!.Transform;
        // Moves the camera first and opens the page after it, because the figure is placed on
        // opening; the result is the figure's offset from the camera.
        Vector3 FigureFromCamera(Vector3 cameraAt)
        {
            camera.Position = cameraAt;
            OpenAfterRun();
            return game.Page.mainCharacter!.Transform.Position - camera.Position;
        }

        var level = FigureFromCamera(new Vector3(0f, 5.8f, -9.5f));
        var lower = FigureFromCamera(new Vector3(2.5f, 5.4f, 30f));

        // The offsets are compared with a small tolerance, since adding and subtracting positions
        // such as 30 and -9.5 leaves rounding in the floats.
        Assert.True(Vector3.Distance(level, lower) < 1e-4f, $"{level} then {lower}");
        // Equal offsets would also hold for a figure behind the camera, so the direction is
        // checked separately.
        Assert.True(level.Z > 0f, "the figure stands ahead of the camera");
    }

    [Fact]
    public void Only_the_button_of_the_tab_on_show_keeps_its_full_colour()
    {
        var page = game.Page;
        game.Game.Page!.ButtonRankingClick();
        // Read afresh at each call, in the order friends, country, world, multiplayer; the page
        // opens on the friends tab, hence the leading 1.
        float[] Opacities() => [page.tabFriend!.Color.A, page.tabCountry!.Color.A, page.tabWorld!.Color.A, page.tabMultiplayer!.Color.A];

        Assert.Equal([1f, 0.45f, 0.45f, 0.45f], Opacities());
        page.ButtonTopWorldClick();
        Assert.Equal([0.45f, 0.45f, 1f, 0.45f], Opacities());
        page.ButtonTopCountryClick();
        Assert.Equal([0.45f, 1f, 0.45f, 0.45f], Opacities());
    }

    [Fact]
    public void Play_from_the_results_of_a_run_resets_the_main_page_for_the_next_one()
    {
        OpenAfterRun();

        game.Page.ButtonPlayClick();

        Assert.True(Modules.containMainGame!.ActiveSelf);
        Assert.False(Modules.containAchievement!.ActiveSelf);
        // OpenAfterRun left the status at over, so menu shows that Play has reset the game.
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }
}

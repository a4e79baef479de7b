/*
 * Runs the game against a score service started on loopback for each test. InitializeAsync starts
 * the server, gives its address to the game and brings the game to its menu. One test follows a
 * posted best run through verification to the country and world boards; the other two wait for the
 * day's mission or challenge, start a run and collect the items by calling the hero directly. Game
 * and tests share the static state in Modules, so a test sets its values there before the step
 * that reads them.
 */
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Pickups;
using Zorvan.Server.Tests.Support;
using Zorvan.Server.Tests.Verification;

namespace Zorvan.Game.Tests.Online.Results;

/// <summary>The game against the real score service on loopback: the results page and the offers of the day.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class ResultsPageLoopbackTests : IAsyncLifetime
{
    /// <summary>
    /// Both fields are filled in InitializeAsync, which xUnit awaits before the test method; a
    /// constructor could not await the server's start.
    /// </summary>
    private LoopbackServer server = null!;
    private ResultsGame game = null!;

    public async Task InitializeAsync()
    {
        server = await LoopbackServer.StartAsync();
        // The address is known once the server has started, so the game has to be created second.
        game = new ResultsGame(serviceBase: server.BaseAddress.ToString());
        game.Game.RunToMenu();
    }

    public async Task DisposeAsync()
    {
        // The game goes first, so it is not left running against a stopped server.
        game.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task The_ranking_page_posts_the_best_run_and_shows_the_player_on_the_country_and_world_boards_once_verified()
    {
        // No country is saved for the player: the start gives the device's language's one.
        Modules.totalScore = 5_432.4f;
        // The claim is in whole points while the saved best has a fraction: 5432.4 has to appear
        // as 5432 on both boards and in the page's own score.
        Modules.bestRunToPost = new BestRun(ClaimedRuns.Field(5432, 0), 0);
        var page = game.Page;

        game.Game.Page!.ButtonRankingClick();
        Assert.True(page.country.panelLoading!.SceneObject.ActiveSelf, "the country tab waits for its board");
        // The board can list the score once the server has verified it, so the judgement comes
        // before the wait for rows.
        Assert.Equal("verified", await game.BestRunJudged(server));
        await game.Until(() => ResultsGame.Rows(page.country).Count > 0, "the country board with the verified best", frameLimit: 600);

        Assert.True(page.statusPost);
        Assert.Equal([("1", "No name", "5432")], ResultsGame.Rows(page.country));
        Assert.False(page.country.panelLoading.SceneObject.ActiveSelf);
        // The world board is not built yet at this point; it is awaited after its tab is chosen
        // below.
        Assert.Null(page.world.panelTop);
        // Nobody has raced yet: the race board has no rows and keeps waiting.
        Assert.Null(page.multiplayer.panelTop);
        Assert.True(page.multiplayer.panelLoading!.SceneObject.ActiveSelf);

        page.ButtonTopWorldClick();
        await game.Until(() => page.world.panelTop is not null, "the world board");

        Assert.Equal([("1", "No name", "5432")], ResultsGame.Rows(page.world));
        Assert.True(page.world.parentList!.ActiveSelf);
        Assert.False(page.country.parentList!.ActiveSelf);
        Assert.Equal("5432", page.fbScore!.Content);
    }

    [Fact]
    public async Task The_mission_of_the_day_is_accepted_at_the_menu_then_counted_completed_and_paid_in_a_run()
    {
        await game.Until(() => Modules.dataMissionsUse.Length > 0, "the mission of the day");
        // Completing the mission empties dataMissionsUse, so the record, the required count and
        // the coins are read beforehand.
        var record = Modules.dataMissionsUse;
        var required = Modules.totalItemMissions;
        var coins = Modules.totalCoin;
        Modules.gameGuide = false;
        game.Game.TapAndRun();
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        Assert.True(Modules.panelMissions!.ActiveSelf);

        // Starting at 1 takes one item fewer than required: with 5 required, four are taken and
        // the panel reads 4/5. The call after the check takes the last one.
        for (var i = 1; i < required; i++)
            hero.RunFunctionItem(TypeItems.missions, 0f, false);
        Assert.Equal($"{required - 1}/{required}", Modules.panelMissions.Find("TextMissions")!.GetComponentInChildren<Engine.UI.Text>()!.Content);
        hero.RunFunctionItem(TypeItems.missions, 0f, false);

        // Completion moves the record from the field in use to the old one, and the next check
        // finds it in the saved data too.
        Assert.Equal(("", record), (Modules.dataMissionsUse, Modules.dataMissionsOld));
        Assert.Equal(record, SaveLoadData.LoadData(SaveKeys.dataMissionsOld, true));
        Assert.False(Modules.panelMissions.ActiveSelf);
        Assert.True(Modules.panelBonus!.ActiveSelf);
        // The kind of reward comes with the mission, so the coin sum is checked just on the days
        // when it is coins.
        if (Modules.indexBonusMissions == Modules.rewardCoins)
            Assert.Equal(coins + Modules.CoinReward(Modules.totalBonusMissions), Modules.totalCoin);
    }

    [Fact]
    public async Task The_challenge_word_is_completed_letter_by_letter_in_order()
    {
        await game.Until(() => Modules.dataChallengeUse.Length > 0, "the challenge of the day");
        var word = string.Concat(Modules.listTextRequire);
        Modules.gameGuide = false;
        game.Game.TapAndRun();
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        var letters = Modules.panelChallenge!.Find("Content")!;

        // The second letter comes first here, at position 1 with nothing collected yet, and must
        // be ignored.
        Take(hero, word[1], 1);
        Assert.Empty(Modules.listTextColect);
        // Takes all letters but the last, in order, so the word is still open when the panel is
        // read.
        for (var i = 0; i < word.Length - 1; i++)
            Take(hero, word[i], i);
        game.Game.Frames(1);
        // Inactive children are left out, so the letters on show must spell the word exactly.
        var shown = letters.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Engine.UI.Text>()!).ToList();
        Assert.Equal(word, string.Concat(shown.Select(t => t.Content)));
        Assert.All(shown.Take(word.Length - 1), t => Assert.Equal(Modules.letterCollected, t.Color));
        // The last letter is already on show, but in the colour of a missing one.
        Assert.Equal(Modules.letterMissing, shown[^1].Color);

        // Read before the last letter, because taking it completes the word and pays the reward.
        var keys = Modules.totalKey;
        Take(hero, word[^1], word.Length - 1);

        Assert.Equal("", Modules.dataChallengeUse);
        Assert.False(Modules.panelChallenge.ActiveSelf);
        Assert.True(Modules.panelBonus!.ActiveSelf);
        if (Modules.indexBonusChallenge == Modules.rewardKeys)
            Assert.Equal(keys + Modules.totalBonusChallenge, Modules.totalKey);
    }

    /// <summary>
    /// Gives the hero the letter and its position in the word, then runs the challenge item. The
    /// fields have to be set first, since the call itself carries neither of them.
    /// </summary>
    private static void Take(HeroController hero, char letter, int position)
    {
        (hero.valueChallenge, hero.indexChallenge) = (letter.ToString(), position);
        hero.RunFunctionItem(TypeItems.challenge, 0f, false);
    }
}

/*
 * Plays one session from the menu to the high-score page and back, checking at each stage that the
 * shown pages, the static Modules state and the flushed save values agree. The test drives
 * StartedGame frame by frame, using RunUntil where the moment of a change is not fixed.
 * CrashAndWaitForOffer brings up each offer, Click presses its button, and AssertRunContinues
 * checks that a paid offer really resumed the run. CrashAndWaitForOffer and Click are internal
 * because SaveMeOfferTests uses them too.
 */
using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Flow.EndOfRun;

/// <summary>A whole session played headless: menu, run, three crashes with two paid save-mes, game over, the high-score page and back.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class ScriptedSessionTests
{
    [Fact]
    public void Two_paid_save_mes_then_a_timed_out_offer_lead_through_the_high_score_page_back_to_the_menu()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var page = game.Page!;
        // A returning player with three keys, whose first-run bonus is long given and whose best is easy to beat.
        (Modules.gameGuide, Modules.bonusFirst, Modules.totalKey, Modules.totalScore, Modules.totalCoin) = (false, 1, 3, 1f, 40);

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(page.containUIMenu!.ActiveSelf);
        page.ButtonPlayClick();
        Assert.False(page.containUIMenu.ActiveSelf);
        game.RunUntil(() => Modules.statusGame == StatusGame.start, "the intro");
        Assert.True(page.mesAniStart);
        Assert.False(page.containUIPlay!.ActiveSelf);
        game.RunUntil(() => Modules.statusGame == StatusGame.play, "the run");
        Assert.False(page.mesAniStart);
        Assert.True(page.containUIPlay.ActiveSelf);
        // The stored best is 1, so passing it here makes this run a new record, and game over
        // leads to the high-score page.
        game.RunUntil(() => Modules.scorePlayer > Modules.totalScore, "a score above the best");

        var offer = CrashAndWaitForOffer(game);
        Assert.Equal(("1", "3"), (offer.textKey!.Content, offer.totalTextKey!.Content));
        Click(offer, "ButSaveMe");
        // The first price is 1, so 3 keys become 2. The second is 2, which leaves 0 when the third
        // offer asks for 4.
        AssertRunContinues(game, keys: 2, saveMes: 1);

        offer = CrashAndWaitForOffer(game);
        Assert.Equal(("2", "2"), (offer.textKey!.Content, offer.totalTextKey!.Content));
        Click(offer, "ButSaveMe");
        AssertRunContinues(game, keys: 0, saveMes: 2);

        offer = CrashAndWaitForOffer(game);
        Assert.Equal(("4", "0"), (offer.textKey!.Content, offer.totalTextKey!.Content));
        // Score and coins are captured while the last offer is open, so the totals written at game
        // over can be compared with what the run earned.
        var runScore = Modules.scorePlayer;
        var runCoins = Modules.coinPlayer;
        game.RunUntil(() => Modules.containHighScore!.ActiveSelf, "game over when the offer times out");

        Assert.False(page.containMainGame!.ActiveSelf);
        Assert.False(offer.mesShow);
        Assert.Equal(runScore, Modules.totalScore);
        Assert.Equal(40 + runCoins, Modules.totalCoin);
        Assert.Equal((40 + runCoins).ToString(CultureInfo.InvariantCulture), game.Store.Flushed[SaveKeys.coin]);
        Assert.Equal(MathF.Round(runScore).ToString(CultureInfo.InvariantCulture), game.Store.Flushed[SaveKeys.score]);
        Assert.Equal("0", game.Store.Flushed[SaveKeys.key]);
        Assert.True(Modules.showScorePlay);

        var highScore = Modules.containHighScore!.GetComponent<PageHighScore>()!;
        var walker = highScore.myHero!;
        Assert.Equal(Modules.codeHeroUse, walker.GetComponent<HeroController>()!.idHero);
        // Gives the hero on the page time to reach its showing point before its position is
        // compared exactly.
        game.Frames(120);
        Assert.Equal(highScore.pointShowHero, walker.Transform.LocalPosition);
        Assert.Equal(MathF.Round(runScore).ToString(CultureInfo.InvariantCulture), highScore.textHighScore!.Content);

        Click(highScore, "TapToContinueArea");
        Assert.True(Modules.containAchievement!.ActiveSelf);
        Assert.False(Modules.containHighScore.ActiveSelf);

        // Home from the results, as its button does.
        page.ResetGame();
        Assert.True(page.containMainGame.ActiveSelf && page.containUIMenu.ActiveSelf);
        Assert.False(Modules.containAchievement.ActiveSelf);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        // Leaving the results must clear the count of save-mes as well as the score; otherwise the
        // next run's first offer would cost 4 instead of 1.
        Assert.Equal((0, 0f), (Modules.timeSaveMe, Modules.scorePlayer));
        Assert.True(page.CheckNoMessageShow(), "no end-of-run dialog is left open on the menu");
    }

    /// <summary>Crashes the hero head-on unless the track already did, and waits for the offer's countdown to run.</summary>
    internal static MessageSaveMe CrashAndWaitForOffer(StartedGame game)
    {
        // An obstacle may already have ended the run before this call. Crashing only while the
        // status is play avoids a second collision on a hero that is already down.
        if (Modules.statusGame == StatusGame.play)
            Modules.mainCharacter!.GetComponent<HeroController>()!.ColliderWithBarrier(TypeFalling.front);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        var offer = Modules.mesSaveMeBox!.GetComponent<MessageSaveMe>()!;
        // The box's countdown starts some time after the status turns to over, so callers get the
        // offer only once mesShow is true and its buttons can be used.
        game.RunUntil(() => offer.mesShow, "the save-me offer");
        Assert.True(Modules.mesSaveMeBox.ActiveSelf);
        return offer;
    }

    /// <summary>
    /// Call this right after the paying click: the first checks expect the run to be back in play
    /// and the new key count flushed before another frame passes.
    /// </summary>
    private static void AssertRunContinues(StartedGame game, int keys, int saveMes)
    {
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal((keys, saveMes, 2), (Modules.totalKey, Modules.timeSaveMe, Modules.distanceEnemy));
        Assert.Equal(keys.ToString(CultureInfo.InvariantCulture), game.Store.Flushed[SaveKeys.key]);
        Assert.Equal(StatusHero.run, Modules.mainCharacter!.GetComponent<HeroController>()!.statusHero);
        var score = Modules.scorePlayer;
        game.Frames(30);
        Assert.False(Modules.mesSaveMeBox!.ActiveSelf, "the paid offer has closed");
        // The hero may hit another obstacle within these 30 frames, so a run that has stopped
        // again is accepted in place of a higher score.
        Assert.True(Modules.scorePlayer > score || Modules.statusGame != StatusGame.play, "the run scores again");
    }

    /// <summary>
    /// A misspelt or missing button fails with a null reference here, not with an assertion
    /// message.
    /// </summary>
    internal static void Click(Component owner, string buttonName) =>
        owner.SceneObject.FindDeep(buttonName)!.GetComponent<Button>()!.Click();
}

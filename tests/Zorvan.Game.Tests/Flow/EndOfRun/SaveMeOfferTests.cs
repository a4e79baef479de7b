/*
 * Exercises the paid continue offered after a crash: its price, its countdown, the dialog shown
 * when keys run short, and the bonus given when the first run ends. Most tests start a real game
 * through RunningGame, crash it with CrashAndWaitForOffer and press buttons with Click, both
 * borrowed from ScriptedSessionTests. Results are read from the static Modules state, the visible
 * boxes and pages, and the values flushed to the game's store. The price test needs no running
 * game and calls Modules directly.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Tests.Shared;
using static Zorvan.Game.Tests.Flow.EndOfRun.ScriptedSessionTests;

namespace Zorvan.Game.Tests.Flow.EndOfRun;

/// <summary>
/// Modules is static state shared between test classes. xUnit does not run tests of one collection
/// in parallel, so sharing this collection stops them overwriting each other's values.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class SaveMeOfferTests
{
    /// <summary>
    /// Returns a game in the middle of a run, which the caller must dispose. The default bonusFirst
    /// of 1 keeps the first-run bonus out of tests that are not about it; passing 0 makes it due.
    /// </summary>
    private static StartedGame RunningGame(int keys, int bonusFirst = 1)
    {
        var game = new StartedGame();
        game.RunToMenu();
        (Modules.gameGuide, Modules.bonusFirst, Modules.totalKey, Modules.totalCoin) = (false, bonusFirst, keys, 100);
        game.TapAndRun();
        return game;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    public void The_price_doubles_with_each_save_me_of_the_run(int used, int price)
    {
        Modules.ResetToInitialValues();
        Modules.timeSaveMe = used;
        // One key short of the price, so the payment must be refused. With 3 used the price is 8
        // and 7 keys are owned; HandleReborn returns false and both the keys and the count stay as
        // they were.
        Modules.totalKey = price - 1;

        Assert.Equal(price, Modules.SaveMePrice());
        Assert.False(Modules.HandleReborn());
        Assert.Equal((price - 1, used), (Modules.totalKey, Modules.timeSaveMe));
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_offer_lasts_its_three_seconds_at_any_frame_rate_with_the_ring_emptying(float frame)
    {
        using var game = RunningGame(keys: 0);
        var offer = CrashAndWaitForOffer(game);
        var start = game.Scene.Time.Now;
        var fills = new List<float>();
        Bounded.While(() => offer.mesShow, () =>
        {
            game.Scene.Tick(frame);
            fills.Add(offer.iconCooldown!.FillAmount);
        }, "the offer");

        Assert.Equal(150, offer.totalTime);
        // The countdown can end only on a frame, so the measured time may miss three seconds by up
        // to one frame either way.
        Assert.InRange(game.Scene.Time.Now - start, 3.0 - frame, 3.0 + frame);
        // Sorting from high to low leaves the list unchanged only if the ring never refilled
        // between frames.
        Assert.Equal(fills.OrderByDescending(f => f), fills);
        Assert.Equal(0f, fills[^1]);
        Assert.False(Modules.mesSaveMeBox!.ActiveSelf);
        Assert.False(Modules.containMainGame!.ActiveSelf);
    }

    [Fact]
    public void Without_the_keys_the_price_is_not_taken_and_the_keys_dialog_shows_what_is_needed_and_owned()
    {
        using var game = RunningGame(keys: 0);
        var offer = CrashAndWaitForOffer(game);

        Click(offer, "ButSaveMe");

        var page = game.Page!;
        Assert.True(Modules.mesNotEnoughKey!.ActiveSelf);
        Assert.Equal(AllLanguages.GetText(TextKey.playKeyNeed, Modules.indexLanguage) + " 1", page.textNeedKeys!.Content);
        Assert.Equal("0", page.textTotalKeySave!.Content);
        Assert.Equal((0, 0, StatusGame.over), (Modules.totalKey, Modules.timeSaveMe, Modules.statusGame));
    }

    [Theory]
    [InlineData("ButApply", 1, StatusGame.play, true)]
    [InlineData("ButApply", 0, StatusGame.over, false)]
    [InlineData("ButCancel", 1, StatusGame.over, false)]
    public void The_keys_dialog_retries_the_payment_or_ends_the_run(string button, int keysGained, StatusGame status, bool mainPageShown)
    {
        using var game = RunningGame(keys: 0);
        Click(CrashAndWaitForOffer(game), "ButSaveMe");
        var dialog = Modules.mesNotEnoughKey!.GetComponent<MessageBuyKeys>()!;
        // Keys arrive while the dialog is open. ButApply then tries the price of 1 again: one
        // gained key resumes the run, none ends it.
        Modules.totalKey += keysGained;

        Click(dialog, button);
        game.Frames(20);

        Assert.Equal(status, Modules.statusGame);
        Assert.Equal(mainPageShown, Modules.containMainGame!.ActiveSelf);
        Assert.Equal(!mainPageShown, Modules.containAchievement!.ActiveSelf);
        Assert.False(Modules.mesNotEnoughKey.ActiveSelf);
    }

    [Theory]
    [InlineData("pay")]
    [InlineData("outside")]
    public void A_second_tap_while_the_box_closes_changes_nothing(string secondTap)
    {
        using var game = RunningGame(keys: 5);
        var offer = CrashAndWaitForOffer(game);
        Click(offer, "ButSaveMe");
        var coins = Modules.totalCoin;

        if (secondTap == "pay")
            Click(offer, "ButSaveMe");
        else
            Modules.mesSaveMeBox!.GetComponent<Button>()!.Click();

        // The first click takes 1 of the 5 keys. A second payment would cost 2 and leave 2, and
        // giving up would end the run, so 4 keys and a run still in play rule out both.
        Assert.Equal((4, 1, StatusGame.play, coins), (Modules.totalKey, Modules.timeSaveMe, Modules.statusGame, Modules.totalCoin));
        Assert.True(Modules.containMainGame!.ActiveSelf);
    }

    [Fact]
    public void A_tap_beside_the_box_gives_up_the_offer()
    {
        using var game = RunningGame(keys: 5);
        var offer = CrashAndWaitForOffer(game);

        // The Button sits on the box object itself, so clicking it stands for a tap outside the
        // offer's own buttons.
        Modules.mesSaveMeBox!.GetComponent<Button>()!.Click();

        Assert.False(offer.mesShow);
        Assert.Equal(5, Modules.totalKey);
        Assert.True(Modules.containAchievement!.ActiveSelf);
        Assert.False(Modules.mesSaveMeBox.ActiveSelf);
    }

    [Fact]
    public void The_first_run_ending_without_a_save_me_grants_the_bonus_once()
    {
        using var game = RunningGame(keys: 0, bonusFirst: 0);
        var offer = CrashAndWaitForOffer(game);
        // Read before the offer ends, because these coins join the total later, when the bonus box
        // is closed.
        var runCoins = Modules.coinPlayer;
        game.RunUntil(() => !offer.mesShow, "the end of the offer");

        Assert.True(Modules.bonusFirstBox!.ActiveSelf);
        Assert.True(Modules.containMainGame!.ActiveSelf, "the bonus shows over the run before game over");
        // The starting 100 coins plus a bonus of 5000. The run's own coins are not in the total
        // yet.
        Assert.Equal(5100, Modules.totalCoin);
        Assert.Contains("002", Modules.listSkisUnlock);
        Assert.Equal("1;0;0", game.Store.Flushed[SaveKeys.bonusWinFirst]);
        Assert.Contains("002", (string)game.Store.Flushed[SaveKeys.skisUnlock]);

        var bonus = Modules.bonusFirstBox.GetComponent<MessageBonusFirst>()!;
        Click(bonus, "ButClose");
        // The repeated click must not add the run's coins a second time, which the next assertion
        // would show as 5100 plus twice runCoins.
        Click(bonus, "ButClose");
        Assert.Equal(5100 + runCoins, Modules.totalCoin);
        Assert.False(Modules.bonusFirstBox.ActiveSelf);

        Assert.True(Modules.containAchievement!.ActiveSelf);
        game.Page!.ResetGame();
        Modules.gameGuide = false;
        game.TapAndRun();
        offer = CrashAndWaitForOffer(game);
        game.RunUntil(() => !offer.mesShow, "the end of the second offer");
        // With the bonus already granted, the second run goes straight to game over: no bonus box,
        // and the main game is hidden as soon as the offer ends.
        Assert.False(Modules.bonusFirstBox.ActiveSelf);
        Assert.False(Modules.containMainGame.ActiveSelf);
    }
}

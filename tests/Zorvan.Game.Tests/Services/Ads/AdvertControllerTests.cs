/*
 * Drives the game's advert controller through the started stage, with a fake kit standing for the
 * advert service. The tests ask for adverts through menu buttons, Modules or the controller, then
 * take the newest fake advert from the kit and decide themselves when it loads, fails, closes or
 * is watched to the end. They then check what was shown, what the requester was told and what was
 * paid. Modules and ADSController.Instance are shared static state, so the game must have reached
 * the menu before a test touches them.
 */
using System.Globalization;
using Zorvan.Engine.Ads;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Online.Race;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Services.Ads;

/// <summary>The advert controller of the shipped stage over a fake advert service the test drives.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class AdvertControllerTests
{
    /// <summary>
    /// The same kit goes into the game and stays with the test, which is how the test reaches
    /// adverts that the game requested.
    /// </summary>
    private readonly FakeAdsKit kit = new();

    [Theory]
    // every n-th break shows the loaded interstitial
    [InlineData(1, new[] { true, true, true, true })]
    [InlineData(2, new[] { false, true, false, true })]
    [InlineData(3, new[] { false, false, true, false })]
    public void Breaks_show_a_loaded_interstitial_at_the_set_frequency(int every, bool[] shown)
    {
        using var game = MenuWithAdverts();
        // The frequency counts breaks: with 2, the first and third pass without an advert and the
        // second and fourth show one.
        Modules.timeShowInterstitial = every;
        for (var i = 0; i < shown.Length; i++)
        {
            var advert = LoadedInterstitial();
            Modules.CheckShowAds();
            Assert.Equal(shown[i], advert.IsShowing);
            // Closed whether it was shown or not, so that no advert is still open at the next
            // break.
            advert.Close();
        }
    }

    [Fact]
    public void An_interstitial_still_loading_at_game_over_is_not_shown_and_the_home_button_of_the_pause_asks_again()
    {
        using var game = MenuWithAdverts();
        // Reaching the menu has already asked for an interstitial, and the last one in the list is
        // the newest.
        var loading = kit.OfFormat(AdvertFormat.Interstitial)[^1];
        Assert.True(loading.LoadRequested);

        Modules.HandleGameOver();
        // The load ends after the game-over break has passed. The count of 0 shows that a late
        // load does not open the advert by itself; it waits for the next break, which is the home
        // button below.
        loading.FinishLoad();
        Assert.Equal(0, loading.ShowCount);

        game.Page!.ResetGame();
        game.TapAndRun();
        game.Page!.ButtonPauseGameClick();
        game.Page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonHomeClick();
        Assert.Equal(1, loading.ShowCount);
    }

    [Fact]
    public void The_okay_of_the_online_result_is_a_break_that_shows_a_loaded_interstitial()
    {
        using var game = MenuWithAdverts();
        var advert = LoadedInterstitial();
        var result = game.Scene.AllComponents.OfType<MessageResultOnline>().Single();

        result.ButtonOkayClick();

        Assert.Equal(1, advert.ShowCount);
    }

    [Fact]
    public void With_adverts_turned_off_no_interstitial_loads_or_shows_and_rewarded_videos_stay_on_offer()
    {
        using var game = MenuWithAdverts();
        // An interstitial was requested before adverts were turned off, so the test looks for no
        // increase rather than for zero.
        var before = kit.OfFormat(AdvertFormat.Interstitial).Count;
        Modules.noAdverts = 1;
        game.Page!.ResetGame();
        Modules.CheckShowAds();
        Assert.Equal(before, kit.OfFormat(AdvertFormat.Interstitial).Count);

        var answers = new List<bool>();
        // With true the video opens as soon as its load ends, without a second call.
        ADSController.Instance!.RequestRewardBasedVideo(true, answers.Add);
        var video = kit.OfFormat(AdvertFormat.RewardedVideo)[^1];
        video.FinishLoad();
        Assert.True(video.IsShowing);
        video.WatchToEnd();
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Two_overlapping_requests_each_hear_only_about_their_own_video()
    {
        using var game = MenuWithAdverts();
        var controller = ADSController.Instance!;
        var first = new List<bool>();
        var second = new List<bool>();
        controller.RequestRewardBasedVideo(true, first.Add);
        controller.RequestRewardBasedVideo(true, second.Add);
        // The kit lists adverts in the order of the requests, so videoA belongs to first and
        // videoB to second.
        var (videoA, videoB) = (kit.OfFormat(AdvertFormat.RewardedVideo)[0], kit.OfFormat(AdvertFormat.RewardedVideo)[1]);

        // The loads end in reverse order, so B takes the screen and A has to wait for it to close.
        // If answers were matched by order and not by request, first would hear true here.
        videoB.FinishLoad();
        videoA.FinishLoad();
        Assert.True(videoB.IsShowing);
        Assert.False(videoA.IsShowing);
        videoB.WatchToEnd();
        Assert.True(videoA.IsShowing, "the video that waited shows once the first closes");
        videoA.Close();

        Assert.Equal([false], first);
        Assert.Equal([true], second);
    }

    [Fact]
    public void A_failed_load_answers_false_and_pays_nothing()
    {
        using var game = MenuWithAdverts();
        var dialog = OpenKeyDialogAfterCooldown(game);
        var keys = Modules.totalKey;

        dialog.ButtonViewAdsClick();
        kit.OfFormat(AdvertFormat.RewardedVideo)[^1].FailLoad("service down");

        Assert.Equal(keys, Modules.totalKey);
        Assert.Equal(AdsState.Error, ADSController.Instance!.rewardState);
        // The press itself starts the cooldown, so a failed load still costs the player the wait.
        Assert.False(dialog.allowClick, "the press started the cooldown again, video or not");
    }

    [Fact]
    public void The_free_key_is_paid_once_and_only_after_the_video_was_watched_to_the_end()
    {
        using var game = MenuWithAdverts();
        var dialog = OpenKeyDialogAfterCooldown(game);
        var keys = Modules.totalKey;

        dialog.ButtonViewAdsClick();
        var closedEarly = kit.OfFormat(AdvertFormat.RewardedVideo)[^1];
        closedEarly.FinishLoad();
        closedEarly.Close();
        Assert.Equal(keys, Modules.totalKey);

        // The early close paid nothing but the press had restarted the cooldown. The clock has to
        // pass it, and UpdateTime has to run, before the button accepts another press.
        game.Device.Now += TimeSpan.FromSeconds(dialog.secondsCooldown);
        dialog.UpdateTime();
        dialog.ButtonViewAdsClick();
        var watched = kit.OfFormat(AdvertFormat.RewardedVideo)[^1];
        watched.FinishLoad();
        // Switches the shared reward kind while the video is open. Keys must still be paid, so the
        // reward has to follow the request and not the value of this field at the end.
        Modules.itemBonusViewAds = VideoReward.skis;
        watched.WatchToEnd();
        // A repeated end of the same video must not pay again.
        watched.WatchToEnd();

        var gained = Modules.totalKey - keys;
        // The upper bound of numberKeyBonus is exclusive: a range of 1 to 3 would pay 1 or 2 keys.
        Assert.InRange(gained, (int)Modules.numberKeyBonus.X, (int)Modules.numberKeyBonus.Y - 1);
        Assert.Equal(Modules.totalKey.ToString(CultureInfo.InvariantCulture), ReadSaved(game, SaveKeys.key));
    }

    [Fact]
    public void The_results_page_doubles_the_run_coins_once_after_a_watched_video()
    {
        using var game = MenuWithAdverts();
        (Modules.totalScore, Modules.scorePlayer, Modules.coinPlayer, Modules.totalCoin) = (1000f, 10f, 40, 100);
        Modules.HandleGameOver();
        var page = Modules.containAchievement!.GetComponent<PageAchievement>()!;
        Assert.False(page.doubleCoinUnavailable!.IsUnavailable, "after a run the offer is open");
        // Taken after HandleGameOver, so the difference checked below comes from the video alone,
        // which adds the 40 coins of the run once more.
        var coins = Modules.totalCoin;

        page.DoubleCoins();
        var video = kit.OfFormat(AdvertFormat.RewardedVideo)[^1];
        video.FinishLoad();
        video.WatchToEnd();

        Assert.Equal(coins + 40, Modules.totalCoin);
        Assert.True(page.doubleCoinUnavailable.IsUnavailable, "one reward per run");
    }

    private StartedGame MenuWithAdverts()
    {
        var game = new StartedGame(ads: kit);
        game.RunToMenu();
        return game;
    }

    /// <summary>
    /// Asks for a load without showing it. The newest advert may have finished loading at an
    /// earlier call, so FinishLoad is called just when it is still needed.
    /// </summary>
    private FakeAdvert LoadedInterstitial()
    {
        ADSController.Instance!.RequestInterstitial(false);
        var advert = kit.OfFormat(AdvertFormat.Interstitial)[^1];
        if (!advert.IsLoaded)
            advert.FinishLoad();
        return advert;
    }

    /// <summary>
    /// The first start stamps the cooldown, so the clock has to move on by its full length before
    /// the dialog opens; otherwise the watch button would refuse the press.
    /// </summary>
    private static CooldownKey OpenKeyDialogAfterCooldown(StartedGame game)
    {
        var dialog = game.Page!.getKeysBox!.GetComponent<CooldownKey>()!;
        game.Device.Now += TimeSpan.FromSeconds(dialog.secondsCooldown);
        game.Page.ButtonKeyMenuClick();
        Assert.True(dialog.allowClick);
        return dialog;
    }

    /// <summary>
    /// Reads with the copy check on, so an entry whose copy does not match would come back empty
    /// and fail the comparison.
    /// </summary>
    private static string ReadSaved(StartedGame game, string key)
    {
        SaveLoadData.Use(game.Store);
        return SaveLoadData.LoadData(key, true);
    }
}

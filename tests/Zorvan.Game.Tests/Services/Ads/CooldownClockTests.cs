/*
 * Checks the waiting time between free rewards by moving the fake device's clock and reading the
 * dialogs that the menu buttons open. The elapsed time is the device clock minus a saved stamp,
 * and it decides the bar fill, the status text and whether a video may be watched. Reaching the
 * menu for the first time writes the stamps, so a test either writes a new one or moves the clock
 * from there.
 */
using Zorvan.Engine.Ads;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Services.Ads;

/// <summary>The free-reward cooldowns on the device clock, through the menu's counters of the shipped stage.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class CooldownClockTests
{
    [Theory]
    // seconds after the stamp → bar fill, watch allowed
    [InlineData(0, 0f, false)]
    [InlineData(7.5, 0.5f, false)]
    [InlineData(15, 1f, true)]
    [InlineData(600, 1f, true)]
    public void The_bar_shows_the_elapsed_part_of_the_cooldown(double seconds, float fill, bool allowed)
    {
        using var game = new StartedGame(ads: new FakeAdsKit());
        game.RunToMenu();
        var dialog = game.Page!.getSkisBox!.GetComponent<CooldownSkis>()!;
        // A new stamp at the current device time makes the elapsed time exactly the given seconds.
        // With the 15-second cooldown, 7.5 seconds fill half the bar, and 600 seconds stop at a
        // full bar.
        Modules.SaveNewDateTime("GetSkis");
        game.Device.Now += TimeSpan.FromSeconds(seconds);

        game.Page.ButtonSkisMenuClick();

        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.Equal(fill, dialog.runProgress!.FillAmount, 3);
        Assert.Equal(allowed, dialog.allowClick);
        Assert.Equal(AllLanguages.GetText(allowed ? TextKey.menuClickView : TextKey.menuPleaseWait, Modules.indexLanguage),
            dialog.textStatus!.Content);
        Assert.Equal(AllLanguages.GetText(TextKey.menuGetHoverboard, Modules.indexLanguage), dialog.textTitle!.Content);
    }

    [Fact]
    public void A_clock_set_back_an_hour_while_the_dialog_is_open_restarts_the_cooldown_and_takes_nothing()
    {
        using var game = new StartedGame(ads: new FakeAdsKit());
        game.RunToMenu();
        (Modules.totalKey, Modules.totalSkis) = (9, 3);
        var dialog = game.Page!.getKeysBox!.GetComponent<CooldownKey>()!;
        game.Device.Now += TimeSpan.FromSeconds(10);
        game.Page.ButtonKeyMenuClick();
        Assert.True(dialog.runProgress!.FillAmount > 0.5f);

        // The clock now lies before the stamp, so the elapsed time would be negative. The frames
        // that follow let the open dialog notice this and write a new stamp at the current time,
        // which empties the bar.
        game.Device.Now -= TimeSpan.FromHours(1);
        game.Frames(70);

        Assert.Equal((9, 3), (Modules.totalKey, Modules.totalSkis));
        Assert.True(dialog.SceneObject.ActiveSelf, "the dialog stays open");
        Assert.Equal(0f, dialog.runProgress.FillAmount);
        Assert.False(dialog.allowClick);
        Assert.Equal(Modules.UtcNow(), Modules.LoadOldDateTime("GetKey"));

        // Counted from the new stamp: had the old one been kept, the clock would still be most of
        // an hour short of it.
        game.Device.Now += TimeSpan.FromSeconds(dialog.secondsCooldown);
        game.Frames(70);
        Assert.True(dialog.allowClick, "a full cooldown from the new stamp opens the watch button");
    }

    [Fact]
    public void The_first_start_stamps_both_cooldowns_so_the_first_free_reward_waits_one_cooldown()
    {
        using var game = new StartedGame(ads: new FakeAdsKit());
        game.RunToMenu();
        // The clock has not been moved since the stamps were written, so the cooldown has barely
        // begun.
        game.Page!.ButtonKeyMenuClick();
        Assert.False(game.Page.getKeysBox!.GetComponent<CooldownKey>()!.allowClick);
    }
}

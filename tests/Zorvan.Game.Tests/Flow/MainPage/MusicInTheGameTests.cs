/*
 * Drives the shipped game to the menu and checks that the background music stays on one audio
 * player through page changes, the settings' switch and the start of a run. Each test keeps the
 * player found at the menu and compares later lookups with it by reference, so a second or
 * restarted player fails. The game's state is static in Modules, so the class shares a collection
 * with the other registry tests and does not run beside them.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Flow.MainPage;

/// <summary>The music of the shipped game is one player on the camera: it goes on under every page and the settings' switch silences it and brings it back without a second copy.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class MusicInTheGameTests
{
    [Theory]
    [InlineData("ButtonShop")]
    [InlineData("ButtonHero")]
    [InlineData("ButtonRanking")]
    public void The_tune_goes_on_under_each_page_and_the_menu_after_it(string opener)
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var tune = MusicPlayers.Single(game.Scene);
        Assert.Same(Modules.audioBackgrond, tune.Clip);
        Assert.Equal(1f, tune.Volume);

        Click(Modules.containMainGame!, opener);
        game.Frames(30);
        Assert.False(Modules.containMainGame!.ActiveSelf);
        Assert.Same(tune, MusicPlayers.Single(game.Scene));

        // The opener decides which page comes up, so the active one of the three is looked up
        // after the frames have run.
        SceneObject?[] pages = [Modules.containHeroConstruct, Modules.containShopItem, Modules.containAchievement];
        Click(Array.Find(pages, page => page is { ActiveSelf: true })!, "ButtonHome");
        game.Frames(30);
        Assert.True(Modules.containMainGame.ActiveSelf);
        Assert.Same(tune, MusicPlayers.Single(game.Scene));
    }

    [Fact]
    public void The_menu_switch_silences_the_tune_and_turning_it_on_again_plays_it_on_the_same_single_player()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var tune = MusicPlayers.Single(game.Scene);
        game.Page!.ButtonSettingClick();
        game.Frames(2);
        var settings = game.Page.mesSetting!.GetComponent<MessageSetting>()!;

        settings.ButtonVolumeBGClick();
        game.Frames(2);
        Assert.Equal(0, Modules.volumeBackground);
        // Assert.All also passes on an empty set, so stopping the player and muting it both count
        // as silence.
        Assert.All(MusicPlayers.Playing(game.Scene), player => Assert.Equal(0f, player.Volume));

        // The second click must bring back the volume on the same object, not start the clip on a
        // new player.
        settings.ButtonVolumeBGClick();
        game.Frames(2);
        Assert.Equal(1, Modules.volumeBackground);
        Assert.Same(tune, MusicPlayers.Single(game.Scene));
        Assert.Equal(1f, tune.Volume);

        settings.ButtonCloseMessage();
        game.Frames(30);
        game.TapAndRun();
        Assert.Same(tune, MusicPlayers.Single(game.Scene));
    }

    private static void Click(SceneObject root, string name) => root.FindDeep(name)!.GetComponent<Button>()!.Click();
}

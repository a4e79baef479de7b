/*
 * Clicks through the menu pages of a started game by button name and checks which container is
 * active after each click. The one test opens the same page three times, once for each button
 * along its bottom. Each round but the last has to end with the main container active, because
 * Open looks for the opener button there. Pages and game status are read from the static members
 * of Modules.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.Flow.Widgets;

// The home, play and third buttons along the bottom of each menu page, as the game builds and wires them.
[Collection(RegistryCollection.Name)]
public sealed class PageNavigationTests
{
    [Theory]
    [InlineData("ButtonHero", "ButtonRank")]
    [InlineData("ButtonShop", "ButtonRank")]
    [InlineData("ButtonRanking", "ButtonShop")]
    public void Home_after_a_game_over_resets_the_menu_the_third_button_opens_its_page_and_play_starts_a_run(string opener, string third)
    {
        using var game = new StartedGame();
        game.RunToMenu();

        var page = Open(game, opener);
        // Set by hand so that the later check for the menu status can only pass if the home button
        // resets it.
        Modules.statusGame = StatusGame.over;
        Click(page, "ButtonHome");
        Assert.True(Modules.containMainGame!.ActiveSelf);
        Assert.False(page.ActiveSelf);
        Assert.Equal(StatusGame.menu, Modules.statusGame);

        page = Open(game, opener);
        Click(page, third);
        // Only the ranking row leads to the shop; the other two rows expect the achievement
        // container.
        var target = third == "ButtonShop" ? Modules.containShopItem! : Modules.containAchievement!;
        Assert.True(target.ActiveSelf);
        Assert.False(page.ActiveSelf);
        Assert.False(Modules.containMainGame.ActiveSelf);

        Click(target, "ButtonHome");
        page = Open(game, opener);
        Click(page, "ButtonPlay");
        Assert.True(Modules.containMainGame.ActiveSelf);
        Assert.False(page.ActiveSelf);
        // The page closes with the click itself, but the run's status is awaited over further
        // frames.
        game.RunUntil(() => Modules.statusGame == StatusGame.play, "the run");
    }

    // The menu button opens its page; the page shown is the one container among the pages that is active.
    private static SceneObject Open(StartedGame game, string opener)
    {
        Click(Modules.containMainGame!, opener);
        game.Frames(1);
        SceneObject?[] pages = [Modules.containHeroConstruct, Modules.containShopItem, Modules.containAchievement];
        return Assert.Single(pages, container => container is { ActiveSelf: true })!;
    }

    private static void Click(SceneObject root, string name) => root.FindDeep(name)!.GetComponent<Button>()!.Click();
}

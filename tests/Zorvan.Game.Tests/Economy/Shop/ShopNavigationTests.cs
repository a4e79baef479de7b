using System.Globalization;
using Zorvan.Engine.Input;
using Zorvan.Game.Economy.MysteryBox;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Economy.Shop;

[Collection(Registry.RegistryCollection.Name)]
public sealed class ShopNavigationTests
{
    private static PageShopItems OpenShopFromMenu(StartedGame game)
    {
        game.RunToMenu();
        // Set once the menu is already up, so the shop can show 4321 only if it reads the total as
        // it opens.
        Modules.totalCoin = 4321;
        EconomyPages.Click(Modules.containMainGame!, "ButtonShop");
        game.Frames(1);
        return Modules.containShopItem!.GetComponent<PageShopItems>()!;
    }

    [Fact]
    public void The_menu_opens_the_shop_with_fresh_totals_and_the_back_key_returns_to_the_menu_without_opening_its_settings()
    {
        using var game = new StartedGame();
        var shop = OpenShopFromMenu(game);

        Assert.True(shop.SceneObject.ActiveSelf);
        Assert.False(Modules.containMainGame!.ActiveSelf);
        Assert.Equal("4321", shop.textCoin!.Content);
        Assert.Equal(Modules.totalKey.ToString(CultureInfo.InvariantCulture), shop.textKey!.Content);

        game.Input.Press(Key.Escape);

        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.True(Modules.containMainGame.ActiveSelf);
        Assert.False(game.Page!.mesSetting!.ActiveSelf);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    [Fact]
    public void The_tabs_switch_and_play_and_ranking_leave_the_shop()
    {
        using var game = new StartedGame();
        var shop = OpenShopFromMenu(game);
        EconomyPages.Click(shop.panelBuyItem!, "TabUpgrades");
        Assert.False(shop.panelBuyItem!.ActiveSelf);
        Assert.True(shop.panelUpgrades!.ActiveInHierarchy);
        EconomyPages.Click(shop.panelUpgrades, "TabBuyItem");
        Assert.True(shop.panelBuyItem.ActiveSelf);

        EconomyPages.Click(shop.SceneObject, "ButtonRank");
        Assert.True(Modules.containAchievement!.ActiveSelf);
        Assert.False(shop.SceneObject.ActiveSelf);

        // The ranking has hidden the shop, so the test puts the shop back by hand to try its play
        // button too.
        Modules.containAchievement.SetActive(false);
        shop.SceneObject.SetActive(true);
        EconomyPages.Click(shop.SceneObject, "ButtonPlay");
        Assert.True(Modules.containMainGame!.ActiveSelf);
        Assert.False(shop.SceneObject.ActiveSelf);
        // Leaving by the play button must also start a run, not merely show the main page.
        game.RunUntil(() => Modules.statusGame == StatusGame.play, "the run");
    }

    [Fact]
    public void Boxes_collected_in_a_run_open_after_it_and_lead_to_the_results()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        (Modules.totalScore, Modules.scorePlayer, Modules.totalMysteryBox) = (100f, 10f, 1);

        // The score of 10 is below the best of 100, so no high score page comes first and the box
        // page opens directly.
        Modules.HandleGameOver();

        var box = Modules.containOpenBox!.GetComponent<PageOpenMysteryBox>()!;
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.Equal("1", box.textBox!.Content);
        EconomyPages.Click(box.SceneObject, "TapArea");
        // Lets the opening finish, so that Escape leaves the page for the results.
        game.Frames(70);
        game.Input.Press(Key.Escape);
        Assert.True(Modules.containAchievement!.ActiveSelf);
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.Equal(0, Modules.totalMysteryBox);
    }
}

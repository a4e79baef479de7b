using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Shop;
using Zorvan.Game.Economy.RunStart;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Economy.Shop;

/// <summary>The shop's rows in the shipped game, tapped as a player does: a tap opens a row's details and closes the open one.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class ShopRowDetailsTests
{
    /// <summary>More frames than an opening or closing takes (ten physics steps).</summary>
    private const int settle = 20;

    private static SceneObject OpenShop(StartedGame game)
    {
        game.RunToMenu();
        EconomyPages.Click(Modules.containMainGame!, "ButtonShop");
        game.Frames(1);
        return Modules.containShopItem!;
    }

    private static float Height(SceneObject row) => RectTransform.Of(row).Rect.Height;

    private static float Shown(SceneObject row) => row.FindDeep("Details")!.GetComponent<CanvasGroup>()!.Alpha;

    // On the row's name, away from its buy button.
    private static void TapName(StartedGame game, SceneObject row) =>
        game.Input.Tap(RectTransform.Of(row.FindDeep("TextName")!).DrawRect.Center);

    [Fact]
    public void A_tap_on_a_row_shows_its_description_and_closes_the_open_row_while_its_buy_button_only_buys()
    {
        using var game = new StartedGame();
        var shop = OpenShop(game);
        var chest = shop.FindDeep("Item" + SingleUseStock.chestBox)!;
        var board = shop.FindDeep("Item" + SingleUseStock.hoverboard)!;
        var headStart = shop.FindDeep("Item" + SingleUseStock.headStart)!;
        var headStartTop = RectTransform.Of(headStart).Rect.Max.Y;
        Assert.Equal((SingleUseRowLayout.ClosedHeight, 0f), (Height(chest), Shown(chest)));

        TapName(game, chest);
        game.Frames(settle);

        Assert.Equal((SingleUseRowLayout.OpenHeight, 1f), (Height(chest), Shown(chest)));
        Assert.Equal(AllLanguages.GetText(TextKey.shopDetailChestbox, Modules.indexLanguage), EconomyPages.TextOf(chest, "TextNote"));
        Assert.Equal(headStartTop - (SingleUseRowLayout.OpenHeight - SingleUseRowLayout.ClosedHeight), RectTransform.Of(headStart).Rect.Max.Y, 2);

        TapName(game, board);
        game.Frames(settle);

        Assert.Equal((SingleUseRowLayout.OpenHeight, 1f), (Height(board), Shown(board)));
        Assert.Equal((SingleUseRowLayout.ClosedHeight, 0f), (Height(chest), Shown(chest)));

        Modules.totalCoin = 100000;
        var boards = Modules.totalSkis;
        game.Input.Tap(RectTransform.Of(board.FindDeep("ButtonBuy")!).DrawRect.Center);
        game.Frames(settle);

        Assert.Equal(boards + 1, Modules.totalSkis);
        Assert.Equal(SingleUseRowLayout.OpenHeight, Height(board));

        TapName(game, board);
        game.Frames(settle);
        Assert.Equal((SingleUseRowLayout.ClosedHeight, 0f), (Height(board), Shown(board)));
    }

    [Fact]
    public void The_last_upgrade_opened_low_on_the_screen_pulls_the_list_up_so_its_description_stays_in_view_and_closing_lets_it_down()
    {
        using var game = new StartedGame();
        var shop = OpenShop(game);
        EconomyPages.Click(shop, "TabUpgrades");
        game.Frames(1);
        var last = shop.FindDeep("Upgrade" + UpgradeLevels.hoverboard)!;
        var view = last.FindDeep("ButDown")!.GetComponent<ButtonDownItem>()!.myScrollrect!.Viewport;
        Assert.True(RectTransform.Of(last).DrawRect.Center.Y < UpgradeRowLayout.PullUpBelow, "the last row lies low enough to pull");

        TapName(game, last);
        game.Frames(settle);

        Assert.Equal((UpgradeRowLayout.OpenHeight, 1f), (Height(last), Shown(last)));
        var details = RectTransform.Of(last.FindDeep("TextNote")!).DrawRect;
        Assert.True(details.Y >= view.DrawRect.Y, $"the description ends at {details.Y}, under the list's bottom {view.DrawRect.Y}");
        Assert.Equal(AllLanguages.GetText(TextKey.shopDetailUpgrades, Modules.indexLanguage) + " "
            + AllLanguages.GetText(TextKey.shopHoverboard, Modules.indexLanguage), EconomyPages.TextOf(last, "TextNote"));

        TapName(game, last);
        game.Frames(settle);

        // Closed, the rows fit the list again: it shows them from the top, with no gap left under the last.
        var content = RectTransform.Of(last.Parent!).DrawRect;
        Assert.Equal(view.DrawRect.Max.Y, content.Max.Y, 2);
    }
}

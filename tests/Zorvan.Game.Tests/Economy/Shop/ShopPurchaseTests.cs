using System.Globalization;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Economy.Shop;

[Collection(Registry.RegistryCollection.Name)]
public sealed class ShopPurchaseTests
{
    /// <summary>
    /// These only choose the coins for the cases. The expected charge of a purchase is read from
    /// the price printed on the row.
    /// </summary>
    private const int hoverboardPrice = 2000, headStartPrice = 2500, scoreBoosterPrice = 3000, boxPrice = 1500;

    private static string Text(string key) => AllLanguages.GetText(key, Modules.indexLanguage);

    /// <summary>
    /// Codes other than the hoverboard and the head start fall through to the score booster, so a
    /// chest box must not be passed here or to SetStock.
    /// </summary>
    private static int Stock(int code) => code switch
    {
        SingleUseStock.hoverboard => Modules.totalSkis,
        SingleUseStock.headStart => Modules.totalHeadStart,
        _ => Modules.totalScoreBooster,
    };

    private static void SetStock(int code, int count)
    {
        switch (code)
        {
            case SingleUseStock.hoverboard: Modules.totalSkis = count; break;
            case SingleUseStock.headStart: Modules.totalHeadStart = count; break;
            default: Modules.totalScoreBooster = count; break;
        }
    }

    [Theory]
    [InlineData(SingleUseStock.hoverboard, hoverboardPrice, 5)]
    [InlineData(SingleUseStock.headStart, headStartPrice, 9)]
    [InlineData(SingleUseStock.scoreBooster, scoreBoosterPrice, 6)]
    [InlineData(SingleUseStock.hoverboard, hoverboardPrice + 1, 9998)]
    public void A_purchase_charges_the_printed_price_adds_one_and_is_saved_at_once(int code, int coins, int stock)
    {
        using var pages = new EconomyPages();
        Modules.totalCoin = coins;
        SetStock(code, stock);
        pages.OpenShop();
        var row = pages.SingleUseRow(code);

        EconomyPages.ClickBuy(row);

        var left = coins - Modules.IntParseFast(EconomyPages.TextOf(row, "TextCost"));
        Assert.Equal((left, stock + 1), (Modules.totalCoin, Stock(code)));
        Assert.Equal(Text(TextKey.shopTotal) + " " + (stock + 1), EconomyPages.TextOf(row, "TextTotal"));
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), pages.Shop.textCoin!.Content);
        pages.Restart();
        Assert.Equal((left, stock + 1), (Modules.totalCoin, Stock(code)));
    }

    [Theory]
    [InlineData("Item", SingleUseStock.hoverboard, hoverboardPrice)]
    [InlineData("Upgrade", UpgradeLevels.jetpack, 500)]
    public void A_purchase_charges_the_catalogue_price_whatever_the_button_reads(string rowKind, int code, int price)
    {
        using var pages = new EconomyPages();
        Modules.totalCoin = price;
        Modules.levelUpgradeRocket = 0;
        pages.OpenShop();
        var row = pages.Shop.SceneObject.FindDeep(rowKind + code)!;
        row.FindDeep("TextCost")!.GetComponent<Text>()!.Content = "1";

        EconomyPages.ClickBuy(row);

        Assert.Equal(0, Modules.totalCoin);
    }

    [Theory]
    [InlineData(SingleUseStock.hoverboard, hoverboardPrice - 1, 5, TextKey.shopNotEnough)]
    [InlineData(SingleUseStock.chestBox, boxPrice - 1, 0, TextKey.shopNotEnough)]
    [InlineData(SingleUseStock.scoreBooster, scoreBoosterPrice, 7, TextKey.shopMaxNumber)]
    [InlineData(SingleUseStock.headStart, headStartPrice * 4, 10, TextKey.shopMaxNumber)]
    [InlineData(SingleUseStock.hoverboard, 1_000_000, 9999, TextKey.shopMaxNumber)]
    // The coins are checked before the cap.
    [InlineData(SingleUseStock.scoreBooster, scoreBoosterPrice - 1, 7, TextKey.shopNotEnough)]
    public void A_refused_purchase_charges_nothing_and_shows_why_for_a_second(int code, int coins, int stock, string reason)
    {
        using var pages = new EconomyPages();
        Modules.totalCoin = coins;
        // Chest boxes have no stock here, and SetStock would overwrite the score boosters instead.
        if (code != SingleUseStock.chestBox)
            SetStock(code, stock);
        pages.OpenShop();
        var row = pages.SingleUseRow(code);
        var note = row.FindDeep("TextTotal")!.GetComponent<Text>()!;
        // Text and colour are kept together, because the refusal changes both and both have to
        // come back.
        var usual = (note.Content, note.Color);

        EconomyPages.ClickBuy(row);

        Assert.Equal(Text(reason), note.Content);
        Assert.NotEqual(usual.Color, note.Color);
        Assert.Equal(coins, Modules.totalCoin);
        if (code != SingleUseStock.chestBox)
            Assert.Equal(stock, Stock(code));
        Assert.True(pages.Shop.SceneObject.ActiveSelf);
        // The two waits lie on either side of one second: at 0.9 the reason still shows, at 1.1
        // the usual line is back.
        pages.Seconds(0.9f);
        Assert.Equal(Text(reason), note.Content);
        pages.Seconds(0.2f);
        Assert.Equal(usual, (note.Content, note.Color));
        pages.Restart();
        // The coins were only set in memory, so a restart reads 0. Any other value would mean that
        // the refused purchase had written a save.
        Assert.Equal(0, Modules.totalCoin);
    }

    [Fact]
    public void A_refusal_shown_while_the_shop_closes_still_gives_way_to_the_row_line()
    {
        using var pages = new EconomyPages();
        Modules.totalCoin = 10;
        pages.OpenShop();
        var row = pages.SingleUseRow(SingleUseStock.headStart);
        EconomyPages.ClickBuy(row);
        // Closes the shop while the reason is still showing, so the change back has to happen with
        // the page inactive.
        pages.Input.Press(Engine.Input.Key.Escape);
        Assert.False(pages.Shop.SceneObject.ActiveSelf);
        Assert.True(pages.Main.ActiveSelf);

        pages.Seconds(1.1f);

        // Without that change, the row would still show the refusal when the shop is next opened.
        Assert.Equal(Text(TextKey.shopTotal) + " " + Modules.totalHeadStart, EconomyPages.TextOf(row, "TextTotal"));
    }

    [Fact]
    public void A_bought_box_with_exactly_its_price_opens_on_the_box_page_at_once_and_the_page_comes_back_to_the_shop()
    {
        using var pages = new EconomyPages();
        var price = Modules.IntParseFast(EconomyPages.TextOf(pages.SingleUseRow(SingleUseStock.chestBox), "TextCost"));
        Modules.totalCoin = price;
        pages.OpenShop();

        EconomyPages.ClickBuy(pages.SingleUseRow(SingleUseStock.chestBox));

        Assert.Equal((0, 0), (Modules.totalCoin, Modules.totalMysteryBox));
        Assert.Equal(PageAfterBox.shop, Modules.nextPageOpenBox);
        Assert.True(pages.Box.SceneObject.ActiveSelf);
        Assert.False(pages.Shop.SceneObject.ActiveSelf);
        Assert.Equal(Text(TextKey.otherTapOpen), pages.Box.textStatus!.Content);
        pages.Frames(1);
        pages.Box.TapScene();
        pages.Seconds(1f);
        Assert.True(pages.Box.openDone);
        var afterPrize = (Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster);
        pages.Box.TapScene();

        Assert.True(pages.Shop.SceneObject.ActiveSelf);
        Assert.False(pages.Box.SceneObject.ActiveSelf);
        Assert.Equal(Modules.totalCoin.ToString(CultureInfo.InvariantCulture), pages.Shop.textCoin!.Content);
        Assert.Equal(0, Modules.totalMysteryBox);
        pages.Restart();
        Assert.Equal(afterPrize, (Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster));
    }
}

using System.Globalization;
using System.Numerics;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Economy.Shop;

[Collection(Registry.RegistryCollection.Name)]
public sealed class UpgradePurchaseTests
{
    /// <summary>
    /// The price is 500 doubled once per level: level 8 gives 500 × 256 = 128000 and level 9 gives
    /// 256000. Level 10 would give 512000 and is held at the cap. Level 40 would not fit an int if
    /// doubled all the way, and level -3 gives 250.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(1, 1000)]
    [InlineData(8, 128000)]
    [InlineData(9, 256000)]
    [InlineData(10, 256000)]
    // A level out of a damaged save neither overflows nor goes below the first price.
    [InlineData(40, 256000)]
    [InlineData(-3, 250)]
    public void The_price_doubles_per_level_up_to_the_cap(int level, int price) =>
        Assert.Equal(price, UpgradesController.CostOf(level, 256000));

    [Theory]
    [InlineData(UpgradeLevels.jetpack, 8, 128000)]
    [InlineData(UpgradeLevels.hoverboard, 9, 256000)]
    [InlineData(UpgradeLevels.coinMagnet, 0, 500)]
    public void An_upgrade_with_exactly_its_price_raises_the_level_refreshes_the_row_and_is_saved(int code, int level, int coins)
    {
        using var pages = new EconomyPages();
        SetLevel(code, level);
        Modules.totalCoin = coins;
        pages.OpenShop();
        var row = pages.UpgradeRow(code);
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), EconomyPages.TextOf(row, "TextCost"));

        EconomyPages.ClickBuy(row);

        Assert.Equal((level + 1, 0), (Level(code), Modules.totalCoin));
        Assert.Equal(UpgradesController.CostOf(level + 1, 256000).ToString(CultureInfo.InvariantCulture), EconomyPages.TextOf(row, "TextCost"));
        Assert.Equal((level + 1) / 10f, row.FindDeep("Fill")!.GetComponent<Image>()!.FillAmount, 5);
        Assert.Equal("0", pages.Shop.textCoin!.Content);
        pages.Restart();
        Assert.Equal((level + 1, 0), (Level(code), Modules.totalCoin));
    }

    [Theory]
    [InlineData(0, 499, TextKey.shopNotEnough)]
    [InlineData(10, 1_000_000, TextKey.shopMaxLevel)]
    // At the top level the price still shows, and too few coins for it say so first.
    [InlineData(10, 255_999, TextKey.shopNotEnough)]
    public void A_refused_upgrade_charges_nothing_and_shows_why_over_the_level_bar_for_a_second(int level, int coins, string reason)
    {
        using var pages = new EconomyPages();
        Modules.levelUpgradeMagnet = level;
        Modules.totalCoin = coins;
        pages.OpenShop();
        var row = pages.UpgradeRow(UpgradeLevels.coinMagnet);
        // The bar and the error text share one place in the row, and only one of them is active at
        // a time.
        var bar = row.FindDeep("ProgressBox")!;
        var error = row.FindDeep("TextError")!.GetComponent<Text>()!;
        Assert.False(error.SceneObject.ActiveSelf);

        EconomyPages.ClickBuy(row);

        Assert.Equal((level, coins), (Modules.levelUpgradeMagnet, Modules.totalCoin));
        Assert.Equal(AllLanguages.GetText(reason, Modules.indexLanguage), error.Content);
        Assert.True(error.SceneObject.ActiveSelf);
        Assert.False(bar.ActiveSelf);
        // Just past one second, the bar is back and the error text is emptied as well as hidden.
        pages.Seconds(1.05f);
        Assert.True(bar.ActiveSelf);
        Assert.False(error.SceneObject.ActiveSelf);
        Assert.Equal("", error.Content);
    }

    [Fact]
    public void Each_level_lengthens_its_own_power_up_by_three_seconds_at_both_ends()
    {
        using var pages = new EconomyPages();
        // Exactly enough for the first two levels, 500 + 1000.
        Modules.totalCoin = 1500;
        pages.OpenShop();
        EconomyPages.ClickBuy(pages.UpgradeRow(UpgradeLevels.jetpack));
        EconomyPages.ClickBuy(pages.UpgradeRow(UpgradeLevels.jetpack));

        Assert.Equal((2, 0, 0), (Modules.levelUpgradeRocket, Modules.levelUpgradePower, Modules.totalCoin));
        // Two levels add 2 × 3 seconds to the range of 5 to 10, giving 11 to 16. The sneaker stays
        // at 5 to 10, so the jetpack's level does not leak into other power-ups.
        Assert.Equal(new Vector2(11f, 16f), Modules.GetTimeItemUse(TypeItems.jetpack));
        Assert.Equal(new Vector2(5f, 10f), Modules.GetTimeItemUse(TypeItems.sneaker));
    }

    /// <summary>
    /// Fails the test when the code is unknown, instead of returning a default level.
    /// </summary>
    private static int Level(int code)
    {
        Assert.True(UpgradeLevels.TryGet(code, out var level));
        return level;
    }

    private static void SetLevel(int code, int level)
    {
        switch (code)
        {
            case UpgradeLevels.jetpack: Modules.levelUpgradeRocket = level; break;
            case UpgradeLevels.coinMagnet: Modules.levelUpgradeMagnet = level; break;
            // The default branch writes the hoverboard level, so a code for any other upgrade
            // needs its own case first.
            default: Modules.levelUpgradeSkis = level; break;
        }
    }
}

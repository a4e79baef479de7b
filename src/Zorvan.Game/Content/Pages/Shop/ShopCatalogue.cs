using Zorvan.Engine.Mathematics;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>What the shop sells: the single-use items with their prices (coins), and the six upgrades; each with its text keys.</summary>
public static class ShopCatalogue
{
    public sealed record SingleUseItem(int Code, string Icon, Color Badge, int Price, string NameKey, string NoteKey);

    public sealed record UpgradeItem(int Code, string Icon, Color Badge, string NameKey);

    /// <summary>Shop order: hoverboard, mystery box, head start, score booster.</summary>
    public static readonly SingleUseItem[] singleUse =
    [
        new(SingleUseStock.hoverboard, "hoverboard", Color.FromHex("#3C8DF0"), 2000, TextKey.shopHoverboard, TextKey.shopDetailHoverboard),
        new(SingleUseStock.chestBox, "mysteryBox", Color.FromHex("#8E5BD9"), 1500, TextKey.shopChestBox, TextKey.shopDetailChestbox),
        new(SingleUseStock.headStart, "headStart", Color.FromHex("#F59B2B"), 2500, TextKey.shopHeadStart, TextKey.shopDetailHeadstart),
        new(SingleUseStock.scoreBooster, "scoreBooster", Color.FromHex("#3DBB5E"), 3000, TextKey.shopScoreBooster, TextKey.shopDetailScoreBooster),
    ];

    /// <summary>Shop order: jetpack, super sneakers, coin magnet, multiplier, hoverbike, hoverboard.</summary>
    public static readonly UpgradeItem[] upgrades =
    [
        new(UpgradeLevels.jetpack, "jetpack", Color.FromHex("#E5484D"), TextKey.shopJetpack),
        new(UpgradeLevels.superSneaker, "sneaker", Color.FromHex("#3DBB5E"), TextKey.shopSneaker),
        new(UpgradeLevels.coinMagnet, "magnet", Color.FromHex("#D83A8C"), TextKey.shopCoinMagnet),
        new(UpgradeLevels.multiplier, "multiplier", Color.FromHex("#F59B2B"), TextKey.shop2xMultiplier),
        new(UpgradeLevels.hoverbike, "hoverbike", Color.FromHex("#2BB3C0"), TextKey.shopHoverbike),
        new(UpgradeLevels.hoverboard, "hoverboard", Color.FromHex("#3C8DF0"), TextKey.shopHoverboard),
    ];
}

using Zorvan.Engine.Mathematics;
using Zorvan.Game.Economy.Shop;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>What the shop sells: the single-use items with their printed prices (coins), and the six upgrades.</summary>
public static class ShopCatalogue
{
    public sealed record SingleUseItem(int Code, string Icon, Color Badge, int Price);

    public sealed record UpgradeItem(int Code, string Icon, Color Badge);

    /// <summary>Shop order: hoverboard, mystery box, head start, score booster.</summary>
    public static readonly SingleUseItem[] singleUse =
    [
        new(SingleUseStock.hoverboard, "hoverboard", Color.FromHex("#3C8DF0"), 2000),
        new(SingleUseStock.chestBox, "mysteryBox", Color.FromHex("#8E5BD9"), 1500),
        new(SingleUseStock.headStart, "headStart", Color.FromHex("#F59B2B"), 2500),
        new(SingleUseStock.scoreBooster, "scoreBooster", Color.FromHex("#3DBB5E"), 3000),
    ];

    /// <summary>Shop order: jetpack, super sneakers, coin magnet, multiplier, hoverbike, hoverboard.</summary>
    public static readonly UpgradeItem[] upgrades =
    [
        new(UpgradeLevels.jetpack, "jetpack", Color.FromHex("#E5484D")),
        new(UpgradeLevels.superSneaker, "sneaker", Color.FromHex("#3DBB5E")),
        new(UpgradeLevels.coinMagnet, "magnet", Color.FromHex("#D83A8C")),
        new(UpgradeLevels.multiplier, "multiplier", Color.FromHex("#F59B2B")),
        new(UpgradeLevels.hoverbike, "hoverbike", Color.FromHex("#2BB3C0")),
        new(UpgradeLevels.hoverboard, "hoverboard", Color.FromHex("#3C8DF0")),
    ];
}

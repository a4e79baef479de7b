/*
 * Ties each upgrade code of the shop to one saved level in Modules. TryGet reads that level, which
 * UpgradesController turns into a price and a bar, and Raise adds one and saves it. Both switch
 * over the same codes, so a new code needs an arm in each.
 */
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

/// <summary>The shop's upgrade codes and the saved level of the power-up each one lengthens.</summary>
public static class UpgradeLevels
{
    /// <summary>
    /// Codes stay consecutive because TryGet accepts them by range; hoverboard is 5 here but 2 in
    /// SingleUseStock, so the two sets cannot be mixed.
    /// </summary>
    public const int jetpack = 0, superSneaker = 1, coinMagnet = 2, multiplier = 3, hoverbike = 4, hoverboard = 5;

    /// <summary>The level of <paramref name="codeItem"/>; false for a code the shop does not sell.</summary>
    public static bool TryGet(int codeItem, out int level)
    {
        level = codeItem switch
        {
            jetpack => Modules.levelUpgradeRocket,
            superSneaker => Modules.levelUpgradePower,
            coinMagnet => Modules.levelUpgradeMagnet,
            multiplier => Modules.levelUpgradeXPoint,
            hoverbike => Modules.levelUpgradeCable,
            hoverboard => Modules.levelUpgradeSkis,
            _ => 0,
        };
        // Level 0 may also be a real level, so only this result tells them apart: code 6 gives
        // level 0 and false.
        return codeItem is >= jetpack and <= hoverboard;
    }

    /// <summary>One level more, saved at once.</summary>
    public static void Raise(int codeItem)
    {
        // An unknown code changes and saves nothing; the level is not compared with
        // Modules.maxLevelItem here.
        switch (codeItem)
        {
            case jetpack:
                // The save call takes no value, so the field is raised first.
                Modules.levelUpgradeRocket += 1;
                Modules.SaveLevelRocket();
                break;
            case superSneaker:
                Modules.levelUpgradePower += 1;
                Modules.SaveLevelPower();
                break;
            case coinMagnet:
                Modules.levelUpgradeMagnet += 1;
                Modules.SaveLevelMagnet();
                break;
            case multiplier:
                Modules.levelUpgradeXPoint += 1;
                Modules.SaveLevelXPoint();
                break;
            case hoverbike:
                Modules.levelUpgradeCable += 1;
                Modules.SaveLevelCable();
                break;
            case hoverboard:
                Modules.levelUpgradeSkis += 1;
                Modules.SaveLevelSkis();
                break;
        }
    }
}

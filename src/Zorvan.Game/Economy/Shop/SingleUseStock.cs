using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

/// <summary>
/// The shop's single-use item codes and, for the items kept in stock, their counter, cap and save. The mystery box
/// (<see cref="chestBox"/>) has no stock: it is opened as soon as it is bought.
/// </summary>
public static class SingleUseStock
{
    public const int hoverboard = 2, chestBox = 3, headStart = 4, scoreBooster = 5;

    /// <summary>The stock of <paramref name="codeItem"/> and its cap; false for the box and for codes the shop does not sell.</summary>
    public static bool TryGet(int codeItem, out int count, out int cap)
    {
        (count, cap) = codeItem switch
        {
            hoverboard => (Modules.totalSkis, Modules.maxHoverboard),
            headStart => (Modules.totalHeadStart, Modules.maxHeadstart),
            scoreBooster => (Modules.totalScoreBooster, Modules.maxScorebooster),
            _ => (0, 0),
        };
        return codeItem is hoverboard or headStart or scoreBooster;
    }

    /// <summary>One more of a stocked item, saved at once.</summary>
    public static void AddOne(int codeItem)
    {
        switch (codeItem)
        {
            case hoverboard:
                Modules.totalSkis += 1;
                Modules.SaveSkis();
                break;
            case headStart:
                Modules.totalHeadStart += 1;
                Modules.SaveHeadStart();
                break;
            case scoreBooster:
                Modules.totalScoreBooster += 1;
                Modules.SaveScoreBooster();
                break;
        }
    }
}

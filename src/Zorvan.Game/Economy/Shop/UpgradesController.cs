using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

/// <summary>An upgrade row of the shop: the price of the next level and the level bar.</summary>
public sealed class UpgradesController : Component
{
    /// <summary>Coins of the first level; each level doubles it.</summary>
    public const int baseCost = 250;

    public int codeItem;
    /// <summary>The level bar, filled by level over the maximum.</summary>
    public Image? progressBox;
    public Text? textCost;
    /// <summary>The line over the bar that shows a refusal; hidden otherwise.</summary>
    public Text? textNote;
    public int maxCost = 256000;

    protected override void Start()
    {
        LoadDataNow();
        textNote?.SceneObject.SetActive(false);
    }

    public void LoadDataNow()
    {
        if (!UpgradeLevels.TryGet(codeItem, out var level))
            return;
        textCost?.Content = CostOf(level, maxCost).ToString(CultureInfo.InvariantCulture);
        progressBox?.FillAmount = Modules.maxLevelItem > 0 ? (float)level / Modules.maxLevelItem : 1f;
    }

    /// <summary>250 × 2^(level + 1), at most <paramref name="maxCost"/>; a level from a damaged save cannot overflow it.</summary>
    public static int CostOf(int level, int maxCost)
    {
        var doublings = Math.Clamp(level + 1, 0, 30);
        return (int)Math.Min((long)baseCost << doublings, maxCost);
    }
}

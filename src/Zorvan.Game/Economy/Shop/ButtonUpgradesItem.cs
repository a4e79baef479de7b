using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

/// <summary>
/// The buy button of an upgrade row: after the coins, the maximum level is checked. A refusal replaces the level bar
/// with the reason.
/// </summary>
public sealed class ButtonUpgradesItem : ShopBuyButton
{
    /// <summary>The level bar's object, hidden while a refusal shows.</summary>
    public SceneObject? progressBox;
    public Color colorError = ShopNote.errorRed;

    // The next level's cost, by the row's own cost rule; at the top level the row's cap (the purchase is refused anyway).
    protected override int Price =>
        UpgradeLevels.TryGet(codeItem, out var level) && Row is { } row ? UpgradesController.CostOf(level, row.maxCost) : int.MaxValue;

    protected override Color RefusalColor => colorError;

    private UpgradesController? Row => SceneObject.Parent?.Parent?.GetComponent<UpgradesController>();

    // The note only shows during a refusal, so it is left empty between them.
    protected override string UsualNote => "";

    protected override void Buy(int price)
    {
        if (!UpgradeLevels.TryGet(codeItem, out var level))
            return;
        if (level >= Modules.maxLevelItem)
        {
            ShowRefusal(TextKey.shopMaxLevel);
            return;
        }
        UpgradeLevels.Raise(codeItem);
        Charge(price);
        Row?.LoadDataNow();
    }

    protected override void SetRefusing(bool refusing)
    {
        progressBox?.SetActive(!refusing);
        textNote?.SceneObject.SetActive(refusing);
    }
}

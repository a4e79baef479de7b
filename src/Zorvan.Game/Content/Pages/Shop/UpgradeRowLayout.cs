using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>
/// An upgrade row: the power-up's badge and name, a bar of ten level steps (where a refusal shows instead for a
/// moment), and the buy button with the next level's price; a tap on the card opens what the upgrade does below
/// them. The button sits in the row's "BuyArea", so the part that holds the row's state is its grandparent.
/// </summary>
public static class UpgradeRowLayout
{
    /// <summary>Row heights closed and open (canvas units).</summary>
    public const float ClosedHeight = 86f, OpenHeight = 124f;
    /// <summary>Presses below this height (canvas units from the bottom) pull the list up as their row opens.</summary>
    public const float PullUpBelow = 240f;
    private static readonly Vector2 buttonSize = new(112f, 70f);
    private static readonly Vector2 barSize = new(250f, 16f);
    private static readonly Vector2 barPosition = new(-26f, -13f);

    public sealed record Row(Text Name, Text Description, Text Caption);

    public static Row Build(ShopRowParts.List list, ShopCatalogue.UpgradeItem item, Text coinTotal)
    {
        var (summary, description) = ShopRowParts.ExpandableRow(list, "Upgrade" + item.Code, ClosedHeight, OpenHeight, PullUpBelow);
        ShopRowParts.Badge(summary, item.Icon, item.Badge, new Vector2(-190f, 0f), 62f);
        var name = TextKeyLabel.Bind(ShopRowParts.LeftText(summary, "TextName", new Vector2(-26f, 18f), new Vector2(250f, 28f), 22, DialogPalette.Label),
            item.NameKey);
        // The note names the power-up after a common start, so the page writes it; the label follows the paragraph font.
        TextKeyLabel.Bind(description, null, paragraph: true);
        var (bar, fill) = LevelBar(summary);
        var error = DialogKit.AddLabel(summary, "TextError", barPosition, new Vector2(barSize.X, 24f), 18, ShopNote.errorRed, TextAlignment.MiddleLeft);

        var controller = summary.AddComponent<UpgradesController>();
        controller.codeItem = item.Code;
        controller.progressBox = fill;
        controller.textNote = error;

        var area = new SceneObject("BuyArea", summary);
        RectTransform.Of(area).Stretch();
        var (button, caption, price) = ShopRowParts.BuyButton(area, new Vector2(166f, 0f), buttonSize, 0);
        controller.textCost = price;
        var buy = button.SceneObject.AddComponent<ButtonUpgradesItem>();
        buy.codeItem = item.Code;
        buy.progressBox = bar;
        buy.textCost = price;
        buy.textNote = error;
        buy.textCoin = coinTotal;
        buy.originColorNote = error.Color;
        button.Clicked += buy.ButtonClick;
        return new Row(name, description, caption);
    }

    // The track, the fill from the left, and thin gaps marking the ten steps.
    private static (SceneObject Bar, Image Fill) LevelBar(SceneObject summary)
    {
        var track = new SceneObject("ProgressBox", summary).AddComponent<Image>();
        track.RectTransform.SetAnchored(PageStyle.Centre, barSize, barPosition);
        track.Color = ShopPalette.BarTrack;
        track.CornerRadius = 6f;
        track.RaycastTarget = false;
        var fill = new SceneObject("Fill", track.SceneObject).AddComponent<Image>();
        fill.RectTransform.Stretch();
        fill.Color = ShopPalette.BarFill;
        fill.CornerRadius = 6f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        const int steps = 10;
        for (var i = 1; i < steps; i++)
        {
            var gap = new SceneObject("Step" + i, track.SceneObject).AddComponent<Image>();
            gap.RectTransform.SetAnchored(new Vector2((float)i / steps, 0.5f), new Vector2(3f, barSize.Y), Vector2.Zero);
            gap.Color = ShopPalette.BarDivider;
            gap.RaycastTarget = false;
        }
        return (track.SceneObject, fill);
    }
}

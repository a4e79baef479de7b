/*
 * Builds the shop row of one single-use item on top of the shared expandable row. Build fills the
 * part that stays visible, then gives the row's controller and the button's buying component the
 * same item code and the same stock text. The caller gets the controller and three texts back; the
 * stock and price texts stay with those components.
 */
using System.Numerics;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>
/// A single-use row: the item's badge, name and stock line and the buy button with its price; a tap on the card
/// opens the item's description below them.
/// </summary>
public static class SingleUseRowLayout
{
    /// <summary>Row heights closed and open (canvas units).</summary>
    public const float ClosedHeight = 104f, OpenHeight = 166f;
    /// <summary>
    /// Centred at x = 160, the button spans 101 to 219: clear of the texts, which end at 90, and
    /// inside the card's edge at 228.
    /// </summary>
    private static readonly Vector2 buttonSize = new(118f, 80f);

    public sealed record Row(BuyItemController Controller, Text Name, Text Description, Text Caption);

    public static Row Build(ShopRowParts.List list, ShopCatalogue.SingleUseItem item, Text coinTotal)
    {
        var (summary, description) = ShopRowParts.ExpandableRow(list, "Item" + item.Code, ClosedHeight, OpenHeight, pullUpBelow: -1f);
        ShopRowParts.Badge(summary, item.Icon, item.Badge, new Vector2(-180f, 0f), 74f);
        var name = TextKeyLabel.Bind(ShopRowParts.LeftText(summary, "TextName", new Vector2(-20f, 20f), new Vector2(220f, 30f), 24, DialogPalette.Label),
            item.NameKey);
        // The open row leaves this text 166 - 104 - 2 - 8 = 52 units of height.
        TextKeyLabel.Bind(description, item.NoteKey, paragraph: true);
        var total = ShopRowParts.LeftText(summary, "TextTotal", new Vector2(-20f, -18f), new Vector2(220f, 24f), 18, DialogPalette.Value);

        var controller = summary.AddComponent<BuyItemController>();
        controller.codeItem = item.Code;
        controller.textTotal = total;

        var (button, caption, price) = ShopRowParts.BuyButton(summary, new Vector2(160f, 0f), buttonSize, item.Price);
        var buy = button.SceneObject.AddComponent<ButtonBuyItem>();
        buy.codeItem = item.Code;
        buy.price = item.Price;
        buy.textCost = price;
        // The same Text as the controller's textTotal, so a change through either component shows
        // in both.
        buy.textNote = total;
        buy.textCoin = coinTotal;
        buy.originColorNote = total.Color;
        button.Clicked += buy.ButtonClick;
        return new Row(controller, name, description, caption);
    }
}

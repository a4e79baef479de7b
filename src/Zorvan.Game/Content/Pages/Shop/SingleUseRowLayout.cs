using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Economy.Shop;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>A single-use row: the item's badge, name, description and stock line, and the buy button with its price.</summary>
public static class SingleUseRowLayout
{
    public static readonly Vector2 RowSize = new(456f, 120f);
    private static readonly Vector2 buttonSize = new(118f, 84f);

    public sealed record Row(BuyItemController Controller, Text Name, Text Description, Text Caption);

    public static Row Build(SceneObject panel, ShopCatalogue.SingleUseItem item, float top, Text coinTotal)
    {
        var card = ShopRowParts.Card(panel, "Item" + item.Code, top, RowSize);
        ShopRowParts.Badge(card, item.Icon, item.Badge, new Vector2(-180f, 0f), 78f);
        var name = ShopRowParts.LeftText(card, "TextName", new Vector2(-20f, 36f), new Vector2(220f, 30f), 24, DialogPalette.Label);
        var description = ShopRowParts.LeftText(card, "TextNote", new Vector2(-20f, 2f), new Vector2(220f, 40f), 15, DialogPalette.Label);
        var total = ShopRowParts.LeftText(card, "TextTotal", new Vector2(-20f, -38f), new Vector2(220f, 24f), 18, DialogPalette.Value);

        var controller = card.AddComponent<BuyItemController>();
        controller.codeItem = item.Code;
        controller.textTotal = total;

        var (button, caption, price) = ShopRowParts.BuyButton(card, new Vector2(160f, 0f), buttonSize, item.Price);
        var buy = button.SceneObject.AddComponent<ButtonBuyItem>();
        buy.codeItem = item.Code;
        buy.price = item.Price;
        buy.textCost = price;
        buy.textNote = total;
        buy.textCoin = coinTotal;
        buy.originColorNote = total.Color;
        button.Clicked += buy.ButtonClick;
        return new Row(controller, name, description, caption);
    }
}

using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>Pieces both kinds of shop row share: the card, the item badge, left-aligned texts and the buy button.</summary>
public static class ShopRowParts
{
    /// <summary>A cream card across the page, its top <paramref name="top"/> units below the page's top.</summary>
    public static SceneObject Card(SceneObject parent, string name, float top, Vector2 size)
    {
        return PageStyle.Panel(parent, name, new Vector2(0f, -top), size, DialogPalette.Card, 18f, PageStyle.Top).SceneObject;
    }

    /// <summary>A round coloured badge with the item's icon.</summary>
    public static void Badge(SceneObject card, string icon, Color colour, Vector2 position, float size)
    {
        var badge = new SceneObject("Badge", card).AddComponent<Image>();
        badge.RectTransform.SetAnchored(PageStyle.Centre, new Vector2(size, size), position);
        badge.Color = colour;
        badge.CornerRadius = size * 0.5f;
        badge.RaycastTarget = false;
        PageStyle.Icon(badge.SceneObject, "Icon", icon, Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f));
    }

    public static Text LeftText(SceneObject card, string name, Vector2 position, Vector2 size, int fontSize, Color colour)
    {
        var text = DialogKit.AddLabel(card, name, position, size, fontSize, colour, TextAlignment.MiddleLeft);
        text.BestFit = true;
        text.MinFontSize = 11;
        return text;
    }

    /// <summary>
    /// The buy button: "BUY" over a coin and the price. The caller hangs the buying component on it and wires the click.
    /// </summary>
    public static (Button Button, Text Caption, Text Price) BuyButton(SceneObject parent, Vector2 position, Vector2 size, int price)
    {
        var button = DialogKit.AddButton(parent, "ButtonBuy", position, size, DialogPalette.ButtonGreen, null, clickSound: false);
        var caption = DialogKit.LabelOf(button);
        caption.RectTransform.SetAnchored(PageStyle.Centre, new Vector2(size.X - 16f, size.Y * 0.4f), new Vector2(0f, size.Y * 0.2f));
        caption.FontSize = 20;
        var priceRow = new SceneObject("PriceRow", button.SceneObject);
        RectTransform.Of(priceRow).SetAnchored(PageStyle.Centre, new Vector2(size.X, size.Y * 0.45f), new Vector2(0f, -size.Y * 0.2f));
        DialogKit.AddIcon(priceRow, "IconCoin", Sprite.Icon("coin"), new Vector2(-size.X * 0.5f + 20f, 0f), new Vector2(22f, 22f), Color.White);
        var priceText = DialogKit.AddLabel(priceRow, "TextCost", new Vector2(10f, 0f), new Vector2(size.X - 36f, size.Y * 0.42f), 22,
            PageStyle.Gold);
        priceText.OutlineColor = DialogPalette.TextOutline;
        priceText.BestFit = true;
        priceText.Content = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return (button, caption, priceText);
    }
}

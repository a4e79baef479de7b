using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Economy.RunStart;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>
/// Pieces both kinds of shop row share: the scrolling list, the expandable row, the item badge, left-aligned texts
/// and the buy button.
/// </summary>
public static class ShopRowParts
{
    /// <summary>Width of a row's card; the list's sides pad it to the page.</summary>
    public const float rowWidth = 456f;
    private const float rowGap = 8f, listPadding = 8f;
    /// <summary>Where the list ends above the page's bottom buttons (canvas units from the bottom).</summary>
    private const float listBottom = 86f;
    /// <summary>Room the details keep from the card's sides, from the part above them and from the card's bottom.</summary>
    private const float detailsInset = 22f, detailsTop = 2f, detailsBottom = 8f;
    /// <summary>The arrow that says a row opens: its size and its height above the bottom of the row's shown part.</summary>
    private const float markerSize = 14f, markerLift = 10f;

    public sealed record List(ScrollView Scroll, SceneObject Content);

    /// <summary>One expandable row: the part always shown (positions from its centre) and the details text below it.</summary>
    public sealed record Row(SceneObject Summary, Text Details);

    /// <summary>A vertical scrolling list from <paramref name="top"/> units below the page's top down to the bottom buttons.</summary>
    public static List ScrollingList(SceneObject tab, string name, float top)
    {
        var view = new SceneObject(name, tab);
        RectTransform.Of(view).Stretch(0f, listBottom, 0f, top);
        var (scroll, content) = DialogKit.ScrollingStack(view, rowGap, listPadding);
        return new List(scroll, content);
    }

    /// <summary>
    /// A row of <paramref name="list"/> that a tap on its card grows from <paramref name="closedHeight"/> to
    /// <paramref name="openHeight"/> to show its details, closing any other open row. A press below
    /// <paramref name="pullUpBelow"/> (canvas units from the bottom; −1 never) pulls the list up as the row grows.
    /// </summary>
    public static Row ExpandableRow(List list, string name, float closedHeight, float openHeight, float pullUpBelow)
    {
        var row = new SceneObject(name, list.Content);
        RectTransform.Of(row).SetAnchored(PageStyle.Top, new Vector2(rowWidth, closedHeight), Vector2.Zero);
        var elements = new SceneObject("AllElements", row);
        RectTransform.Of(elements).Stretch();

        var card = PageStyle.Panel(elements, "ButDown", Vector2.Zero, Vector2.Zero, DialogPalette.Card);
        card.RectTransform.Stretch();
        card.RaycastTarget = true;
        var expander = card.SceneObject.AddComponent<ButtonDownItem>();
        (expander.listItems, expander.objParent, expander.myScrollrect) = (list.Content, list.Content, list.Scroll);
        (expander.minHeightItem, expander.maxHeightItem, expander.pointWorld) = (closedHeight, openHeight, pullUpBelow);
        // Also found when the row starts; set here so the details can follow the row before that.
        expander.layoutEdit = RectTransform.Of(row);
        var tap = card.SceneObject.AddComponent<Button>();
        tap.TargetGraphic = card;
        tap.PressedTint = new Color(0.9f, 0.9f, 0.9f);
        tap.Clicked += expander.ButtonClick;
        tap.Clicked += ButtonSound.Play;

        var summary = new SceneObject("Summary", elements);
        RectTransform.Of(summary).SetAnchored(PageStyle.Top, new Vector2(rowWidth, closedHeight), Vector2.Zero, PageStyle.Top);
        var marker = DialogKit.AddIcon(summary, "Arrow", Sprite.Icon("arrow"), new Vector2(0f, markerLift - closedHeight / 2f),
            new Vector2(markerSize, markerSize), ShopPalette.Marker);

        var detailsHeight = openHeight - closedHeight - detailsTop - detailsBottom;
        var details = new SceneObject("Details", elements);
        RectTransform.Of(details).SetAnchored(PageStyle.Top, new Vector2(rowWidth - 2f * detailsInset, detailsHeight), new Vector2(0f, detailsTop - closedHeight), PageStyle.Top);
        var group = details.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var reveal = details.AddComponent<ExpandedRowDetails>();
        (reveal.expander, reveal.group, reveal.marker) = (expander, group, marker.SceneObject);
        var text = DialogKit.AddLabel(details, "TextNote", Vector2.Zero, Vector2.Zero, 16, DialogPalette.Label, TextAlignment.MiddleLeft);
        text.RectTransform.Stretch();
        return new Row(summary, text);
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
        var caption = TextKeyLabel.Bind(DialogKit.LabelOf(button), TextKey.shopButtonBuy);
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

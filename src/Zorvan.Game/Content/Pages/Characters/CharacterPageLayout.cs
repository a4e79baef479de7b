using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Economy.Characters;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Content.Pages.Characters;

/// <summary>
/// The character page on the 480 × 800 layout: key total, best score and coin total along the top, the two tabs
/// below them (each tab draws the bar with its own caption lit), the large preview at the left with the description
/// and the buy button at the right, the scrolling row of small models, and home, play and ranking along the bottom.
/// The models stand in the 3D picture in front of the camera, over a studio wall that hides the track; the canvas
/// over them leaves their places clear or only lightly tinted.
/// </summary>
public static class CharacterPageLayout
{
    private const int sortOrder = 2;
    private static readonly Vector2 tabSize = new(216f, 52f);
    private static readonly Vector2 rowSize = new(104f, 140f);
    private const float rowSpacing = 8f, rowPadding = 4f, listWidth = 464f, listBottom = 104f;
    /// <summary>Distance of every model in front of the camera, and of the wall behind them (world units).</summary>
    private const float modelDepth = 6f, wallDepth = 16f;

    /// <summary>Builds the page and hands its container to <paramref name="mainPage"/> (call before the page wakes).</summary>
    public static PageConstructHero Build(Scene scene, PageMainGame mainPage)
    {
        var root = new SceneObject("ContainHeroConstruct", scene: scene);
        root.SetActive(false);
        var page = root.AddComponent<PageConstructHero>();
        mainPage.containHeroConstruct = root;
        page.pointShowHero = new Vector3(128f, 292f, modelDepth);
        page.pointShowSkis = new Vector3(128f, 340f, modelDepth);
        page.scaleShowHero = new Vector3(1.08f);
        page.scaleShowSkis = new Vector3(1f);
        page.pointShowThumHero = new Vector3(0f, -58f, modelDepth);
        page.pointShowThumSkis = new Vector3(0f, 4f, modelDepth);
        page.scaleShowThumHero = new Vector3(0.4f);
        page.scaleShowThumSkis = new Vector3(0.62f);
        page.valueScrollHero = ScrollPositions(Modules.listHeroUse.Count);
        page.valueScrollSkis = ScrollPositions(Modules.listSkisUse.Count);
        StudioWall.Build(root, wallDepth);

        var canvas = new SceneObject("HeroCanvas", root);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        var ui = new SceneObject("Page", canvas);
        RectTransform.Of(ui).Stretch();

        page.textKey = TextKeyLabel.Bind(PageStyle.Pill(ui, "KeyTotal", "key", new(16f, -16f), PageStyle.TopLeft), null);
        page.textCoin = TextKeyLabel.Bind(PageStyle.Pill(ui, "CoinTotal", "coin", new(-16f, -16f), PageStyle.TopRight), null);
        var best = PageStyle.Pill(ui, "BestScore", "star", new(0f, -16f), PageStyle.Top);
        page.textHighScore = best.SceneObject.AddComponent<EffectUpScore>();
        page.textHighScore.colorEffect = PageStyle.Gold;

        page.panelBuySkis = Tab(ui, page, "PanelBuySkis", heroLit: false);
        page.panelBuyHero = Tab(ui, page, "PanelBuyHero", heroLit: true);
        page.textPlay = TextKeyLabel.Bind(PageStyle.BottomButtons(ui, 0f, page.ButtonGoHomeClick, page.ButtonPlayClick, "ButtonRank", "trophy",
            page.ButtonRankClick), TextKey.menuPlay);
        return page;
    }

    /// <summary>For each index, the content x that centres its row in the list, kept inside the content's travel.</summary>
    public static List<float> ScrollPositions(int count)
    {
        var step = rowSize.X + rowSpacing;
        var contentWidth = 2f * rowPadding + count * step - rowSpacing;
        var travel = Math.Max(0f, contentWidth - listWidth);
        var positions = new List<float>(count);
        for (var i = 0; i < count; i++)
        {
            var centre = rowPadding + i * step + rowSize.X * 0.5f;
            positions.Add(-Math.Clamp(centre - listWidth * 0.5f, 0f, travel));
        }
        return positions;
    }

    // One tab: its bar, the sale badge by the preview, the description card, the buy button and the list.
    private static SceneObject Tab(SceneObject ui, PageConstructHero page, string name, bool heroLit)
    {
        var tab = new SceneObject(name, ui);
        RectTransform.Of(tab).Stretch();
        var heroTab = PageStyle.Button(tab, "TabHero", new(-112f, -80f), tabSize, heroLit ? DialogPalette.ButtonOrange : CharacterPalette.TabIdle,
            page.HeroTabTapped, PageStyle.Top);
        var skisTab = PageStyle.Button(tab, "TabSkis", new(112f, -80f), tabSize, heroLit ? CharacterPalette.TabIdle : DialogPalette.ButtonOrange,
            page.SkisTabTapped, PageStyle.Top);

        var sale = PageStyle.Icon(tab, "IconSale", "star", new(18f, -146f), new(58f, 58f), PageStyle.TopLeft);
        var card = PageStyle.Panel(tab, "Description", new(-12f, -146f), new(222f, 236f), CharacterPalette.Card, 18f, PageStyle.TopRight).SceneObject;
        var note = DialogKit.AddLabel(card, "TextNote", Vector2.Zero, new(200f, 216f), 19, DialogPalette.Label, TextAlignment.UpperLeft);
        note.LineSpacing = 1.15f;
        // The description and the price follow the entry looked at; the page writes them, the labels follow the fonts.
        TextKeyLabel.Bind(note, null, paragraph: true);
        var buy = PageStyle.Button(tab, "ButtonBuy", new(-12f, -396f), new(222f, 74f), DialogPalette.ButtonGreen,
            heroLit ? page.ButtonCoinHeroClick : page.ButtonCoinSkisClick, PageStyle.TopRight);
        var price = TextKeyLabel.Bind(DialogKit.LabelOf(buy), null);
        price.FontSize = 30;
        price.OutlineColor = DialogPalette.TextOutline;

        TextKeyLabel.Bind(DialogKit.LabelOf(heroTab), TextKey.heroCharacters);
        TextKeyLabel.Bind(DialogKit.LabelOf(skisTab), TextKey.heroHoverboard);
        var (content, template) = List(tab, heroLit);
        if (heroLit)
        {
            (page.textCharactersA, page.textHoverboardA) = (DialogKit.LabelOf(heroTab), DialogKit.LabelOf(skisTab));
            (page.iconHeroSale, page.textNoteHero, page.textValueHero) = (sale, note, price);
            (page.contentHero, page.itemTempHero) = (content, template);
        }
        else
        {
            (page.textCharactersB, page.textHoverboardB) = (DialogKit.LabelOf(heroTab), DialogKit.LabelOf(skisTab));
            (page.iconSkisSale, page.textNoteSkis, page.textValueSkis) = (sale, note, price);
            (page.contentSkis, page.itemTempSkis) = (content, template);
        }
        return tab;
    }

    // The horizontal list: a viewport over a content that grows with its rows, and the hidden row template.
    private static (SceneObject Content, SceneObject Template) List(SceneObject tab, bool heroLit)
    {
        var view = PageStyle.Panel(tab, "ListView", new(0f, listBottom), new(listWidth, rowSize.Y + 2f * rowPadding), CharacterPalette.ListBack, 16f,
            PageStyle.BottomCentre);
        view.RaycastTarget = true;
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = new SceneObject("Content", view.SceneObject);
        var box = RectTransform.Of(content);
        box.SetAnchored(PageStyle.TopLeft, new(listWidth, rowSize.Y + 2f * rowPadding), Vector2.Zero, PageStyle.TopLeft);
        var layout = content.AddComponent<HorizontalLayout>();
        layout.Spacing = rowSpacing;
        layout.Padding = new LayoutPadding(rowPadding, rowPadding, rowPadding, rowPadding);
        layout.FitContent = true;
        scroll.Content = box;
        return (content, RowTemplate(tab, heroLit));
    }

    private static SceneObject RowTemplate(SceneObject tab, bool heroLit)
    {
        var row = PageStyle.Panel(tab, heroLit ? "ItemTempHero" : "ItemTempSkis", Vector2.Zero, rowSize, CharacterPalette.RowDimmed, 14f);
        row.RaycastTarget = true;
        row.ShadowColor = Color.Clear;
        var badge = PageStyle.Icon(row.SceneObject, "Sale", "star", new(-8f, -8f), new(30f, 30f), PageStyle.TopRight);
        badge.RaycastTarget = false;
        var click = row.SceneObject.AddComponent<ChangeImageClick>();
        click.colorFontButton = CharacterPalette.RowLit;
        click.colorOriginButton = CharacterPalette.RowDimmed;
        click.nameFunction = heroLit ? ChangeImageClick.chooseHero : ChangeImageClick.chooseSkis;
        row.SceneObject.AddComponent<RowModelPlacement>();
        var button = row.SceneObject.AddComponent<Button>();
        button.TargetGraphic = row;
        button.Clicked += click.Tapped;
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }
}

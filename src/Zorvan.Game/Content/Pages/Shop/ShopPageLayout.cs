using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>
/// The shop on the 480 × 800 layout: key total, best score and coin total along the top, the two tabs below them
/// (each tab draws the tab bar with its own caption lit), each tab's scrolling list of rows that open to show what
/// the item does, and home, play and ranking along the bottom.
/// The single-use tab is built last so it lies over the upgrade tab. The page is a hidden root container of its own.
/// </summary>
public static class ShopPageLayout
{
    private const int sortOrder = 2;
    private static readonly Vector2 tabSize = new(216f, 52f);
    /// <summary>Top of each tab's list, canvas units below the page's top.</summary>
    private const float singleUseTop = 160f, upgradesTop = 140f;

    public static PageShopItems Build(Scene scene)
    {
        var root = new SceneObject("ContainShopItem", scene: scene);
        root.SetActive(false);
        var page = root.AddComponent<PageShopItems>();

        var canvas = new SceneObject("ShopCanvas", root);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        var ui = new SceneObject("Page", canvas);
        RectTransform.Of(ui).Stretch();
        PageStyle.Backdrop(ui, ShopPalette.Page);

        page.textKey = TextKeyLabel.Bind(PageStyle.Pill(ui, "KeyTotal", "key", new(16f, -16f), PageStyle.TopLeft), null);
        page.textCoin = TextKeyLabel.Bind(PageStyle.Pill(ui, "CoinTotal", "coin", new(-16f, -16f), PageStyle.TopRight), null);
        var best = PageStyle.Pill(ui, "BestScore", "star", new(0f, -16f), PageStyle.Top);
        page.textHighScore = best.SceneObject.AddComponent<EffectUpScore>();
        page.textHighScore.colorEffect = PageStyle.Gold;

        page.panelUpgrades = UpgradesTab(ui, page);
        page.panelBuyItem = SingleUseTab(ui, page);
        page.textPlay = TextKeyLabel.Bind(PageStyle.BottomButtons(ui, 0f, page.ButtonGoHomeClick, page.ButtonPlayClick, "ButtonRank", "trophy",
            page.ButtonRankClick), TextKey.menuPlay);
        return page;
    }

    private static SceneObject Tab(SceneObject ui, string name)
    {
        var tab = new SceneObject(name, ui);
        RectTransform.Of(tab).Stretch();
        return tab;
    }

    // Both captions of one tab's bar; the lit one is this tab's own.
    private static (Text Left, Text Right) TabBar(SceneObject tab, PageShopItems page, bool singleUseLit)
    {
        var left = PageStyle.Button(tab, "TabBuyItem", new(-112f, -80f), tabSize, singleUseLit ? DialogPalette.ButtonOrange : ShopPalette.TabIdle,
            page.ButtonBuyItemClick, PageStyle.Top);
        var right = PageStyle.Button(tab, "TabUpgrades", new(112f, -80f), tabSize, singleUseLit ? ShopPalette.TabIdle : DialogPalette.ButtonOrange,
            page.ButtonUpgradesClick, PageStyle.Top);
        return (TextKeyLabel.Bind(DialogKit.LabelOf(left), TextKey.shopBuyItem), TextKeyLabel.Bind(DialogKit.LabelOf(right), TextKey.shopUpgrades));
    }

    private static SceneObject SingleUseTab(SceneObject ui, PageShopItems page)
    {
        var tab = Tab(ui, "PanelBuyItem");
        // The tab covers the upgrade tab completely, so taps never reach the rows under it.
        PageStyle.Backdrop(tab, ShopPalette.Page).RectTransform.Stretch(0f, 0f, 0f, 72f);
        (page.textBuyItemA, page.textUpgradeA) = TabBar(tab, page, singleUseLit: true);
        page.textSingleUse = TextKeyLabel.Bind(PageStyle.Label(tab, "TextSingleUse", "", new(0f, -138f), new(300f, 28f), 22, ShopPalette.Heading, PageStyle.Top),
            TextKey.shopSingleUse);

        var list = ShopRowParts.ScrollingList(tab, "ListBuyItem", singleUseTop);
        var names = new Text?[4];
        var notes = new Text?[4];
        for (var i = 0; i < ShopCatalogue.singleUse.Length; i++)
        {
            var row = SingleUseRowLayout.Build(list, ShopCatalogue.singleUse[i], page.textCoin!);
            page.listSingleItems.Add(row.Controller);
            page.textBuy.Add(row.Caption);
            names[i] = row.Name;
            notes[i] = row.Description;
        }
        (page.textHoverboard, page.textHoverboardNote) = (names[0], notes[0]);
        (page.textChestBox, page.textChestBoxNote) = (names[1], notes[1]);
        (page.textHeadStart, page.textHeadStartNote) = (names[2], notes[2]);
        (page.textScoreBooster, page.textScoreBoosterNote) = (names[3], notes[3]);
        return tab;
    }

    private static SceneObject UpgradesTab(SceneObject ui, PageShopItems page)
    {
        var tab = Tab(ui, "PanelUpgrades");
        (page.textBuyItemB, page.textUpgradeB) = TabBar(tab, page, singleUseLit: false);
        var list = ShopRowParts.ScrollingList(tab, "ListUpgrades", upgradesTop);
        var names = new Text?[6];
        var notes = new Text?[6];
        for (var i = 0; i < ShopCatalogue.upgrades.Length; i++)
        {
            var row = UpgradeRowLayout.Build(list, ShopCatalogue.upgrades[i], page.textCoin!);
            page.textBuy.Add(row.Caption);
            names[i] = row.Name;
            notes[i] = row.Description;
        }
        (page.textJetpack, page.textJetpackNote) = (names[0], notes[0]);
        (page.textSuperSneaker, page.textSuperSneakerNote) = (names[1], notes[1]);
        (page.textMagnet, page.textMagnetNote) = (names[2], notes[2]);
        (page.textMultiplier, page.textMultiplierNote) = (names[3], notes[3]);
        (page.textHoverbike, page.textHoverbikeNote) = (names[4], notes[4]);
        (page.textHoverboardU, page.textHoverboardUNote) = (names[5], notes[5]);
        return tab;
    }
}

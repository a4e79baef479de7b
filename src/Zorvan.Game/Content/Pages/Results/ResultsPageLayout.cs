using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Country;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.Social;
using Zorvan.Game.Replays;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Results;

/// <summary>
/// The results page on the 480 × 800 layout: key and coin totals at the top, the character on its podium at the
/// left with the score card and the double-coins offer at the right, the four board tabs below, and home, play and
/// shop along the bottom. The page is a hidden root container of its own; the figure stands in the 3D picture
/// behind the canvas, in the gap the layout leaves for it.
/// </summary>
public static class ResultsPageLayout
{
    /// <summary>The figure in the camera's frame (right, up, ahead; world units): left of the middle, in the gap above the boards.</summary>
    private static readonly Vector3 figurePoint = new(-0.8f, 0.65f, 4.9f);
    /// <summary>Small enough that the whole figure stands in the gap above the boards, head to feet.</summary>
    private static readonly Vector3 figureScale = new(0.56f);
    /// <summary>The score card and the podium end above the boards card, which starts 332 units from the top.</summary>
    private static readonly Vector2 scoreCardSize = new(230f, 236f);
    private static readonly Vector2 cardSize = new(456f, 350f);
    private static readonly Vector2 tabSize = new(106f, 44f);
    private static readonly Vector2 watchStatusSize = new(400f, 48f);
    private static readonly Vector2 runCheckSize = new(220f, 74f);
    private static readonly Color boardBack = Color.FromHex("#DCE6F5");
    /// <summary>The bottom buttons sit this much higher than on the other pages, just under the boards card.</summary>
    private const float bottomRowLift = 12f;

    /// <summary>
    /// Builds the page and hands its container to <paramref name="mainPage"/> (call before the page wakes);
    /// <paramref name="viewer"/> plays the boards' verified runs (none: no row offers one).
    /// </summary>
    public static PageAchievement Build(Scene scene, PageMainGame mainPage, IRunViewer? viewer)
    {
        var root = new SceneObject("ContainAchievement", scene: scene);
        root.SetActive(false);
        var page = root.AddComponent<PageAchievement>();
        page.pointShowHero = figurePoint;
        page.scaleShowHero = figureScale;
        mainPage.containAchievement = root;
        // The country board asks for the player's country, settled once as the stage starts.
        new SceneObject(GetCountryPlayer.ObjectName, scene: scene).AddComponent<GetCountryPlayer>();

        var canvasRoot = new SceneObject("AchievementCanvas", root);
        canvasRoot.AddComponent<Canvas>().SortOrder = 2;
        var ui = new SceneObject("Page", canvasRoot);
        RectTransform.Of(ui).Stretch();

        page.textKey = Counter(ui, "KeyTotal", "key", new(20f, -20f), PageStyle.TopLeft);
        page.textCoin = Counter(ui, "CoinTotal", "coin", new(-20f, -20f), PageStyle.TopRight);
        ScoreCard(ui, page);
        var podium = PageStyle.Panel(ui, "Podium", new(34f, -294f), new(170f, 30f), PageStyle.Gold, 14f, PageStyle.TopLeft);
        podium.ShadowOffset = new Vector2(0f, -6f);
        Boards(ui, page, Watch(root, viewer));
        RunCheckNote(ui, page);
        page.textPlay = TextKeyLabel.Bind(PageStyle.BottomButtons(ui, bottomRowLift, page.ButtonGoHomeClick, page.ButtonPlayClick, "ButtonShop", "shop",
            page.ButtonShopClick), TextKey.menuPlay);
        return page;
    }

    // Over the figure's corner, under the key total: shown only while the last best run's check failed.
    private static void RunCheckNote(SceneObject ui, PageAchievement page)
    {
        var note = PageStyle.Panel(ui, "RunCheck", new(12f, -78f), runCheckSize, DialogPalette.ButtonRed, 14f, PageStyle.TopLeft);
        page.panelRunCheck = note.SceneObject;
        var label = PageStyle.Label(note.SceneObject, "Text", "", Vector2.Zero, runCheckSize - new Vector2(16f, 10f), 17, Color.White);
        label.BestFit = true;
        label.MinFontSize = 11;
        page.textRunCheck = TextKeyLabel.Bind(label, TextKey.topRunFailed, paragraph: true);
        note.SceneObject.SetActive(false);
    }

    private static Text Counter(SceneObject parent, string name, string icon, Vector2 position, Vector2 anchor)
    {
        var pill = PageStyle.Panel(parent, name, position, new(150f, 48f), PageStyle.Glass, 20f, anchor).SceneObject;
        PageStyle.Icon(pill, "Icon", icon, new(-50f, 0f), new(32f, 32f));
        return TextKeyLabel.Bind(PageStyle.Label(pill, "Number", "0", new(20f, 0f), new(96f, 40f), 28, Color.White), null);
    }

    private static void ScoreCard(SceneObject ui, PageAchievement page)
    {
        var card = PageStyle.Panel(ui, "ScoreCard", new(-16f, -84f), scoreCardSize, DialogPalette.Card, 22f, PageStyle.TopRight).SceneObject;
        page.textScore = TextKeyLabel.Bind(DialogKit.AddLabel(card, "TextScore", new(0f, 90f), new(200f, 32f), 26, DialogPalette.ButtonBlue), TextKey.topScore);
        var score = DialogKit.AddLabel(card, "TextHighScore", new(0f, 46f), new(210f, 56f), 50, DialogPalette.Label);
        score.BestFit = true;
        score.OutlineColor = Color.White;
        score.OutlineWidth = 2f;
        page.textHighScore = score.SceneObject.AddComponent<EffectUpScore>();
        DialogKit.AddIcon(card, "CoinIcon", Sprite.Icon("coin"), new(-64f, -8f), new(38f, 38f), Color.White);
        var coins = DialogKit.AddLabel(card, "TextHighCoin", new(22f, -8f), new(130f, 44f), 36, DialogPalette.ButtonOrange, TextAlignment.MiddleLeft);
        coins.BestFit = true;
        page.textHighCoin = coins.SceneObject.AddComponent<EffectUpScore>();

        var button = DialogKit.AddButton(card, "DoubleCoin", new(0f, -76f), new(200f, 62f), page.colorBlinkCoinA, page.DoubleCoins,
            clickSound: false);
        page.doubleCoin = button;
        page.doubleCoinBackground = button.SceneObject.GetComponent<Image>();
        page.textDoubleCoin = TextKeyLabel.Bind(DialogKit.LabelOf(button), TextKey.topDoubleCoin);
        page.textDoubleCoin.RectTransform.Stretch(50f, 4f, 8f, 4f);
        var icon = DialogKit.AddIcon(button.SceneObject, "Icon", Sprite.Icon("coin"), new(-72f, 0f), new(36f, 36f), Color.White);
        page.doubleCoinUnavailable = Unavailable(button, page.textDoubleCoin, icon);
    }

    private static UnavailableButton Unavailable(Button button, Text? label, Image? icon = null)
    {
        var look = button.SceneObject.AddComponent<UnavailableButton>();
        look.background = button.SceneObject.GetComponent<Image>();
        look.label = label;
        look.icon = icon;
        return look;
    }

    private static void Boards(SceneObject ui, PageAchievement page, RunWatch watch)
    {
        var card = PageStyle.Panel(ui, "Boards", new(0f, 118f), cardSize, DialogPalette.Card, 22f, PageStyle.BottomCentre).SceneObject;
        var x = -1.5f * (tabSize.X + 6f);
        page.textTopFriend.Add(TextKeyLabel.Bind(Tab(card, "TabFriend", ref x, DialogPalette.ButtonBlue, page.ButtonTopFacebookClick, out page.tabFriend),
            TextKey.topTopFriend));
        page.textTopCountry.Add(TextKeyLabel.Bind(Tab(card, "TabCountry", ref x, DialogPalette.ButtonGreen, page.ButtonTopCountryClick, out page.tabCountry),
            TextKey.topTopCountry));
        page.textTopWorld.Add(TextKeyLabel.Bind(Tab(card, "TabWorld", ref x, DialogPalette.ButtonOrange, page.ButtonTopWorldClick, out page.tabWorld),
            TextKey.topTopWorld));
        page.textTopMultiplayer.Add(TextKeyLabel.Bind(Tab(card, "TabMultiplayer", ref x, DialogPalette.ButtonRed, page.ButtonTopMultiplayerClick,
            out page.tabMultiplayer), TextKey.topTopMultiplayer));

        var area = new SceneObject("BoardArea", card).AddComponent<Image>();
        area.RectTransform.Stretch(12f, 12f, 12f, 64f);
        area.Color = boardBack;
        area.CornerRadius = 14f;
        area.RaycastTarget = false;
        var templates = new SceneObject("BoardTemplates", card);
        templates.SetActive(false);

        page.parentListFriend = Container(area.SceneObject, "ParentListFriend", out page.panelLoadingA);
        FriendsTab(page);
        // The social component builds the friends board from its own template; the page moves it into the tab.
        var social = new SceneObject("FacebookController", scene: ui.Scene);
        var template = BoardTemplate.Build(social, "ListTempFriend");
        social.AddComponent<FacebookController>().panelListFriend = template;
        WebTab(page.country, area.SceneObject, templates, "Country");
        WebTab(page.world, area.SceneObject, templates, "World");
        WebTab(page.multiplayer, area.SceneObject, templates, "Multiplayer");
        page.country.parentList!.SetActive(false);
        page.world.parentList!.SetActive(false);
        page.multiplayer.parentList!.SetActive(false);
        page.country.watch = page.world.watch = page.multiplayer.watch = watch;
        watch.status = WatchStatus(card);
    }

    private static RunWatch Watch(SceneObject root, IRunViewer? viewer)
    {
        var watch = root.AddComponent<RunWatch>();
        watch.viewer = viewer;
        return watch;
    }

    // Over the bottom of the boards, so it is seen whichever tab holds the row that was tapped.
    private static TextLoading WatchStatus(SceneObject card)
    {
        var panel = PageStyle.Panel(card, "WatchStatus", new(0f, 24f), watchStatusSize, PageStyle.Glass, 18f, PageStyle.BottomCentre).SceneObject;
        var status = panel.AddComponent<TextLoading>();
        status.textLoading = DialogKit.AddLabel(panel, "TextWatch", Vector2.Zero, watchStatusSize - new Vector2(16f, 4f), 22, Color.White);
        status.textLoading.BestFit = true;
        panel.SetActive(false);
        return status;
    }

    private static Text Tab(SceneObject card, string name, ref float x, Color color, Action onClick, out Image? face)
    {
        var button = PageStyle.Button(card, name, new(x, -12f), tabSize, color, onClick, PageStyle.Top);
        face = button.SceneObject.GetComponent<Image>();
        x += tabSize.X + 6f;
        var label = DialogKit.LabelOf(button);
        label.FontSize = 18;
        // Longer captions shrink onto one line rather than wrap out of the button.
        label.WrapLines = false;
        label.BestFit = true;
        label.MinFontSize = 11;
        label.RectTransform.Stretch(6f, 2f, 6f, 2f);
        return label;
    }

    private static void WebTab(WebBoard board, SceneObject area, SceneObject templates, string name)
    {
        board.parentList = Container(area, "ParentList" + name, out board.panelLoading);
        board.listTemp = BoardTemplate.Build(templates, "ListTemp" + name);
        board.listTemp.SetActive(false);
    }

    // A tab's container, filling the board area, with its loading text in the middle.
    private static SceneObject Container(SceneObject area, string name, out TextLoading loading)
    {
        var container = new SceneObject(name, area);
        RectTransform.Of(container).Stretch();
        var panel = new SceneObject("PanelLoading", container);
        RectTransform.Of(panel).Stretch();
        loading = panel.AddComponent<TextLoading>();
        loading.textLoading = DialogKit.AddLabel(panel, "TextLoading", Vector2.Zero, new(300f, 40f), 26, DialogPalette.Label);
        panel.SetActive(false);
        return container;
    }

    // The friends tab: the player's own row until the friends board comes, and the login offer while nobody is logged in.
    private static void FriendsTab(PageAchievement page)
    {
        var tab = page.parentListFriend!;
        var own = new SceneObject("OwnRow", tab).AddComponent<Image>();
        own.RectTransform.SetAnchored(new(0.5f, 1f), BoardTemplate.RowSize, new(0f, -8f), new(0.5f, 1f));
        own.Color = Color.White;
        own.CornerRadius = 12f;
        var at = new Vector2(0f, 0.5f);
        page.fbIndex = DialogKit.AddLabel(own.SceneObject, "Index", Vector2.Zero, Vector2.Zero, 22, DialogPalette.ButtonBlue);
        page.fbIndex.RectTransform.SetAnchored(at, new(40f, 40f), new(8f, 0f), at);
        page.fbIndex.Content = "1";
        page.fbAvatar = DialogKit.AddIcon(own.SceneObject, "Avatar", Sprite.Icon("avatar"), Vector2.Zero, new(38f, 38f), Color.White);
        page.fbAvatar.RectTransform.SetAnchored(at, new(38f, 38f), new(52f, 0f), at);
        page.fbName = DialogKit.AddLabel(own.SceneObject, "Name", Vector2.Zero, Vector2.Zero, 20, DialogPalette.Label, TextAlignment.MiddleLeft);
        page.fbName.RectTransform.SetAnchored(at, new(190f, 40f), new(100f, 0f), at);
        // The player's own name, "No name" until one is known: the page writes it, the label follows the font.
        page.textNoName = TextKeyLabel.Bind(page.fbName, null);
        var right = new Vector2(1f, 0.5f);
        page.fbScore = DialogKit.AddLabel(own.SceneObject, "Score", Vector2.Zero, Vector2.Zero, 22, DialogPalette.Value, TextAlignment.MiddleRight);
        page.fbScore.RectTransform.SetAnchored(right, new(120f, 40f), new(-12f, 0f), right);
        TextKeyLabel.Bind(page.fbScore, null);

        var login = new SceneObject("PanelFBLogin", tab);
        RectTransform.Of(login).SetAnchored(PageStyle.Centre, new(400f, 190f), new(0f, -24f));
        page.panelFBLogin = login;
        page.textNoteBonus = DialogKit.AddLabel(login, "TextNoteBonus", new(0f, 30f), new(380f, 70f), 20, DialogPalette.Label);
        page.textNoteBonus.BestFit = true;
        TextKeyLabel.Bind(page.textNoteBonus, null, paragraph: true);
        var button = DialogKit.AddButton(login, "ButtonLoginFB", new(0f, -46f), new(300f, 56f), DialogPalette.ButtonBlue, page.ButtonLoginFacebook,
            clickSound: false);
        page.textLoginFB = TextKeyLabel.Bind(DialogKit.LabelOf(button), TextKey.topLoginFacebook);
        page.loginUnavailable = Unavailable(button, page.textLoginFB);
    }
}

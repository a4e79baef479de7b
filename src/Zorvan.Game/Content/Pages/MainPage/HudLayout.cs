using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Hud;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Content.Pages.MainPage;

/// <summary>
/// The in-run HUD on the 480 × 800 layout: score, multiplier and coins at the top right, the pause and record buttons
/// and the score to beat at the top left, the tutorial in the middle, the run-start buttons at the bottom right and the
/// power-up timer panels along the bottom.
/// </summary>
public static class HudLayout
{
    private static readonly Vector2 itemButtonSize = new(92f, 92f);
    private const float itemButtonOpenSeconds = 0.2f;

    public static void Build(SceneObject canvasRoot, PageMainGame page)
    {
        var hud = new SceneObject("ContainUIPlay", canvasRoot);
        RectTransform.Of(hud).Stretch();
        page.containUIPlay = hud;

        // The swipe area lies under every HUD button, so buttons keep their taps.
        var swipes = new SceneObject("TouchArea", hud);
        var surface = swipes.AddComponent<Image>();
        surface.RectTransform.Stretch();
        surface.Color = Color.Clear;
        page.touchArea = swipes.AddComponent<TouchArea>();

        var score = PageStyle.Panel(hud, "PanelScore", new(-14f, -14f), new(220f, 104f), PageStyle.Glass, 18f, PageStyle.TopRight).SceneObject;
        page.textScoreCaption = TextKeyLabel.Bind(PageStyle.Label(score, "Caption", "", new(-14f, -6f), new(150f, 22f), 16, Color.White,
            PageStyle.TopRight, TextAlignment.MiddleRight), TextKey.topScore);
        page.textScorePlay = TextKeyLabel.Bind(PageStyle.Label(score, "TextScorePlay", "0000000", new(-14f, -26f), new(190f, 40f), 36, Color.White,
            PageStyle.TopRight, TextAlignment.MiddleRight), null);
        page.textXPointPlay = TextKeyLabel.Bind(PageStyle.Label(score, "TextXPointPlay", "x1", new(14f, -66f), new(70f, 30f), 24, PageStyle.Gold,
            PageStyle.TopLeft, TextAlignment.MiddleLeft), null);
        PageStyle.Icon(score, "CoinIcon", "coin", new(-92f, -80f), new(24f, 24f), PageStyle.TopRight);
        page.textCoinPlay = TextKeyLabel.Bind(PageStyle.Label(score, "TextCoinPlay", "0", new(-14f, -66f), new(80f, 30f), 26, PageStyle.Gold,
            PageStyle.TopRight, TextAlignment.MiddleRight), null);

        var pause = PageStyle.Button(hud, "ButtonPause", new(14f, -14f), new(64f, 64f), DialogPalette.ButtonBlue, page.ButtonPauseGameClick,
            PageStyle.TopLeft);
        DialogKit.LabelOf(pause).SceneObject.SetActive(false);
        PageStyle.Icon(pause.SceneObject, "Icon", "pause", Vector2.Zero, new(34f, 34f));
        var look = pause.SceneObject.AddComponent<ButtonStatus>();
        look.myBackground = pause.SceneObject.GetComponent<Image>();
        look.enableColorBackground = DialogPalette.ButtonBlue;
        page.buttonPause = pause.SceneObject;
        RecordControls(hud, page);

        ScoreToBeat(hud, page);
        GuidePanel(hud, page);

        var buttons = new SceneObject("ContainButtonBuy", hud);
        RectTransform.Of(buttons).SetAnchored(new(1f, 0f), itemButtonSize, new(-24f, 150f), new(1f, 0f));
        page.containButtonBuy = buttons;
        page.panelShowBuyItems = ItemButtonTemplate(hud);

        PowerUpHud.Build(hud);
        page.containMesItems = Modules.containMesItems;
        page.panelShowEatItemsLeft = Modules.panelShowEatItemsLeft;
        page.panelShowEatItemsRight = Modules.panelShowEatItemsRight;
        page.containEffectAddPoint = Modules.containEffectAddPoint;
        page.panelEffectAddPoint = Modules.panelEffectAddPoint;
    }

    // The next score to beat: a picture, the name (or "HIGH SCORE") and the points still missing.
    private static void ScoreToBeat(SceneObject hud, PageMainGame page)
    {
        var panel = PageStyle.Panel(hud, "PanelHighScoreNow", new(14f, -92f), new(200f, 64f), PageStyle.Glass, 16f, PageStyle.TopLeft).SceneObject;
        var avatar = PageStyle.Icon(panel, "Avatar", "avatar", new(8f, 0f), new(48f, 48f), new(0f, 0.5f));
        avatar.SceneObject.GetComponent<RectTransform>()!.SetAnchored(new(0f, 0.5f), new(48f, 48f), new(8f, 0f), new(0f, 0.5f));
        PageStyle.Label(panel, "TextHighScore", "", new(64f, -6f), new(130f, 22f), 15, Color.White, PageStyle.TopLeft, TextAlignment.MiddleLeft);
        page.textHighScore = TextKeyLabel.Bind(PageStyle.Label(panel, "TextScoreToBeat", "", new(64f, 6f), new(130f, 30f), 24, PageStyle.Gold,
            new(0f, 0f), TextAlignment.MiddleLeft), null);
        panel.SetActive(false);
        page.panelHighScoreNow = panel;
    }

    // Shown while the first-run tutorial asks for each move.
    private static void GuidePanel(SceneObject hud, PageMainGame page)
    {
        var panel = PageStyle.Panel(hud, "PanelGameGuide", new(0f, 80f), new(400f, 136f), PageStyle.Glass, 22f).SceneObject;
        // Room for two lines of a longer step ("To use HOVERBIKE / tap the button with the icon").
        var text = TextKeyLabel.Bind(PageStyle.Label(panel, "TextGuide", "", new(0f, 18f), new(376f, 88f), 32, Color.White), null);
        text.BestFit = true;
        text.MinFontSize = 18;
        var arrow = PageStyle.Icon(panel, "ArrowGuide", "arrow", new(0f, -44f), new(40f, 40f));
        arrow.Color = PageStyle.Gold;
        // The arrow is gone by the step that shows the item, which takes its place.
        var item = PageStyle.Icon(panel, "IconItemBuy", "headStart", new(0f, -44f), new(40f, 40f));
        item.Enabled = false;
        panel.SetActive(false);
        page.panelGameGuide = panel;
    }

    // Template of a run-start item button: a rounded square with the item's icon and how many are left; pops open.
    private static SceneObject ItemButtonTemplate(SceneObject hud)
    {
        var button = PageStyle.Button(hud, "PanelShowBuyItems", Vector2.Zero, itemButtonSize, DialogPalette.ButtonOrange, ButtonSound.Play,
            new(1f, 0f));
        var root = button.SceneObject;
        DialogKit.LabelOf(button).SceneObject.SetActive(false);
        PageStyle.Icon(root, "Icon", "headStart", new(0f, 8f), new(54f, 54f));
        PageStyle.Label(root, "Number", "0", new(-8f, 6f), new(40f, 28f), 24, Color.White, new(1f, 0f), TextAlignment.MiddleRight);
        var pop = new ClipBuilder("ItemButtonOpen", itemButtonOpenSeconds).Eased(Ease.Out).Scale("", (0f, 0.3f), (itemButtonOpenSeconds, 1f)).Build();
        var rest = new ClipBuilder("ItemButtonRest", 0f).Scale("", (0f, 1f)).Build();
        var shrink = new ClipBuilder("ItemButtonClose", itemButtonOpenSeconds).Eased(Ease.InOut).Scale("", (0f, 1f), (itemButtonOpenSeconds, 0f)).Build();
        root.AddComponent<Animator>().Controller = new AnimatorController("ItemButton")
            .State("Rest", rest)
            .State("Open", pop, next: "Rest")
            .State("Close", shrink)
            .OnTrigger(DialogBox.TriggerOpen, "Open")
            .OnTrigger(DialogBox.TriggerClose, "Close");
        // Covers the head start while it may not start (under a roof, in the tutorial).
        var locked = PageStyle.Panel(root, "IconLock", Vector2.Zero, itemButtonSize, new Color(0.1f, 0.1f, 0.16f, 0.6f), 18f).SceneObject;
        locked.GetComponent<Image>()!.Enabled = false;
        locked.GetComponent<Image>()!.RaycastTarget = false;
        root.SetActive(false);
        return root;
    }

    // Beside the pause button, in the top row between it and the score: record (also pause and resume; its icon shows
    // the state) and a smaller stop. The score to beat and the mission panel below keep the left column.
    private static void RecordControls(SceneObject hud, PageMainGame page)
    {
        var record = PageStyle.Button(hud, "ButtonRecord", new(86f, -14f), new(64f, 64f), PageStyle.Glass, page.ButtonRecord, PageStyle.TopLeft);
        DialogKit.LabelOf(record).SceneObject.SetActive(false);
        page.imgRecordIcon = PageStyle.Icon(record.SceneObject, "Icon", "record", Vector2.Zero, new(34f, 34f));
        page.imgRecordIcon.Color = page.colorRecordStop;
        var stop = PageStyle.Button(hud, "ButtonStopRecord", new(158f, -24f), new(44f, 44f), PageStyle.Glass, page.ButtonStopRecord, PageStyle.TopLeft);
        DialogKit.LabelOf(stop).SceneObject.SetActive(false);
        PageStyle.Icon(stop.SceneObject, "Icon", "stop", Vector2.Zero, new(22f, 22f));
    }
}

/*
 * Builds the main menu's widget tree under a canvas and stores in the PageMainGame the texts and
 * objects it refers to by field. The page must exist beforehand, since its methods are also handed
 * to the buttons as click handlers. Build creates one stretched root and then its children in
 * drawing order, with the screen-wide tap area first so that every later button lies above it. The
 * private helpers each make one kind of button through PageStyle.Button and return the label or
 * objects the page needs. Fixed captions are tied to a text key, while the counters start at "0".
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.MainPage;

/// <summary>
/// The menu overlay on the 480 × 800 layout: key and hoverboard counters at the top, the title, the mission and
/// challenge buttons at the sides, "Tap to play" over a screen-wide tap area, and the page buttons along the bottom.
/// </summary>
public static class MenuLayout
{
    private static readonly Vector2 counterSize = new(132f, 48f);
    /// <summary>
    /// Four of these with gaps of 8 take 4 × 108 + 3 × 8 = 456 of the 480 units, so a wider button
    /// or a fifth one would not fit the row.
    /// </summary>
    private static readonly Vector2 pageButtonSize = new(108f, 58f);

    public static void Build(SceneObject canvasRoot, PageMainGame page)
    {
        // Stretched over the canvas so that the corner and edge anchors below refer to the whole
        // screen.
        var menu = new SceneObject("ContainUIMenu", canvasRoot);
        RectTransform.Of(menu).Stretch();
        page.containUIMenu = menu;

        // Must stay the first child: added later, it would cover the other buttons and take their
        // taps. The zero size is only a placeholder, replaced by the stretch on the next line.
        var tapArea = PageStyle.Button(menu, "TapToPlayArea", Vector2.Zero, Vector2.Zero, Color.Clear, page.ButtonPlayClick);
        tapArea.SceneObject.GetComponent<RectTransform>()!.Stretch();
        DialogKit.LabelOf(tapArea).SceneObject.SetActive(false);

        (page.textTotalKeys, page.parentKey) = Counter(menu, "KeyCounter", "key", new(20f, -20f), PageStyle.TopLeft, page.ButtonKeyMenuClick);
        (page.textTotalSkis, page.parentSkis) = Counter(menu, "SkisCounter", "hoverboard", new(-20f, -20f), PageStyle.TopRight, page.ButtonSkisMenuClick);
        // Both pairs of fields point at the same Text, so a change through either name shows in
        // the one counter.
        page.textKey = page.textTotalKeys;
        page.textSkis = page.textTotalSkis;
        page.textNoteGetFree = TextKeyLabel.Bind(PageStyle.Label(menu, "TextNoteGetFree", "", new(0f, -82f), new(440f, 26f), 17, Color.White, PageStyle.Top),
            TextKey.menuGetFree, paragraph: true);

        // Starts 14 units below the counter above it, which ends at 20 + 48 = 68.
        var settings = PageStyle.Button(menu, "ButtonSetting", new(-20f, -82f), new(48f, 48f), DialogPalette.ButtonBlue, page.ButtonSettingClick, PageStyle.TopRight);
        DialogKit.LabelOf(settings).SceneObject.SetActive(false);
        PageStyle.Icon(settings.SceneObject, "Icon", "gear", Vector2.Zero, new(30f, 30f));

        SocialButton(menu, "ButtonInvite", new(20f, -82f), PageStyle.TopLeft, "avatar", DialogPalette.ButtonBlue, page.ButtonInviteFacebook);
        SocialButton(menu, "ButtonShare", new(78f, -82f), PageStyle.TopLeft, "globe", DialogPalette.ButtonRed, page.ButtonShareFacebook);

        var title = PageStyle.Label(menu, "Title", "ZORVAN", new(0f, -150f), new(440f, 90f), 68, PageStyle.Gold, PageStyle.Top);
        title.OutlineWidth = 4f;
        // Share and play side by side, the pair centred.
        (page.butShareVideo, page.textButUpVideo) = ShareVideoButtonLayout.Add(menu, new(-24f, 114f), new(200f, 40f));
        // Share spans -24 ± 100, or -124 to 76, and play spans 104 ± 20, or 84 to 124: a gap of 8,
        // with equal reach on both sides. Changing one width means moving both.
        page.butPlayVideo = ShareVideoButtonLayout.AddPlay(menu, new(104f, 114f), 40f, page.ButtonPlayVideo);

        page.textButMission = SideButton(menu, "ButtonMissions", new(20f, 60f), new(0f, 0.5f), DialogPalette.ButtonOrange, page.ButtonMissionsClick,
            TextKey.menuMissions);
        page.textButChallenge = SideButton(menu, "ButtonChallenge", new(-20f, 60f), new(1f, 0.5f), DialogPalette.ButtonGreen, page.ButtonChallengeClick,
            TextKey.menuChallenge);

        page.textTapToPlay = TextKeyLabel.Bind(PageStyle.Label(menu, "TextTapToPlay", "", new(0f, 140f), new(400f, 56f), 40, Color.White, PageStyle.BottomCentre),
            TextKey.menuTapToPlay);

        // Centre of the leftmost button: -1.5 × (108 + 8) = -174. The four centres then fall at
        // -174, -58, 58 and 174, symmetrical about the middle.
        var x = -1.5f * (pageButtonSize.X + 8f);
        // The order of these four calls is the order from left to right, because each call moves x
        // on.
        page.textButTopRun = PageButton(menu, "ButtonRanking", ref x, DialogPalette.ButtonBlue, page.ButtonRankingClick, TextKey.menuTopRun);
        page.textButHero = PageButton(menu, "ButtonHero", ref x, DialogPalette.ButtonOrange, page.ButtonHeroClick, TextKey.menuHero);
        page.textButShop = PageButton(menu, "ButtonShop", ref x, DialogPalette.ButtonGreen, page.ButtonShopClick, TextKey.menuShop);
        page.textButOnline = PageButton(menu, "ButtonOnline", ref x, DialogPalette.ButtonRed, page.ButtonOnlineClick, TextKey.menuOnline);
    }

    // A glass pill with an icon and a number; a tap opens the matching free-reward dialog.
    private static (Text Number, SceneObject GainParent) Counter(SceneObject parent, string name, string icon, Vector2 position, Vector2 anchor,
        Action onClick)
    {
        var button = PageStyle.Button(parent, name, position, counterSize, PageStyle.Glass, onClick, anchor);
        var root = button.SceneObject;
        // The button's own label is hidden because the right-aligned number below takes its place.
        DialogKit.LabelOf(button).SceneObject.SetActive(false);
        PageStyle.Icon(root, "Icon", icon, new(30f, 0f), new(34f, 34f), new(0f, 0.5f));
        var number = PageStyle.Label(root, "Number", "0", new(-14f, 0f), new(80f, 40f), 28, Color.White, new(1f, 0.5f), TextAlignment.MiddleRight);
        var gains = new SceneObject("Gains", root);
        // Hangs from the middle of the pill's bottom edge by its own top edge, 20 units lower, so
        // its content stays clear of the number.
        RectTransform.Of(gains).SetAnchored(new(0.5f, 0f), new(120f, 36f), new(0f, -20f), new(0.5f, 1f));
        return (number, gains);
    }

    // Round icon buttons under the key counter: invite friends, share the game.
    private static void SocialButton(SceneObject parent, string name, Vector2 position, Vector2 anchor, string icon, Color color, Action onClick)
    {
        var button = PageStyle.Button(parent, name, position, new(48f, 48f), color, onClick, anchor);
        DialogKit.LabelOf(button).SceneObject.SetActive(false);
        PageStyle.Icon(button.SceneObject, "Icon", icon, Vector2.Zero, new(30f, 30f));
    }

    /// <summary>
    /// The anchor also serves as the pivot, so a button on the right edge needs a negative x to
    /// move inwards.
    /// </summary>
    private static Text SideButton(SceneObject parent, string name, Vector2 position, Vector2 anchor, Color color, Action onClick, string key)
    {
        var button = PageStyle.Button(parent, name, position, new(150f, 52f), color, onClick, anchor);
        return TextKeyLabel.Bind(DialogKit.LabelOf(button), key);
    }

    private static Text PageButton(SceneObject parent, string name, ref float x, Color color, Action onClick, string key)
    {
        var button = PageStyle.Button(parent, name, new(x, 40f), pageButtonSize, color, onClick, PageStyle.BottomCentre);
        // Advances the caller's x by one width plus the gap; this 8 must match the one in Build's
        // starting x, or the row drifts off centre.
        x += pageButtonSize.X + 8f;
        return TextKeyLabel.Bind(DialogKit.LabelOf(button), key);
    }
}

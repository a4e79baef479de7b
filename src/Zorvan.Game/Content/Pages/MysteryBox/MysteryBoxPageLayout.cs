using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Economy.MysteryBox;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Pages.MysteryBox;

/// <summary>
/// The mystery-box page on the 480 × 800 layout: a violet room over the world, the key, box and coin counts along the
/// top, the box glowing on its stage in the middle, the prize's title and description under it, and the status line
/// at the bottom over a screen-wide tap area. The page is a hidden root container of its own.
/// </summary>
public static class MysteryBoxPageLayout
{
    private const int sortOrder = 4;
    /// <summary>A violet veil: dark enough for the box and its prize to stand out, thin enough to show the world behind.</summary>
    private static readonly Color room = new(0.12f, 0.06f, 0.27f, 0.55f);
    private static readonly Color glowOuter = new(1f, 0.82f, 0.25f, 0.18f);
    private static readonly Color glowInner = new(1f, 0.9f, 0.5f, 0.3f);
    private static readonly Vector2 stagePosition = new(0f, 80f);
    private static readonly Vector2 stageSize = new(320f, 320f);

    /// <summary>Amounts each prize pays, lowest and highest: coins, keys, hoverboards, head starts, score boosters.</summary>
    private static readonly (string Icon, Color Badge, Vector2 Range)[] prizes =
    [
        ("coin", Color.FromHex("#F5B82B"), new(150f, 1500f)),
        ("key", Color.FromHex("#7C8CA8"), new(1f, 3f)),
        ("hoverboard", Color.FromHex("#3C8DF0"), new(1f, 3f)),
        ("headStart", Color.FromHex("#F59B2B"), new(1f, 2f)),
        ("scoreBooster", Color.FromHex("#3DBB5E"), new(1f, 2f)),
    ];

    public static PageOpenMysteryBox Build(Scene scene)
    {
        var root = new SceneObject("ContainOpenBox", scene: scene);
        root.SetActive(false);
        var page = root.AddComponent<PageOpenMysteryBox>();

        var canvas = new SceneObject("OpenBoxCanvas", root);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        var ui = new SceneObject("Page", canvas);
        RectTransform.Of(ui).Stretch();
        var tap = PageStyle.Button(ui, "TapArea", Vector2.Zero, Vector2.Zero, room, page.TapScene);
        tap.SceneObject.GetComponent<RectTransform>()!.Stretch();
        tap.PressedTint = Color.White;
        DialogKit.LabelOf(tap).SceneObject.SetActive(false);

        page.textKey = PageStyle.Pill(ui, "KeyTotal", "key", new(16f, -16f), PageStyle.TopLeft);
        page.textBox = PageStyle.Pill(ui, "BoxTotal", "mysteryBox", new(0f, -16f), PageStyle.Top);
        page.textCoin = PageStyle.Pill(ui, "CoinTotal", "coin", new(-16f, -16f), PageStyle.TopRight);
        // Coin totals run to many digits: the pill widens leftwards from the corner as the count grows, one digit
        // keeping the pill's usual width.
        var widen = page.textCoin.SceneObject.AddComponent<AutoScaleUILabel>();
        widen.myText = page.textCoin;
        widen.background = RectTransform.Of(page.textCoin.SceneObject.Parent!);
        widen.widthStart = RectTransform.Of(page.textCoin.SceneObject.Parent!).SizeDelta.X - widen.widthPerUnit;

        var stage = new SceneObject("BoxStage", ui);
        RectTransform.Of(stage).SetAnchored(PageStyle.Centre, stageSize, stagePosition);
        page.parentBox = stage;
        var prize = new SceneObject("ContainItemBonus", ui);
        RectTransform.Of(prize).SetAnchored(PageStyle.Centre, stageSize, stagePosition);
        Animate(prize, MysteryBoxAnimations.Prize);
        page.containItemBonus = prize;

        var templates = new SceneObject("Templates", ui);
        RectTransform.Of(templates).SetAnchored(PageStyle.Centre, stageSize, stagePosition);
        templates.SetActive(false);
        page.effectAura = Aura(templates);
        page.mysteryBox = Box(templates);
        page.effectExplosion = Burst(templates);
        for (var i = 0; i < prizes.Length; i++)
            page.listItemBonus.Add(Prize(templates, i));

        page.textTitleItem = PageStyle.Label(ui, "TextTitleItem", "", new(0f, -130f), new(440f, 60f), 38, PageStyle.Gold);
        page.textTitleItem.BestFit = true;
        page.textNoteItem = DialogKit.AddLabel(ui, "TextNoteItem", new(0f, -192f), new(400f, 64f), 20, Color.White);
        page.textNoteItem.OutlineColor = PageStyle.Outline;
        page.textStatus = TextKeyLabel.Bind(PageStyle.Label(ui, "TextStatus", "", new(0f, 96f), new(420f, 56f), 34, Color.White, PageStyle.BottomCentre),
            TextKey.otherTapOpen);
        return page;
    }

    /// <summary>
    /// With a null controller the template gets no canvas group, fade or animator and stays still,
    /// as the prizes do.
    /// </summary>
    private static SceneObject Template(SceneObject parent, string name, Vector2 size, AnimatorController? controller)
    {
        var template = new SceneObject(name, parent);
        RectTransform.Of(template).SetAnchored(PageStyle.Centre, size, Vector2.Zero);
        if (controller is not null)
            Animate(template, controller);
        return template;
    }

    // The clips drive the object's scale and, through its canvas group, its opacity.
    private static void Animate(SceneObject target, AnimatorController controller)
    {
        target.AddComponent<CanvasGroup>();
        target.AddComponent<DialogFade>();
        target.AddComponent<Animator>().Controller = controller;
    }

    private static Image Disc(SceneObject parent, string name, float size, Color colour)
    {
        var disc = new SceneObject(name, parent).AddComponent<Image>();
        disc.RectTransform.SetAnchored(PageStyle.Centre, new Vector2(size, size), Vector2.Zero);
        disc.Color = colour;
        // A corner radius of half the side turns the square into a circle: 150 for the 300-unit
        // disc.
        disc.CornerRadius = size * 0.5f;
        disc.RaycastTarget = false;
        return disc;
    }

    private static SceneObject Aura(SceneObject templates)
    {
        var aura = Template(templates, "EffectAura", stageSize, MysteryBoxAnimations.Aura);
        // The discs are translucent and overlap, so the middle is brighter: opacities of 0.18 and
        // 0.3 together cover about 0.43.
        Disc(aura, "Outer", 300f, glowOuter);
        Disc(aura, "Inner", 210f, glowInner);
        return aura;
    }

    private static SceneObject Box(SceneObject templates)
    {
        var box = Template(templates, "MysteryBox", new(190f, 190f), MysteryBoxAnimations.Box);
        PageStyle.Icon(box, "Icon", "mysteryBox", Vector2.Zero, new(190f, 190f));
        return box;
    }

    // Ten stars in a ring that spreads and fades, then removes itself.
    private static SceneObject Burst(SceneObject templates)
    {
        var burst = Template(templates, "EffectExplosion", stageSize, MysteryBoxAnimations.Burst);
        burst.AddComponent<DestroyParticle>().timeMore = MysteryBoxAnimations.BurstSeconds;
        const int stars = 10;
        for (var i = 0; i < stars; i++)
        {
            // Tau is a float, so the division is not an integer one: the stars stand 36 degrees
            // apart, the first at (110, 0). The burst clip scales the whole ring, carrying its
            // radius from 33 to 176 units.
            var angle = MathF.Tau * i / stars;
            var star = PageStyle.Icon(burst, "Star" + i, "star", new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 110f, new(34f, 34f));
            // Gold and white alternate all the way round only while the number of stars is even.
            star.Color = i % 2 == 0 ? PageStyle.Gold : Color.White;
        }
        return burst;
    }

    private static SceneObject Prize(SceneObject templates, int kind)
    {
        // The kind must be a valid row of the table, 0 to 4 here, or the lookup throws. The range
        // holds the lowest amount in X and the highest in Y, such as 150 and 1500 for coins.
        var (icon, badge, range) = prizes[kind];
        var prize = Template(templates, "ItemBonus" + kind, new(160f, 160f), null);
        var information = prize.AddComponent<ItemBonusInformation>();
        information.indexInfo = kind;
        information.valueItem = range;
        Disc(prize, "Badge", 160f, badge);
        PageStyle.Icon(prize, "Icon", icon, Vector2.Zero, new(112f, 112f));
        return prize;
    }
}

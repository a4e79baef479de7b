/*
 * Supplies the four animator controllers of the mystery-box page, each made of clips with timed
 * scale and opacity keys. A controller is built when its property is first read, and every object
 * that reads the property afterwards shares it. Box, Aura and Prize change state on the page's
 * open trigger, while Burst has one state and no trigger. Opacity runs through DialogFade's
 * channel, so an animated object needs that component as well as its Animator.
 */
using Zorvan.Engine.Animation;
using Zorvan.Game.Economy.MysteryBox;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Content.Pages.MysteryBox;

/// <summary>
/// The mystery-box page's animations, on their object's own scale (kept even, as the icons keep their proportions)
/// and opacity: the closed box breathes and, on "TriOpen", swells, shrinks back and bursts away; the glow pulses behind it and flares when the prize comes; the prize pops up
/// past its size and settles; the burst of stars spreads and fades.
/// </summary>
public static class MysteryBoxAnimations
{
    /// <summary>Seconds the burst of stars lasts.</summary>
    public const float BurstSeconds = 0.5f;

    /// <summary>
    /// Lazy runs the builder once, on the first read; if the builder throws, the same exception
    /// comes back on later reads.
    /// </summary>
    private static readonly Lazy<AnimatorController> box = new(BuildBox);
    private static readonly Lazy<AnimatorController> aura = new(BuildAura);
    private static readonly Lazy<AnimatorController> prize = new(BuildPrize);
    private static readonly Lazy<AnimatorController> burst = new(BuildBurst);

    public static AnimatorController Box => box.Value;
    public static AnimatorController Aura => aura.Value;
    public static AnimatorController Prize => prize.Value;
    public static AnimatorController Burst => burst.Value;

    private static AnimatorController BuildBox()
    {
        // The first and last keys are equal, so the loop restarts without a jump; the other
        // looping clips keep the same rule.
        var idle = new ClipBuilder("BoxIdle", 1.2f)
            .Scale("", (0f, 1f), (0.6f, 1.06f), (1.2f, 1f))
            .Float("", DialogFade.AlphaChannel, (0f, 1f))
            .Build();
        // The clip's length is the page's own timeDestroyBox, so box and page keep the same time.
        // That value must stay above 0.3, or the last scale key would no longer follow the swell
        // to 1.35.
        var open = new ClipBuilder("BoxOpen", PageOpenMysteryBox.timeDestroyBox)
            .Scale("", (0f, 1f), (0.1f, 1.15f), (0.2f, 0.9f), (0.3f, 1.35f), (PageOpenMysteryBox.timeDestroyBox, 0f))
            .Float("", DialogFade.AlphaChannel, (0f, 1f), (0.2f, 1f), (PageOpenMysteryBox.timeDestroyBox, 0f))
            .Build();
        return new AnimatorController("MysteryBox")
            .State("Idle", idle, loop: true)
            .State("Open", open)
            .OnTrigger(PageOpenMysteryBox.triggerOpen, "Open");
    }

    private static AnimatorController BuildAura()
    {
        var glow = new ClipBuilder("AuraGlow", 1.6f)
            .Scale("", (0f, 0.85f), (0.8f, 0.95f), (1.6f, 0.85f))
            .Float("", DialogFade.AlphaChannel, (0f, 0.6f), (0.8f, 1f), (1.6f, 0.6f))
            .Build();
        // Flare ends at scale 1.3 and full opacity, exactly where Shine begins, so the handover
        // does not show. Change these keys in both clips together.
        var flare = new ClipBuilder("AuraFlare", 0.35f)
            .Eased(Ease.Out)
            .Scale("", (0f, 0.4f), (0.35f, 1.3f))
            .Float("", DialogFade.AlphaChannel, (0f, 0f), (0.35f, 1f))
            .Build();
        var shine = new ClipBuilder("AuraShine", 2f)
            .Scale("", (0f, 1.3f), (1f, 1.18f), (2f, 1.3f))
            .Float("", DialogFade.AlphaChannel, (0f, 1f), (1f, 0.75f), (2f, 1f))
            .Build();
        return new AnimatorController("MysteryBoxAura")
            .State("Glow", glow, loop: true)
            .State("Flare", flare, next: "Shine")
            .State("Shine", shine, loop: true)
            .OnTrigger(PageOpenMysteryBox.triggerOpen, "Flare");
    }

    private static AnimatorController BuildPrize()
    {
        var rest = new ClipBuilder("PrizeRest", 0f).Scale("", (0f, 1f)).Float("", DialogFade.AlphaChannel, (0f, 1f)).Build();
        // Opacity is full at 0.2 s, when the size peaks at 1.2; the last 0.1 s only settles the
        // size to 1. That is the pose Rest holds, so the return to Rest is not visible.
        var pop = new ClipBuilder("PrizePop", 0.3f)
            .Eased(Ease.Out)
            .Scale("", (0f, 0f), (0.2f, 1.2f), (0.3f, 1f))
            .Float("", DialogFade.AlphaChannel, (0f, 0f), (0.2f, 1f))
            .Build();
        return new AnimatorController("MysteryBoxPrize")
            .State("Rest", rest)
            .State("Pop", pop, next: "Rest")
            .OnTrigger(PageOpenMysteryBox.triggerOpen, "Pop");
    }

    private static AnimatorController BuildBurst()
    {
        // BurstSeconds also sets the lifetime of the burst object in MysteryBoxPageLayout, so the
        // stars reach zero opacity as the object's time runs out.
        var spread = new ClipBuilder("BurstSpread", BurstSeconds)
            .Eased(Ease.Out)
            .Scale("", (0f, 0.3f), (BurstSeconds, 1.6f))
            .Float("", DialogFade.AlphaChannel, (0f, 1f), (BurstSeconds, 0f))
            .Build();
        return new AnimatorController("MysteryBoxBurst").State("Spread", spread);
    }
}

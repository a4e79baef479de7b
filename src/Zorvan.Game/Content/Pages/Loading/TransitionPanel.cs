using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Content.Pages.Loading;

/// <summary>
/// The full-screen panel between the stages: "TriClose" fades it in over the loading screen, "TriOpen" fades it out
/// over the main stage. A panel that opens by itself starts covered and lets taps through: the menu under it can be
/// used while it fades.
/// </summary>
public static class TransitionPanel
{
    /// <summary>Seconds of each fade.</summary>
    public const float FadeSeconds = 0.2f;
    public static readonly Color Colour = Color.FromHex("#0E1526");

    private static readonly Lazy<AnimatorController> covered = new(() => Controller("Covered"));
    private static readonly Lazy<AnimatorController> clear = new(() => Controller("Clear"));

    public static RunEffectPanel Build(SceneObject parent, string name, bool startOpen)
    {
        var root = new SceneObject(name, parent);
        var image = root.AddComponent<Image>();
        image.RectTransform.Stretch();
        image.Color = Colour;
        image.RaycastTarget = !startOpen;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<DialogFade>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = startOpen ? covered.Value : clear.Value;
        var panel = root.AddComponent<RunEffectPanel>();
        panel.startOpen = startOpen;
        panel.timeRun = FadeSeconds + 0.05f;
        panel.animator = animator;
        return panel;
    }

    private static AnimatorController Controller(string start)
    {
        var full = Fade("TransitionCovered", 0f, 1f, 1f);
        var none = Fade("TransitionClear", 0f, 0f, 0f);
        var open = Fade("TransitionOpen", FadeSeconds, 1f, 0f);
        var close = Fade("TransitionClose", FadeSeconds, 0f, 1f);
        var controller = new AnimatorController("Transition")
            .State("Covered", full)
            .State("Clear", none)
            .State("Open", open, next: "Clear")
            .State("Close", close, next: "Covered")
            .OnTrigger("TriOpen", "Open")
            .OnTrigger("TriClose", "Close");
        controller.DefaultState = start;
        return controller;
    }

    private static AnimationClip Fade(string name, float seconds, float from, float to) =>
        new ClipBuilder(name, seconds).Eased(Ease.Out).Float("", DialogFade.AlphaChannel, (0f, from), (seconds, to)).Build();
}

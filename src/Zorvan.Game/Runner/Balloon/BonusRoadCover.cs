using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Runner.Balloon;

/// <summary>
/// The full-screen effect that hides the switch to and from the bonus road: "TriOpen" fades it in until the screen is
/// covered, "TriClose" fades it out and hides it. The runner swaps the scene behind it while it covers the screen.
/// </summary>
public static class BonusRoadCover
{
    /// <summary>The state in which the screen is fully covered.</summary>
    public const string coveredState = "BGEffectBonusRoadShow";
    public const string openTrigger = "TriOpen", closeTrigger = "TriClose";
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public const float fadeSeconds = 0.35f;
    private static readonly Color coverColour = Color.FromHex("#FFF4C8");

    private static readonly Lazy<AnimatorController> controller = new(BuildController);

    /// <summary>Shows the effect and starts covering the screen.</summary>
    public static void Open(SceneObject? panel)
    {
        if (panel is null)
            return;
        panel.SetActive(true);
        panel.GetComponent<Animator>()?.SetTrigger(openTrigger);
    }

    public static void Close(SceneObject? panel) => panel?.GetComponent<Animator>()?.SetTrigger(closeTrigger);

    /// <summary>True once the screen is covered; a missing effect never holds the runner up.</summary>
    public static bool IsCovering(SceneObject? panel) =>
        panel?.GetComponent<Animator>() is not { } animator || animator.IsInState(coveredState);

    /// <summary>A hidden effect panel stretched over <paramref name="canvasParent"/>.</summary>
    public static SceneObject Build(SceneObject canvasParent)
    {
        var root = new SceneObject("BGEffectBonusRoad", canvasParent);
        root.SetActive(false);
        var image = root.AddComponent<Image>();
        image.RectTransform.Stretch();
        image.Color = coverColour;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<DialogFade>();
        root.AddComponent<DeactiveMessageBox>();
        root.AddComponent<Animator>().Controller = controller.Value;
        return root;
    }

    private static AnimatorController BuildController()
    {
        var clear = new ClipBuilder("BGEffectBonusRoadClear", 0f).Float("", DialogFade.AlphaChannel, (0f, 0f)).Build();
        var fadeIn = new ClipBuilder("BGEffectBonusRoadOpen", fadeSeconds)
            .Float("", DialogFade.AlphaChannel, (0f, 0f), (fadeSeconds, 1f))
            .Build();
        var covered = new ClipBuilder("BGEffectBonusRoadShow", 0f).Float("", DialogFade.AlphaChannel, (0f, 1f)).Build();
        var fadeOut = new ClipBuilder("BGEffectBonusRoadClose", fadeSeconds)
            .Float("", DialogFade.AlphaChannel, (0f, 1f), (fadeSeconds, 0f))
            .Event(fadeSeconds, nameof(DeactiveMessageBox.DeactiveBox))
            .Build();
        return new AnimatorController("BGEffectBonusRoad")
            .State("BGEffectBonusRoadClear", clear)
            .State("BGEffectBonusRoadOpen", fadeIn, next: coveredState)
            .State(coveredState, covered, loop: true)
            .State("BGEffectBonusRoadClose", fadeOut)
            .OnTrigger(openTrigger, "BGEffectBonusRoadOpen")
            .OnTrigger(closeTrigger, "BGEffectBonusRoadClose");
    }
}

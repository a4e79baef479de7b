using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Content.Hud;

/// <summary>
/// The power-up part of the in-run display: the container where timer panels stack in two columns along the bottom
/// edge, below the hero's feet and the run-start buttons and outside the middle of the screen, the two panel templates (icon, shrinking bar, number; popping open and shut), and the floating "+N" of a gain
/// below the multiplier. Everything is handed to the registry.
/// </summary>
public static class PowerUpHud
{
    private static readonly Vector2 panelSize = new(150f, 40f);
    private static readonly Color panelBack = new(0.08f, 0.1f, 0.16f, 0.78f);
    private static readonly Color barBack = new(1f, 1f, 1f, 0.18f);
    private static readonly Color barFill = Color.FromHex("#FFD23F");
    private static readonly Color outline = new(0.08f, 0.1f, 0.16f, 0.9f);
    private static readonly Color gainColor = Color.FromHex("#B77BFF");

    /// <summary>Seconds of the pop open and of the shrink on closing.</summary>
    private const float openSeconds = 0.2f, closeSeconds = 0.25f;

    public static void Build(SceneObject canvasRoot)
    {
        var container = new SceneObject("ContainMesItems", canvasRoot);
        RectTransform.Of(container).SetAnchored(new(0.5f, 0f), new(480f, 0f), new(0f, 10f), new(0.5f, 0f));
        Modules.containMesItems = container;
        var controller = OpenCloseController();
        Modules.panelShowEatItemsLeft = PanelTemplate(canvasRoot, "PanelShowEatItemsLeft", controller);
        Modules.panelShowEatItemsRight = PanelTemplate(canvasRoot, "PanelShowEatItemsRight", controller);

        var gains = new SceneObject("ContainEffectAddPoint", canvasRoot);
        RectTransform.Of(gains).SetAnchored(new(1f, 1f), new(120f, 40f), new(-80f, -200f));
        Modules.containEffectAddPoint = gains;
        Modules.panelEffectAddPoint = GainTemplate(canvasRoot);
        Modules.PrepareEffectAddPoint();
    }

    // Inactive until copied into a slot; its box is centred on the slot's point.
    private static SceneObject PanelTemplate(SceneObject canvasRoot, string name, AnimatorController controller)
    {
        var panel = new SceneObject(name, canvasRoot);
        panel.SetActive(false);
        var back = panel.AddComponent<Image>();
        back.RectTransform.SetAnchored(new(0.5f, 0f), panelSize, Vector2.Zero, new(0.5f, 0f));
        back.Color = panelBack;
        back.UsePanelStyle(14f);
        back.RaycastTarget = false;

        var icon = Child<Image>(panel, PanelShowUseItem.iconChild, new(0f, 0.5f), new(32f, 32f), new(6f, 0f), new(0f, 0.5f));
        icon.PreserveAspect = true;
        var track = Child<Image>(panel, "RunTimeBack", new(0f, 0.5f), new(74f, 12f), new(44f, 0f), new(0f, 0.5f));
        track.Color = barBack;
        track.CornerRadius = 7f;
        var bar = Child<Image>(panel, PanelShowUseItem.barChild, new(0f, 0.5f), new(74f, 12f), new(44f, 0f), new(0f, 0.5f));
        bar.Color = barFill;
        bar.CornerRadius = 7f;
        bar.FillMethod = FillMethod.Horizontal;
        var number = Child<Text>(panel, PanelShowUseItem.numberChild, new(1f, 0.5f), new(28f, 30f), new(-6f, 0f), new(1f, 0.5f));
        number.FontSize = 20;
        number.OutlineColor = outline;
        number.Alignment = TextAlignment.MiddleRight;

        panel.AddComponent<Animator>().Controller = controller;
        return panel;
    }

    private static SceneObject GainTemplate(SceneObject canvasRoot)
    {
        var gain = new SceneObject("PanelEffectAddPoint", canvasRoot);
        gain.SetActive(false);
        RectTransform.Of(gain).SetAnchored(new(0.5f, 0.5f), new(120f, 40f), Vector2.Zero);
        // No text is set here; the label's name is the shared constant by which a copy's text can
        // be found and filled in.
        var label = Child<Text>(gain, Modules.effectAddPointText, new(0.5f, 0.5f), new(120f, 40f), Vector2.Zero, new(0.5f, 0.5f));
        label.FontSize = 34;
        label.Color = gainColor;
        label.OutlineColor = outline;
        gain.AddComponent<FloatingGain>();
        return gain;
    }

    // Closed (no size) until opened; pops open with an overshoot and shrinks away when told to close.
    private static AnimatorController OpenCloseController()
    {
        var closed = new ClipBuilder("PanelClosed", 0.01f).Scale("", (0f, 0f)).Build();
        // Starts at 0.4 of full size, overshoots to 1.08 at 0.14 s and settles at 1 by 0.2 s,
        // matching the scale that Shown then holds.
        var open = new ClipBuilder("PanelOpen", openSeconds).Scale("", (0f, 0.4f), (openSeconds * 0.7f, 1.08f), (openSeconds, 1f)).Build();
        var shown = new ClipBuilder("PanelShown", 0.01f).Scale("", (0f, 1f)).Build();
        // Starts from full size, so closing a panel midway through its opening would not begin at
        // its current scale.
        var close = new ClipBuilder("PanelClose", closeSeconds).Scale("", (0f, 1f), (closeSeconds, 0f)).Build();
        return new AnimatorController("PowerUpPanel")
            .State("Closed", closed, loop: true)
            .State("Open", open, next: "Shown")
            .State("Shown", shown, loop: true)
            .State("Close", close)
            .OnTrigger(PanelShowUseItem.openTrigger, "Open")
            .OnTrigger(PanelShowUseItem.closeTrigger, "Close");
    }

    /// <summary>
    /// The position runs from the anchor to the pivot: the number, with both on the right edge and
    /// x at -8, ends 8 units inside the panel. Raycasts are off so the display does not catch
    /// pointer input.
    /// </summary>
    private static T Child<T>(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2 pivot) where T : Graphic, new()
    {
        var graphic = new SceneObject(name, parent).AddComponent<T>();
        graphic.RectTransform.SetAnchored(anchor, size, position, pivot);
        graphic.RaycastTarget = false;
        return graphic;
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.UI;

/// <summary>
/// The interface of one scene. In the <see cref="FramePhase.Input"/> phase it fits the canvases to the window,
/// lays out changed groups and routes the pointer: a press goes to the widget under it that lies on top (a later
/// sibling above an earlier one, a child above its parent, a higher canvas sort order above a lower one), which keeps
/// the pointer until release. It also feeds the typing to the focused field. Before drawing it lays out again,
/// so the renderer sees this frame's changes.
/// </summary>
public sealed class UiSystem
{
    private static readonly ConditionalWeakTable<SceneWorld, UiSystem> systems = new();

    private readonly SceneWorld scene;
    private readonly List<Canvas> canvases = [];
    private readonly List<LayoutGroup> layouts = [];
    private IPointerHandler? pressed;
    private Vector2 pressPoint;

    private UiSystem(SceneWorld scene)
    {
        this.scene = scene;
        scene.AddHook(FrameSystem.UiEvents, Run);
        scene.AddHook(FrameSystem.UiLayouts, RefreshLayouts);
    }

    public static UiSystem For(SceneWorld scene) => systems.GetValue(scene, static s => new UiSystem(s));

    /// <summary>Enabled canvases in drawing order: lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public InputField? FocusedField { get; private set; }

    /// <summary>Told of every click given by code (<see cref="Button.Click"/>), before the button's listeners run; the pointer's own clicks are not told.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>How far (canvas units) a press on a widget inside a scroll view moves before the view takes it over.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost element under a window position that takes the pointer, or null.</summary>
    public SceneObject? Raycast(Vector2 screenPosition)
    {
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (HitIn(canvas.SceneObject, canvas.ScreenToCanvas(screenPosition)) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the graphics to draw, bottom first.</summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        for (var c = 0; c < canvases.Count; c++)
            Collect(canvases[c].SceneObject, into);
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
        SortCanvases();
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(LayoutGroup layout)
    {
        if (!layouts.Contains(layout))
            layouts.Add(layout);
    }

    internal void Remove(LayoutGroup layout) => layouts.Remove(layout);

    /// <summary>Stable insertion sort: canvases of equal order keep the order they were enabled in.</summary>
    internal void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    internal void NoteClick(Button button) => ButtonClicked?.Invoke(button);

    internal void SetFocus(InputField field)
    {
        if (FocusedField is { } previous && previous != field)
            previous.Blur();
        FocusedField = field;
    }

    internal void ClearFocus(InputField field)
    {
        if (FocusedField == field)
            FocusedField = null;
    }

    private void Run()
    {
        var input = InputState.For(scene);
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].FitTo(input.ScreenSize);
        RefreshLayouts();
        RoutePointer(input);
        if (FocusedField is { } field)
            field.ReadTyping(input);
    }

    private void RoutePointer(InputState input)
    {
        var pointer = new PointerEvent(input.PointerPosition, input.CanvasPointerPosition);
        if (pressed is not null && !pressed.AcceptsPointer)
            Cancel();

        if (input.PointerDown)
        {
            Cancel();
            var target = HandlerAt(pointer.ScreenPosition);
            if (target is not InputField && FocusedField is { } field)
                field.Blur();
            if (target is null)
                return;
            pressed = target;
            pressPoint = pointer.CanvasPosition;
            target.PointerDown(pointer);
        }
        else if (input.PointerHeld && pressed is not null)
        {
            // Widgets that follow a drag themselves keep it; others hand a moving press to the scroll view around them.
            if (pressed is not (ScrollView or Slider) && Vector2.Distance(pressPoint, pointer.CanvasPosition) > DragThreshold
                && ScrollViewAbove((Component)pressed) is { } view)
            {
                Cancel();
                pressed = view;
                view.TakeOver(pressPoint);
            }
            pressed.PointerHeld(pointer);
        }
        // A tap down and up within one frame ends the press it just began.
        if (input.PointerUp && pressed is not null)
        {
            var released = pressed;
            pressed = null;
            released.PointerUp(pointer, HandlerAt(pointer.ScreenPosition) == released);
        }
    }

    private void Cancel()
    {
        var was = pressed;
        pressed = null;
        was?.PointerCancel();
    }

    /// <summary>The widget that takes a press at a window position: the nearest one at or above the topmost hit element.</summary>
    private IPointerHandler? HandlerAt(Vector2 screenPosition)
    {
        for (var o = Raycast(screenPosition); o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler handler && components[i].IsActiveAndEnabled)
                    // A widget that is switched off still swallows the press, as it lies on top.
                    return handler.AcceptsPointer ? handler : null;
        }
        return null;
    }

    private static ScrollView? ScrollViewAbove(Component widget)
    {
        for (var o = widget.SceneObject.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view)
                return view;
        return null;
    }

    private static SceneObject? HitIn(SceneObject element, Vector2 canvasPoint)
    {
        if (!element.ActiveInHierarchy)
            return null;
        if (element.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false })
            return null;
        var box = element.GetComponent<RectTransform>();
        // Nothing inside a scroll view is hit outside its viewport.
        if (box is not null && element.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } && !box.DrawRect.Contains(canvasPoint))
            return null;
        var children = element.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (!IsNestedCanvas(children[i]) && HitIn(children[i], canvasPoint) is { } hit)
                return hit;
        return box is not null && TakesRaycasts(element) && box.DrawRect.Contains(canvasPoint) ? element : null;
    }

    private static bool TakesRaycasts(SceneObject element)
    {
        var components = element.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is Graphic { RaycastTarget: true } || c is TouchArea)
                return true;
        }
        return false;
    }

    private static void Collect(SceneObject element, List<Graphic> into)
    {
        if (!element.ActiveInHierarchy)
            return;
        var components = element.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                into.Add(graphic);
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
            if (!IsNestedCanvas(children[i]))
                Collect(children[i], into);
    }

    /// <summary>A canvas inside another is its own layer, drawn and hit in its own sort order.</summary>
    private static bool IsNestedCanvas(SceneObject element) => element.GetComponent<Canvas>() is { IsActiveAndEnabled: true };

    private void RefreshLayouts()
    {
        // Inner groups first: an outer group that fits its content needs the inner sizes.
        for (var i = layouts.Count - 1; i >= 0; i--)
            layouts[i].Refresh();
    }
}

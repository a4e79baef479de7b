using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.UI;

/// <summary>
/// A viewport (this element's box) over a larger <see cref="Content"/>: dragging moves the content, which stays
/// clamped so no gap opens at either end (content smaller than the viewport sits at its top-left). With
/// <see cref="Inertia"/> a released drag glides on and slows down; content that changes size is clamped again.
/// Children are drawn and hit only inside the viewport.
/// A press that starts on a button inside and then moves becomes a drag of the view.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private bool dragging;
    private Vector2? contentSize;

    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Glide speed in canvas units per second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragging => dragging;

    public RectTransform Viewport => RectTransform.Of(SceneObject);

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content is null)
                return 1f;
            var view = Viewport.Rect;
            var content = Content.Rect;
            var travel = content.Height - view.Height;
            return travel <= 0f ? 1f : Math.Clamp(1f - (content.Max.Y - view.Max.Y) / travel, 0f, 1f);
        }
        set
        {
            if (Content is null)
                return;
            var view = Viewport.Rect;
            var content = Content.Rect;
            var travel = Math.Max(0f, content.Height - view.Height);
            var wantedTop = view.Max.Y + (1f - Math.Clamp(value, 0f, 1f)) * travel;
            Content.AnchoredPosition += new Vector2(0f, wantedTop - content.Max.Y);
            Velocity = Vector2.Zero;
        }
    }

    bool IPointerHandler.AcceptsPointer => IsActiveAndEnabled && Content is not null && CanvasGroup.InteractableAt(SceneObject);

    void IPointerHandler.PointerDown(PointerEvent pointer) => BeginDrag(pointer.CanvasPosition);

    void IPointerHandler.PointerHeld(PointerEvent pointer)
    {
        if (Content is null)
            return;
        var moved = pointer.CanvasPosition - pointerStart;
        var target = contentStart + new Vector2(Horizontal ? moved.X : 0f, Vertical ? moved.Y : 0f);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = target;
        Clamp();
        var seconds = Time.UnscaledDeltaTime;
        if (seconds > 0f)
            Velocity = (Content.AnchoredPosition - before) / seconds;
    }

    void IPointerHandler.PointerUp(PointerEvent pointer, bool overSelf) => EndDrag();

    void IPointerHandler.PointerCancel() => EndDrag();

    /// <summary>Starts a drag from a press that began on a widget inside the view.</summary>
    internal void TakeOver(Vector2 canvasPressPoint) => BeginDrag(canvasPressPoint);

    protected internal override void Update()
    {
        if (Content is null)
            return;
        KeepCoveringWhenResized();
        if (dragging || !Inertia || Velocity == Vector2.Zero)
            return;
        var seconds = Time.UnscaledDeltaTime;
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = before + Velocity * seconds;
        Clamp();
        var moved = Content.AnchoredPosition - before;
        Velocity *= MathF.Pow(DecelerationRate, seconds);
        // Stop at an end, and once the glide is too slow to see.
        if (moved == Vector2.Zero || Velocity.LengthSquared() < 1f)
            Velocity = Vector2.Zero;
    }

    protected internal override void OnDisable() => EndDrag();

    private void BeginDrag(Vector2 canvasPoint)
    {
        if (Content is null)
            return;
        dragging = true;
        pointerStart = canvasPoint;
        contentStart = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
    }

    private void EndDrag()
    {
        dragging = false;
        if (!Inertia)
            Velocity = Vector2.Zero;
    }

    // Content that grows or shrinks (a row of a list opening or closing) is put back as a drag would leave it; where
    // the content first lies is the builder's choice.
    private void KeepCoveringWhenResized()
    {
        var size = Content!.Rect.Size;
        if (size == contentSize)
            return;
        var resized = contentSize is not null;
        contentSize = size;
        if (resized && !dragging)
            Clamp();
    }

    private void Clamp()
    {
        if (Content is null)
            return;
        var view = Viewport.Rect;
        var content = Content.Rect;
        var shift = new Vector2(AxisShift(content.X, content.Max.X, view.X, view.Max.X, fromLow: true),
            AxisShift(content.Y, content.Max.Y, view.Y, view.Max.Y, fromLow: false));
        if (shift != Vector2.Zero)
            Content.AnchoredPosition += shift;
    }

    /// <summary>The move that keeps the content covering the view along one axis (pinned to the left, or to the top).</summary>
    private static float AxisShift(float contentLow, float contentHigh, float viewLow, float viewHigh, bool fromLow)
    {
        if (contentHigh - contentLow <= viewHigh - viewLow)
            return fromLow ? viewLow - contentLow : viewHigh - contentHigh;
        if (contentLow > viewLow)
            return viewLow - contentLow;
        if (contentHigh < viewHigh)
            return viewHigh - contentHigh;
        return 0f;
    }
}

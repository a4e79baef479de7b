using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.UI;

/// <summary>
/// The layout box of an interface element inside its parent's box: anchors (fractions of the parent, bottom-left
/// (0,0) to top-right (1,1)), a pivot (fraction of its own box), a size added to the anchors' span and an anchored
/// position of the pivot from the anchors. The anchored position is the object's local position (x, y), so moving
/// or instantiating an element at a position moves its box. <see cref="Rect"/> is in canvas units and is recomputed
/// only after this element, an ancestor or the canvas changed.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private UiRect rect;
    private bool dirty = true;
    private int version;
    private object? parentSource;
    private int parentVersion;
    private Vector2 positionSeen;

    /// <summary>The element's rectangle on the canvas, in canvas units.</summary>
    public UiRect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    /// <summary>
    /// <see cref="Rect"/> as drawn: scaled by the local scale of this element and of each ancestor box, each about
    /// its own pivot (a dialog that pops open from its centre).
    /// </summary>
    public UiRect DrawRect
    {
        get
        {
            var min = Rect.Min;
            var max = Rect.Max;
            for (var o = SceneObject; o is not null; o = o.Parent)
            {
                if (o.GetComponent<RectTransform>() is not { } box)
                    break;
                var scale = new Vector2(o.Transform.LocalScale.X, o.Transform.LocalScale.Y);
                if (scale == Vector2.One)
                    continue;
                var around = box.PivotPoint;
                min = around + (min - around) * scale;
                max = around + (max - around) * scale;
            }
            return UiRect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        }
    }

    /// <summary>The product of the local scales of this element and its ancestor boxes (for text sizes and outlines).</summary>
    public float DrawScale
    {
        get
        {
            var scale = 1f;
            for (var o = SceneObject; o is not null && o.GetComponent<RectTransform>() is not null; o = o.Parent)
                scale *= MathF.Abs(o.Transform.LocalScale.Y);
            return scale;
        }
    }

    /// <summary>The pivot on the canvas, before any scale.</summary>
    public Vector2 PivotPoint
    {
        get
        {
            var box = Rect;
            return box.Min + box.Size * pivot;
        }
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; dirty = true; }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; dirty = true; }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; dirty = true; }
    }

    /// <summary>Size beyond the anchors' span: the full size when both anchors meet, a margin when they stretch.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; dirty = true; }
    }

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Both anchors at one point of the parent, with a fixed size.</summary>
    public void SetAnchored(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivotPoint = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        sizeDelta = size;
        pivot = pivotPoint ?? pivot;
        dirty = true;
        AnchoredPosition = position;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        dirty = true;
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>The element's layout box, added when the object has none.</summary>
    public static RectTransform Of(SceneObject element) => element.GetComponent<RectTransform>() ?? element.AddComponent<RectTransform>();

    /// <summary>Counts the recomputations of <see cref="Rect"/>, so children notice that theirs is stale.</summary>
    internal int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    internal void MarkDirty() => dirty = true;

    private void Refresh()
    {
        var position = AnchoredPosition;
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is not null)
        {
            if (dirty || !ReferenceEquals(parentSource, canvas) || parentVersion != canvas.Version)
            {
                rect = new UiRect(0f, 0f, canvas.Size.X, canvas.Size.Y);
                Recomputed(canvas, canvas.Version, position);
            }
            return;
        }

        var parent = SceneObject.Parent?.GetComponent<RectTransform>();
        UiRect parentRect;
        int sourceVersion;
        if (parent is not null)
        {
            parentRect = parent.Rect;
            sourceVersion = parent.version;
        }
        else
        {
            parentRect = new UiRect(0f, 0f, CanvasScaling.ReferenceWidth, CanvasScaling.ReferenceHeight);
            sourceVersion = 0;
        }
        if (!dirty && ReferenceEquals(parentSource, parent) && parentVersion == sourceVersion && positionSeen == position)
            return;

        var anchorLow = parentRect.Min + anchorMin * parentRect.Size;
        var anchorHigh = parentRect.Min + anchorMax * parentRect.Size;
        var size = anchorHigh - anchorLow + sizeDelta;
        var pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, pivot) + position;
        var min = pivotPoint - size * pivot;
        rect = new UiRect(min.X, min.Y, size.X, size.Y);
        Recomputed(parent, sourceVersion, position);
    }

    private void Recomputed(object? source, int sourceVersion, Vector2 position)
    {
        parentSource = source;
        parentVersion = sourceVersion;
        positionSeen = position;
        dirty = false;
        version++;
    }
}

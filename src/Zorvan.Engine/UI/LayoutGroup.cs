using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.UI;

/// <summary>
/// Places the active children of its element, from the top-left corner, and optionally sizes its own box to fit
/// them (the content of a scroll view). It lays out again only when the children, their sizes or its box changed.
/// </summary>
public abstract class LayoutGroup : Component
{
    private int laidOutSignature;
    private bool dirty = true;

    public LayoutPadding Padding
    {
        get;
        set { field = value; dirty = true; }
    }

    /// <summary>Grows or shrinks this element's box along the layout direction to hold the children.</summary>
    public bool FitContent
    {
        get;
        set { field = value; dirty = true; }
    }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>Lays out now if anything changed since the last layout.</summary>
    public void Refresh()
    {
        var box = RectTransform;
        var signature = Signature(box);
        if (!dirty && signature == laidOutSignature)
            return;
        Arrange(box);
        dirty = false;
        laidOutSignature = Signature(box);
    }

    /// <summary>Places the children inside <paramref name="box"/>; each derived group has its own rule.</summary>
    private protected abstract void Arrange(RectTransform box);

    private protected void MarkDirty() => dirty = true;

    /// <summary>Top-left placement of one child: its anchors and pivot at the parent's top-left corner.</summary>
    private protected static void Place(RectTransform child, Vector2 offsetFromTopLeft, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        child.SetAnchored(topLeft, size, new Vector2(offsetFromTopLeft.X, -offsetFromTopLeft.Y), topLeft);
    }

    /// <summary>Resizes the own box to <paramref name="width"/> and <paramref name="height"/>, where given, keeping its top-left corner.</summary>
    private protected static void Resize(RectTransform box, float? width, float? height)
    {
        var current = box.Rect;
        var delta = box.SizeDelta;
        var newWidth = width ?? current.Width;
        var newHeight = height ?? current.Height;
        box.SizeDelta = new Vector2(delta.X + newWidth - current.Width, delta.Y + newHeight - current.Height);
        // Keep the top-left corner where it was: the pivot decides which edges a size change moves.
        var shift = new Vector2((newWidth - current.Width) * box.Pivot.X, -(newHeight - current.Height) * (1f - box.Pivot.Y));
        box.AnchoredPosition += shift;
    }

    private int Signature(RectTransform box)
    {
        var hash = new HashCode();
        var rect = box.Rect;
        hash.Add(rect.Width);
        hash.Add(rect.Height);
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.ActiveSelf);
            if (child.GetComponent<RectTransform>() is { } childBox)
                hash.Add(childBox.SizeDelta);
        }
        return hash.ToHashCode();
    }

    protected internal override void OnEnable()
    {
        dirty = true;
        UiSystem.For(Scene).Add(this);
    }

    protected internal override void OnDisable() => UiSystem.For(Scene).Remove(this);
}

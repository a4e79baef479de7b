/*
 * Walks the active children that have a RectTransform with a running x, which places each child
 * and finally yields the fitted width.
 */
using System.Numerics;

namespace Zorvan.Engine.UI;

/// <summary>Lines the active children up from the left, each keeping its width.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing
    {
        get;
        set { field = value; MarkDirty(); }
    }

    /// <summary>Gives every child the full inner height.</summary>
    public bool StretchChildren
    {
        get;
        set { field = value; MarkDirty(); }
    }

    private protected override void Arrange(RectTransform box)
    {
        var innerHeight = box.Rect.Height - Padding.Top - Padding.Bottom;
        var x = Padding.Left;
        var placed = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].GetComponent<RectTransform>() is not { } child)
                continue;
            var size = child.Rect.Size;
            if (StretchChildren)
                size.Y = innerHeight;
            // The gap goes before each child but the first, so none trails the last: left padding
            // 10, widths 50 and 30 and spacing 5 place children at 10 and 65, and x ends at 95.
            if (placed++ > 0)
                x += Spacing;
            Place(child, new Vector2(x, Padding.Top), size);
            x += size.X;
        }
        // x is now the last child's right edge, or the left padding if none was placed; the height
        // stays as it is.
        if (FitContent)
            Resize(box, x + Padding.Right, null);
    }
}

/*
 * Places children at a running y offset that starts at the top padding; setting a property marks
 * the layout dirty, so that Arrange can run again with the new value.
 */
using System.Numerics;

namespace Zorvan.Engine.UI;

/// <summary>Stacks the active children from the top down, each keeping its height.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing
    {
        get;
        set { field = value; MarkDirty(); }
    }

    /// <summary>Gives every child the full inner width.</summary>
    public bool StretchChildren
    {
        get;
        set { field = value; MarkDirty(); }
    }

    private protected override void Arrange(RectTransform box)
    {
        var innerWidth = box.Rect.Width - Padding.Left - Padding.Right;
        var y = Padding.Top;
        var placed = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Skipped children take up neither height nor spacing.
            if (!children[i].ActiveSelf || children[i].GetComponent<RectTransform>() is not { } child)
                continue;
            var size = child.Rect.Size;
            if (StretchChildren)
                size.X = innerWidth;
            // Spacing goes only between placed children: top padding 5, heights 20 and 30 and
            // spacing 4 put them at 5 and 29, ending at 59.
            if (placed++ > 0)
                y += Spacing;
            Place(child, new Vector2(Padding.Left, y), size);
            y += size.Y;
        }
        if (FitContent)
            Resize(box, null, y + Padding.Bottom);
    }
}

/*
 * Computes each cell's place from a running index over the active children that have a
 * RectTransform. The column count is settled first, as row, column and fitted height all derive
 * from it. Fitting changes only the height, since with Columns at 0 the width decides the column
 * count.
 */
using System.Numerics;

namespace Zorvan.Engine.UI;

/// <summary>Places the active children in equal cells, row by row from the top-left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set { field = value; MarkDirty(); }
    } = new(100f, 100f);

    public Vector2 Spacing
    {
        get;
        set { field = value; MarkDirty(); }
    }

    /// <summary>Cells per row; 0 fits as many as the inner width holds (at least one).</summary>
    public int Columns
    {
        get;
        set { field = Math.Max(0, value); MarkDirty(); }
    }

    private int ColumnsInUse(RectTransform box)
    {
        if (Columns > 0)
            return Columns;
        var inner = box.Rect.Width - Padding.Left - Padding.Right;
        // The last cell needs no gap after it, so one spacing is added to the width: 320 inner,
        // cells of 100 and spacing 10 give 330 / 110 = 3 columns, where 320 / 110 would give 2.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
    }

    private protected override void Arrange(RectTransform box)
    {
        var columns = ColumnsInUse(box);
        var index = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].GetComponent<RectTransform>() is not { } child)
                continue;
            var column = index % columns;
            var row = index / columns;
            var offset = new Vector2(Padding.Left + column * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y));
            Place(child, offset, CellSize);
            // Counts placed children only, so skipped ones leave no empty cell.
            index++;
        }
        if (FitContent)
        {
            // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows with 2 gaps between them; no
            // children give 0 rows, leaving just the padding.
            var rows = (index + columns - 1) / columns;
            var height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            Resize(box, null, height);
        }
    }
}

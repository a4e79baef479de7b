/*
 * Checks the rectangles that the vertical, grid and horizontal layouts give their children. Each
 * test builds boxes in a UiFixture, sets the layout's properties and runs frames, because the
 * layout is applied during a frame and not when a property changes. Expected values are in canvas
 * space, where y grows upwards and a rectangle is named by its lower left corner, so stacking from
 * the top means subtracting heights.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void A_vertical_layout_stacks_active_children_from_the_top_and_fits_its_height_to_them()
    {
        var ui = new UiFixture();
        var list = ui.Box("Content", 0f, 0f, 300f, 10f);
        var layout = list.AddComponent<VerticalLayout>();
        layout.Padding = new LayoutPadding(10f, 10f, 5f, 5f);
        layout.Spacing = 4f;
        layout.StretchChildren = true;
        layout.FitContent = true;
        var first = ui.Box("First", 0f, 0f, 50f, 40f, list);
        var hidden = ui.Box("Hidden", 0f, 0f, 50f, 99f, list);
        hidden.SetActive(false);
        var second = ui.Box("Second", 0f, 0f, 50f, 60f, list);

        ui.Input.Frames();

        // Height 5 + 40 + 4 + 60 + 5 = 114, grown downwards from the original top edge at y = 10.
        RectLayoutTests.AssertRect(new UiRect(0f, -104f, 300f, 114f), RectTransform.Of(list).Rect);
        // The top edge at 10 less the padding of 5 gives 5, and 40 lower is -35. The width is 300
        // less 10 on each side, replacing the child's own 50.
        RectLayoutTests.AssertRect(new UiRect(10f, -35f, 280f, 40f), RectTransform.Of(first).Rect);
        // Starts 4 below the first child, at -39, and ends at -99: the hidden child takes neither
        // height nor spacing.
        RectLayoutTests.AssertRect(new UiRect(10f, -99f, 280f, 60f), RectTransform.Of(second).Rect);

        hidden.SetActive(true);
        ui.Input.Frames();
        // Once shown, the child adds its own height and one more gap, 217 in all.
        Assert.Equal(114f + 99f + 4f, RectTransform.Of(list).Rect.Height, 3);
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_and_a_horizontal_layout_lines_children_up()
    {
        var ui = new UiFixture();
        var grid = ui.Box("Grid", 0f, 400f, 330f, 400f);
        var cells = grid.AddComponent<GridLayout>();
        cells.CellSize = new Vector2(100f, 50f);
        cells.Spacing = new Vector2(10f, 10f);
        var items = new List<SceneObject>();
        for (var i = 0; i < 4; i++)
            items.Add(ui.Box("Cell" + i, 0f, 0f, 1f, 1f, grid));
        var row = ui.Box("Row", 0f, 0f, 400f, 60f);
        row.AddComponent<HorizontalLayout>().Spacing = 20f;
        var a = ui.Box("A", 0f, 0f, 30f, 10f, row);
        var b = ui.Box("B", 0f, 0f, 50f, 10f, row);

        ui.Input.Frames();

        RectLayoutTests.AssertRect(new UiRect(0f, 750f, 100f, 50f), RectTransform.Of(items[0]).Rect);
        // Three cells and two gaps need 320 of the 330 available, so the third still fits, at 2 *
        // 110 = 220.
        RectLayoutTests.AssertRect(new UiRect(220f, 750f, 100f, 50f), RectTransform.Of(items[2]).Rect);
        // A fourth cell would need 430, so it wraps: 750 less a gap of 10 and a height of 50 is
        // 690.
        RectLayoutTests.AssertRect(new UiRect(0f, 690f, 100f, 50f), RectTransform.Of(items[3]).Rect);
        RectLayoutTests.AssertRect(new UiRect(0f, 50f, 30f, 10f), RectTransform.Of(a).Rect);
        // The horizontal layout keeps the children's own sizes: B starts after A's 30 and a gap of
        // 20, with its top at the row's top edge, 60.
        RectLayoutTests.AssertRect(new UiRect(50f, 50f, 50f, 10f), RectTransform.Of(b).Rect);
    }
}

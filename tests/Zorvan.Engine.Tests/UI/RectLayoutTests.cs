/*
 * Checks how boxes get their rectangles from their parent, and how the canvas sizes itself to a
 * window. Each test builds a UiFixture, sets layout values and compares the resulting Rect through
 * AssertRect, in canvas units with y pointing up. One test reads the same rectangles again after a
 * parent, the canvas or a position has changed, so a result kept from before the change would
 * fail. WidgetTests uses AssertRect as well.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Engine.Tests.UI;

public class RectLayoutTests
{
    // Inside a 480 × 800 canvas: anchors min/max, pivot, anchored position, size delta → x, y, width, height.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 190f, 375f, 100f, 50f)] // centred
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 80f, 40f, 10f, 740f, 80f, 40f)] // top-left corner, inset
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -5f, 5f, 60f, 60f, 415f, 5f, 60f, 60f)] // bottom-right corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 480f, 800f)] // stretched over the parent
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 5f, 0f, -20f, -40f, 15f, 20f, 460f, 760f)] // stretched with margins, moved
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 680f, 480f, 120f)] // top bar across the width
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 0f, 0f, 0f, 0f, 30f, 120f, 400f, 240f, 30f)] // half-width strip, pivot bottom-left
    public void Box_follows_anchors_pivot_position_and_size(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float width, float height)
    {
        var ui = new UiFixture();
        // The size is the anchor span times the parent's size, plus SizeDelta. The pivot point
        // sits at its share of that span, plus AnchoredPosition. In the stretched and moved case
        // the width is 480 - 20 = 460, and x is 240 + 5 - 0.5 × 460 = 15.
        var box = RectTransform.Of(new SceneObject("Box", ui.Canvas.SceneObject));
        box.AnchorMin = new Vector2(minX, minY);
        box.AnchorMax = new Vector2(maxX, maxY);
        box.Pivot = new Vector2(pivotX, pivotY);
        box.SizeDelta = new Vector2(sizeX, sizeY);
        box.AnchoredPosition = new Vector2(posX, posY);

        AssertRect(new UiRect(x, y, width, height), box.Rect);
    }

    [Fact]
    public void Children_follow_changes_of_their_parent_the_canvas_and_their_own_position()
    {
        var ui = new UiFixture();
        var panel = ui.Box("Panel", 40f, 100f, 200f, 300f);
        var child = RectTransform.Of(new SceneObject("Fill", panel));
        // Ten units off each side of the 200 × 300 panel at (40, 100) leave 180 × 280 at (50,
        // 110).
        child.Stretch(left: 10f, bottom: 10f, right: 10f, top: 10f);
        AssertRect(new UiRect(50f, 110f, 180f, 280f), child.Rect);

        RectTransform.Of(panel).SizeDelta = new Vector2(300f, 300f);
        AssertRect(new UiRect(50f, 110f, 280f, 280f), child.Rect);

        // The panel hangs by its bottom-left corner from the canvas's bottom-left, so a zero local
        // position puts it at the origin and the child at its margin of 10.
        panel.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        AssertRect(new UiRect(10f, 10f, 280f, 280f), child.Rect);

        // A wide window widens the canvas (the reference height stays 800): a box stretched over it follows.
        var overlay = RectTransform.Of(new SceneObject("Overlay", ui.Canvas.SceneObject));
        overlay.Stretch();
        ui.Canvas.FitTo(new Vector2(1600f, 800f));
        AssertRect(new UiRect(0f, 0f, 1600f, 800f), overlay.Rect);
    }

    [Fact]
    public void An_instantiated_element_is_laid_out_in_its_new_parent_at_the_given_position()
    {
        var ui = new UiFixture();
        var left = ui.Box("Left", 0f, 0f, 100f, 100f);
        var right = ui.Box("Right", 300f, 0f, 100f, 100f);
        var template = ui.Box("Item", 10f, 10f, 20f, 20f, left);
        // Reading Rect gets the template laid out under its old parent before it is cloned, so a
        // copy that brought that result along would fail below.
        _ = template.GetComponent<RectTransform>()!.Rect;

        var copy = ui.Scene.Instantiate(template, right);
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 50f);

        AssertRect(new UiRect(300f, 50f, 20f, 20f), copy.GetComponent<RectTransform>()!.Rect);
        AssertRect(new UiRect(10f, 10f, 20f, 20f), template.GetComponent<RectTransform>()!.Rect);
    }

    [Theory]
    [InlineData(480f, 800f, 1f, 480f, 800f)]
    [InlineData(960f, 1600f, 2f, 480f, 800f)]
    [InlineData(1600f, 800f, 1f, 1600f, 800f)] // wide window: the canvas widens
    [InlineData(480f, 1600f, 1f, 480f, 1600f)] // tall window: the canvas grows taller
    [InlineData(1920f, 1080f, 1.35f, 1422.2222f, 800f)]
    public void Canvas_scales_the_reference_uniformly_and_covers_the_window(float windowWidth, float windowHeight,
        float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture();
        // The scale is the smaller of width / 480 and height / 800, and the canvas is the window
        // divided by it. For 1920 × 1080 that is min(4, 1.35) = 1.35, so the canvas is 1920 / 1.35
        // = 1422.22 wide and 800 high.
        ui.Canvas.FitTo(new Vector2(windowWidth, windowHeight));

        Assert.Equal(scale, ui.Canvas.Scale, 3);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 2);
    }

    internal static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}

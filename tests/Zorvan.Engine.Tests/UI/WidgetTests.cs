/*
 * Drives the slider, text field and scroll view through scripted pointer and key input and checks
 * the values, events and rectangles that result. UiFixture provides the canvas, the element
 * builders and the input script, whose calls run in the order they are chained. Coordinates start
 * at the bottom left, so a scroll view's content moves up, to larger y, as it scrolls towards its
 * end.
 */
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_slider_takes_its_value_from_where_it_is_pressed_and_dragged()
    {
        var ui = new UiFixture();
        var element = ui.Box("Sensitivity", 40f, 100f, 400f, 40f);
        var slider = element.AddComponent<Slider>();
        slider.FillImage = ui.Box("Fill", 0f, 0f, 400f, 40f, element).AddComponent<Image>();
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        ui.Input.PointerDown(new Vector2(140f, 120f)).PointerMove(new Vector2(600f, 120f)).PointerUp();

        // The slider spans x from 40 to 440: a press at 140 gives (140 - 40) / 400 = 0.25, and 600
        // lies past the right edge and is held at 1. The release adds no third event.
        Assert.Equal([0.25f, 1f], values);
        Assert.Equal(1f, slider.FillImage.FillAmount);
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(2, values.Count);
    }

    [Fact]
    public void A_slider_inside_a_scroll_view_keeps_its_drag()
    {
        var ui = new UiFixture();
        var view = ui.Box("Settings", 0f, 0f, 480f, 400f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        var content = RectTransform.Of(new SceneObject("Content", view));
        // Twice as wide as the view, so the scroll view has room to move sideways and could take
        // the drag from the slider.
        content.SetAnchored(new Vector2(0f, 1f), new Vector2(960f, 400f), Vector2.Zero, new Vector2(0f, 1f));
        scroll.Content = content;
        var element = ui.Box("Volume", 40f, 100f, 400f, 40f, content.SceneObject);
        element.AddComponent<Image>();
        var slider = element.AddComponent<Slider>();

        ui.Input.Drag(new Vector2(40f, 120f), new Vector2(240f, 120f));

        // The drag ends at (240 - 40) / 400 = 0.5, and the content's left edge has not moved.
        Assert.Equal(0.5f, slider.Value, 3);
        Assert.Equal(0f, content.Rect.X, 3);
    }

    [Fact]
    public void A_text_field_takes_typing_at_the_caret_up_to_its_limit_and_ends_the_edit_on_enter()
    {
        var ui = new UiFixture();
        var element = ui.Box("Name", 40f, 100f, 400f, 40f);
        element.AddComponent<Image>();
        var label = ui.Box("Text", 0f, 0f, 400f, 40f, element).AddComponent<Text>();
        var field = element.AddComponent<InputField>();
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        // The first text is typed before the tap gives the field focus, so it must not arrive.
        ui.Input.Type("ignored").Tap(new Vector2(100f, 120f)).Type("ab<c").Press(Key.Left).Press(Key.Backspace).Type("xyz");

        Assert.Equal("abxyc", field.Content); // "ab<c", caret left of "c", "<" removed, "xy" fits, "z" over the limit
        // The label was never assigned to the field, which shows its content in the Text on its
        // child object.
        Assert.Equal("abxyc", label.PlainText);
        ui.Input.Press(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["abxyc"], ended);
    }

    [Fact]
    public void A_scroll_view_drags_its_content_within_bounds_and_a_drag_started_on_a_button_does_not_click()
    {
        var ui = new UiFixture();
        var view = ui.Box("Board", 0f, 100f, 480f, 400f);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollView>();
        // With inertia the content would glide on after the release and the exact positions below
        // would not hold.
        scroll.Inertia = false;
        var content = RectTransform.Of(new SceneObject("Content", view));
        // Anchor and pivot are the top left corner, so the content starts with its top at 500, the
        // view's top, and its bottom at -500. The row fills the top 100, from 400 to 500.
        content.SetAnchored(new Vector2(0f, 1f), new Vector2(480f, 1000f), Vector2.Zero, new Vector2(0f, 1f));
        scroll.Content = content;
        var row = ui.Button("Row", 0f, 900f, 480f, 100f, content.SceneObject);
        var log = new ClickLog().Watch(row);

        // Top of the content at the top of the view: dragging down would open a gap, so nothing moves.
        ui.Input.Drag(new Vector2(240f, 300f), new Vector2(240f, 200f));
        Assert.Equal(500f, content.Rect.Max.Y, 3);

        // Starts on the row and moves up by 250, so the content's top goes from 500 to 750 and the
        // row gets no click.
        ui.Input.Drag(new Vector2(240f, 450f), new Vector2(240f, 700f));
        Assert.Empty(log.Clicks);
        Assert.Equal(750f, content.Rect.Max.Y, 3);
        // The scroll range is 1000 - 400 = 600, and 250 / 600 is the same as 0.25 / 0.6; the
        // normalized position is 1 at the top and 0 at the end.
        Assert.Equal(0.25f / 0.6f * 1f, 1f - scroll.VerticalNormalizedPosition, 3);

        // Far past the end: the bottom of the content stops at the bottom of the view.
        ui.Input.Drag(new Vector2(240f, 150f), new Vector2(240f, 790f));
        Assert.Equal(100f, content.Rect.Min.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // The row's image is clipped to the view's rectangle, not to that of the content.
        Assert.True(row.SceneObject.GetComponent<Image>()!.TryGetClipRect(out var clip));
        RectLayoutTests.AssertRect(new UiRect(0f, 100f, 480f, 400f), clip);

        // The row is now out of the viewport: a tap at its old place does not reach it.
        scroll.VerticalNormalizedPosition = 0f;
        ui.Input.Tap(new Vector2(240f, 40f));
        Assert.Empty(log.Clicks);
    }

    [Fact]
    public void A_released_drag_glides_on_with_inertia_and_slows_to_a_stop()
    {
        var ui = new UiFixture();
        var view = ui.Box("Board", 0f, 0f, 480f, 400f);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollView>();
        var content = RectTransform.Of(new SceneObject("Content", view));
        // The content is 3600 taller than the view, which leaves plenty of room to glide after a
        // drag of 200.
        content.SetAnchored(new Vector2(0f, 1f), new Vector2(480f, 4000f), Vector2.Zero, new Vector2(0f, 1f));
        scroll.Content = content;

        ui.Input.Drag(new Vector2(240f, 100f), new Vector2(240f, 300f), moveFrames: 4);
        var released = content.Rect.Max.Y;
        ui.Input.Frames(30);
        var gliding = content.Rect.Max.Y;
        ui.Input.Frames(600);

        Assert.True(gliding > released);
        Assert.True(content.Rect.Max.Y > gliding);
        // Compared exactly: the speed has to reach zero and not just become small.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(700f, 100f)] // still taller than the view: the bottom comes back down to the view's bottom
    [InlineData(300f, 200f)] // now shorter: the content goes back to the view's top
    public void Content_that_shrinks_while_scrolled_to_its_end_is_put_back_within_bounds(float newHeight, float bottom)
    {
        var ui = new UiFixture();
        var view = ui.Box("List", 0f, 100f, 480f, 400f);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollView>();
        var content = RectTransform.Of(new SceneObject("Content", view));
        content.SetAnchored(new Vector2(0f, 1f), new Vector2(480f, 1000f), Vector2.Zero, new Vector2(0f, 1f));
        scroll.Content = content;
        ui.Input.Frames(1);
        // Scrolls to the end: the content's bottom is at 100 and its top at 1100.
        scroll.VerticalNormalizedPosition = 0f;

        // The pivot is at the top, so shrinking lifts the bottom: to 400 at height 700, leaving a
        // gap that is closed by moving it back to 100. At height 300 the content no longer fills
        // the view, so its top returns to 500 and its bottom to 200.
        content.SizeDelta = new Vector2(480f, newHeight);
        ui.Input.Frames(1);

        Assert.Equal(bottom, content.Rect.Min.Y, 3);
    }
}

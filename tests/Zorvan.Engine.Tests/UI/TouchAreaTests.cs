/*
 * Checks the down, held and up events of a TouchArea stretched over the canvas. FullScreenArea
 * builds the scene and logs each event with its window position and frame number; the tests then
 * drive the pointer through the fixture's input script and compare the log.
 */
using System.Numerics;
using Zorvan.Engine.UI;

namespace Zorvan.Engine.Tests.UI;

public class TouchAreaTests
{
    /// <summary>
    /// As a record it compares by value, so a whole log can be checked against a list of expected
    /// entries.
    /// </summary>
    private sealed record Touch(string Kind, Vector2 Screen, long Frame);

    private static (UiFixture Ui, TouchArea Area, List<Touch> Log) FullScreenArea(Vector2? screen = null)
    {
        var ui = new UiFixture(screen);
        var element = new Zorvan.Engine.Scene.SceneObject("TouchArea", ui.Canvas.SceneObject);
        RectTransform.Of(element).Stretch();
        var area = element.AddComponent<TouchArea>();
        var log = new List<Touch>();
        area.Down += p => log.Add(new Touch("down", p.ScreenPosition, ui.Scene.Time.FrameCount));
        area.Held += p => log.Add(new Touch("held", p.ScreenPosition, ui.Scene.Time.FrameCount));
        area.Up += p => log.Add(new Touch("up", p.ScreenPosition, ui.Scene.Time.FrameCount));
        return (ui, area, log);
    }

    [Fact]
    public void A_drag_reports_down_then_held_every_frame_then_up_with_window_positions()
    {
        var (ui, area, log) = FullScreenArea(new Vector2(1080f, 1800f));

        // Four moves over 200 pixels give steps of 50, one per frame. The press takes frame 1 and
        // the release frame 6, and neither frame reports held as well. Positions stay in window
        // pixels although this canvas is scaled by 2.25.
        ui.Input.Drag(new Vector2(500f, 900f), new Vector2(700f, 900f), moveFrames: 4);

        Assert.Equal(
        [
            new Touch("down", new Vector2(500f, 900f), 1),
            new Touch("held", new Vector2(550f, 900f), 2),
            new Touch("held", new Vector2(600f, 900f), 3),
            new Touch("held", new Vector2(650f, 900f), 4),
            new Touch("held", new Vector2(700f, 900f), 5),
            new Touch("up", new Vector2(700f, 900f), 6),
        ], log);
        Assert.False(area.IsHeld);
    }

    [Fact]
    public void A_button_above_the_area_takes_the_press_and_hiding_the_area_mid_touch_ends_the_touch()
    {
        var (ui, area, log) = FullScreenArea();
        // Added after the area under the same parent, the button lies above it and gets the tap at
        // (440, 750) alone.
        var pause = ui.Button("Pause", 400f, 700f, 80f, 100f);
        var clicks = new ClickLog().Watch(pause);

        ui.Input.Tap(new Vector2(440f, 750f));
        Assert.Equal(["Pause"], clicks.Clicks);
        Assert.Empty(log);

        ui.Input.PointerDown(new Vector2(100f, 100f));
        // Hiding the area must raise up at the last position it saw, (100, 100). The later move
        // and release add nothing to the log.
        area.SceneObject.SetActive(false);
        ui.Input.PointerMove(new Vector2(200f, 100f)).PointerUp();

        Assert.Equal(["down", "up"], log.Select(t => t.Kind));
        Assert.Equal(new Vector2(100f, 100f), log[^1].Screen);
    }
}

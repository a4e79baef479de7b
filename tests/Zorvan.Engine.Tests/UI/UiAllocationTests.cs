/*
 * Checks that per-frame interface work and repeated label changes allocate no managed memory. Both
 * tests first do the work once so that caches and lists are filled, then compare the thread's
 * allocation counter before and after a loop. The counter covers the current thread, so tests
 * running on others do not disturb it.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Routing_a_held_moving_pointer_through_a_busy_interface_allocates_nothing_per_frame()
    {
        var ui = new UiFixture(new Vector2(1080f, 1800f));
        var touch = new SceneObject("TouchArea", ui.Canvas.SceneObject);
        RectTransform.Of(touch).Stretch();
        var area = touch.AddComponent<TouchArea>();
        var held = 0;
        area.Held += _ => held++;
        var hud = ui.Box("Hud", 0f, 700f, 480f, 100f);
        hud.AddComponent<HorizontalLayout>().Spacing = 4f;
        for (var i = 0; i < 5; i++)
        {
            ui.Button("Button" + i, 0f, 0f, 60f, 60f, hud);
            ui.Box("Score" + i, 0f, 0f, 60f, 20f, hud).AddComponent<Text>().Content = "<color=#FFD700>" + i + "</color>";
        }
        var graphics = new List<Graphic>();
        var system = UiSystem.For(ui.Scene);

        // These frames and the first collection are the warm-up; growth of buffers here is not
        // measured.
        ui.Input.PointerDown(new Vector2(100f, 100f)).Frames(30);
        system.CollectGraphics(graphics);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++)
        {
            ui.Input.PointerMove(new Vector2(100f + frame, 100f + frame % 7));
            system.CollectGraphics(graphics);
        }
        // Read before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 30 warm-up frames plus 300 moves, with one Held call per frame.
        Assert.Equal(330, held);
        // Five button images and five texts. The list stays at 10 after 301 collections, so a call
        // refills it and does not append.
        Assert.Equal(10, graphics.Count);
    }

    [Fact]
    public void A_label_switching_between_a_few_strings_without_markup_allocates_nothing_and_shows_them_as_they_are()
    {
        string[] steps = ["Loading", "Loading.", "Loading..", "Loading..."];
        var text = new Text();
        // Gives the label each string once, so the work done for a new string falls outside the
        // measurement.
        foreach (var step in steps)
            text.Content = step;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 400; i++)
            text.Content = steps[i % steps.Length];
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last index is 399 % 4 = 3. Same instance means that a string without markup is
        // passed through uncopied.
        Assert.Same(steps[3], text.PlainText);
        Assert.Equal([new TextRun(0, steps[3].Length, false, Color.White)], text.Runs);
        text.Content = "<color=#FF0000>Loading</color>";
        Assert.Equal("Loading", text.PlainText);
    }
}

/*
 * Checks keyboard, pointer and typed text at two levels. The first test runs an InputScript
 * against a scene and compares what a component saw in its Update. The others call InputState
 * directly, where BeginFrame opens a frame with the screen size and the pointer or text is fed in
 * after it. InputState.For ties one input state to each scene, so component and test look at the
 * same object.
 */
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>Records what game code sees of the keyboard and pointer in its Update.</summary>
    private sealed class Reader : Component
    {
        public readonly List<string> Seen = [];

        protected override void Update()
        {
            var input = InputState.For(Scene);
            if (input.GetKeyDown(Key.Left)) Seen.Add("left down");
            if (input.GetKey(Key.Left)) Seen.Add("left held");
            if (input.GetKeyUp(Key.Left)) Seen.Add("left up");
            if (input.BackPressed) Seen.Add("back");
            // The position is part of the line, so a tap has to report the same point on its down
            // frame and its up frame.
            if (input.PointerDown) Seen.Add($"pointer down {input.PointerPosition}");
            if (input.PointerUp) Seen.Add($"pointer up {input.PointerPosition}");
        }
    }

    [Fact]
    public void Keys_and_the_pointer_report_down_held_and_up_once_each_in_the_frames_they_happen()
    {
        var scene = new SceneWorld();
        var reader = new SceneObject("Reader", scene: scene).AddComponent<Reader>();
        var script = new InputScript(scene);

        // The second Frames adds no line, which shows that "left up" lasts a single frame.
        script.Hold(Key.Left).Frames().Release(Key.Left).Frames().Press(Key.Escape).Tap(new Vector2(10f, 20f));

        Assert.Equal(
        [
            "left down", "left held", // Hold
            "left held",              // Frames
            "left up",                // Release
            "back",                   // Press: down frame (its up frame shows nothing)
            "pointer down <10, 20>",
            "pointer up <10, 20>",
        ], reader.Seen);
    }

    [Theory]
    [InlineData(480f, 800f, 240f, 400f, 240f, 400f)]
    [InlineData(1080f, 1800f, 540f, 900f, 240f, 400f)]
    [InlineData(1920f, 1080f, 1920f, 540f, 1422.222f, 400f)] // wide window: the canvas widens to the right edge
    public void The_pointer_is_also_given_in_canvas_units(float width, float height, float x, float y, float canvasX, float canvasY)
    {
        var input = InputState.For(new SceneWorld());
        // The size has to be known for the conversion. In these rows the canvas is 800 units high:
        // at 1920 x 1080 the scale is 1080 / 800 = 1.35, so x = 1920 / 1.35 = 1422.22 and y = 540
        // / 1.35 = 400.
        input.BeginFrame(new Vector2(width, height));
        input.SetPointer(new Vector2(x, y), held: false);

        Assert.Equal(canvasX, input.CanvasPointerPosition.X, 2);
        Assert.Equal(canvasY, input.CanvasPointerPosition.Y, 2);
        Assert.Equal(new Vector2(width, height), input.ScreenSize);
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_each_scene_has_its_own_input()
    {
        var first = new SceneWorld();
        var input = InputState.For(first);
        input.BeginFrame(new Vector2(480f, 800f));
        input.AddText('h');
        input.AddText('i');

        Assert.Equal("hi", input.TextInput.ToString());
        Assert.Same(input, InputState.For(first));
        Assert.NotSame(input, InputState.For(new SceneWorld()));
        // Opening the next frame is what clears the text.
        input.BeginFrame(new Vector2(480f, 800f));
        Assert.Equal(0, input.TextInput.Length);
    }
}

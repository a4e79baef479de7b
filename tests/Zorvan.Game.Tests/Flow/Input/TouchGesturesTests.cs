/*
 * Checks how raw pointer movement becomes game commands: swipes in four directions, the double tap
 * that starts the hoverboard, and the thresholds behind them. The constructor builds a small scene
 * with a canvas, a stretched touch area and a TouchGestures bound to it, whose commands go to a
 * recorder. Each test plays an InputScript on that scene and compares the recorded strings in
 * order. Distances are given in pixels of the scripted window, with 480 by 800 as the reference
 * size, where one pixel equals one reference unit.
 */
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Input;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.Flow.Input;

/// <summary>
/// The sensitivity lives in the static Modules, so these tests share a collection with the others
/// that change it and do not run beside them.
/// </summary>
[Collection(RegistryCollection.Name)]
public sealed class TouchGesturesTests
{
    private const float frame = 0.05f;
    private readonly Scene scene = new();
    private readonly RecordedCommands commands = new();
    private readonly TouchGestures gestures;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with default settings,
    /// a new scene and an empty recorder.
    /// </summary>
    public TouchGesturesTests()
    {
        Modules.ResetToInitialValues();
        var root = new SceneObject("Canvas", scene: scene);
        root.AddComponent<Canvas>();
        var areaObject = new SceneObject("TouchArea", root);
        RectTransform.Of(areaObject).Stretch();
        var area = areaObject.AddComponent<TouchArea>();
        gestures = new SceneObject("Input", scene: scene).AddComponent<TouchGestures>();
        gestures.Commands = commands;
        gestures.BindTo(area);
    }

    /// <summary>
    /// Each call makes a new script over the same scene and recorder, so a test can play several
    /// and the commands add up.
    /// </summary>
    private InputScript Script(float width = 480f, float height = 800f) => new(scene, new Vector2(width, height), frame);

    [Theory]
    [InlineData(60, 60, "up(True)")]
    [InlineData(-60, -60, "down(True)")]
    [InlineData(61, -60, "right(True)")]
    [InlineData(-60, 59, "left(True)")]
    public void A_swipe_goes_the_way_it_moved_most_and_exactly_45_degrees_counts_as_vertical(float dx, float dy, string expected)
    {
        // The larger of the two distances decides, and a tie goes to vertical: (60, 60) is up,
        // while (61, -60) is right by one pixel.
        Script().Drag(new Vector2(240f, 400f), new Vector2(240f + dx, 400f + dy));

        Assert.Equal([expected], commands.Sent);
    }

    [Theory]
    [InlineData(480f, 800f, 48f)]
    [InlineData(1080f, 1800f, 108f)]
    [InlineData(240f, 400f, 24f)]
    public void The_horizontal_threshold_is_48_reference_pixels_at_the_default_sensitivity_scaled_to_the_window(float width, float height, float pixels)
    {
        var start = new Vector2(width / 2f, height / 2f);
        // Exactly the threshold is not enough. At width 1080 it is 48 × 1080 / 480 = 108, so 108
        // pixels send nothing and 109 send the command.
        Script(width, height).Drag(start, start + new Vector2(pixels, 0f));
        Assert.Empty(commands.Sent);

        Script(width, height).Drag(start, start + new Vector2(pixels + 1f, 0f));
        Assert.Equal(["right(True)"], commands.Sent);
    }

    [Fact]
    public void The_vertical_threshold_scales_with_the_window_height()
    {
        var script = Script(480f, 1600f);
        // The height is twice the reference, so the threshold is 48 × 1600 / 800 = 96; the
        // unchanged width plays no part.
        script.Drag(new Vector2(240f, 800f), new Vector2(240f, 800f + 96f));
        Assert.Empty(commands.Sent);

        script.Frames(10).Drag(new Vector2(240f, 800f), new Vector2(240f, 800f + 97f));
        Assert.Equal(["up(True)"], commands.Sent);
    }

    [Fact]
    public void One_touch_sends_one_command_even_when_it_turns_after_the_threshold()
    {
        var start = new Vector2(240f, 400f);
        // The first move of 80 passes the threshold of 48 and uses up the touch. The later legs
        // are longer still but must stay silent.
        Script().PointerDown(start)
            .PointerMove(start + new Vector2(80f, 0f))
            .PointerMove(start + new Vector2(80f, 200f))
            .PointerMove(start + new Vector2(-200f, 200f))
            .PointerUp();

        Assert.Equal(["right(True)"], commands.Sent);
    }

    [Fact]
    public void A_short_swipe_that_is_released_sends_nothing()
    {
        // Moves 40 across and 20 down, both below 48.
        Script().Drag(new Vector2(240f, 400f), new Vector2(280f, 380f));

        Assert.Empty(commands.Sent);
    }

    [Theory]
    [InlineData(2, 0f, true)]   // second tap 0.2 s after the first, same spot
    [InlineData(4, 0f, false)]  // 0.3 s after
    [InlineData(2, 40f, false)] // 40 reference pixels apart
    [InlineData(2, 9f, true)]
    public void Two_taps_close_in_time_and_place_start_the_hoverboard(int framesBetween, float apart, bool starts)
    {
        // A tap is two frames (down, up): the second press comes (2 + framesBetween) × 0.05 s after the first.
        var at = new Vector2(240f, 400f);
        Script().Tap(at).Frames(framesBetween).Tap(at + new Vector2(apart, 0f));

        Assert.Equal(starts, commands.Sent.Contains("skis"));
    }

    [Fact]
    public void The_double_tap_distance_is_ten_reference_pixels_scaled_to_the_window_width()
    {
        var at = new Vector2(540f, 900f);
        // The limit is 10 × 1080 / 480 = 22.5 pixels, so 22 counts as a double tap and 23 does
        // not. The 10 idle frames, half a second, keep the second pair from joining the first.
        Script(1080f, 1800f).Tap(at).Tap(at + new Vector2(22f, 0f)).Frames(10).Tap(at).Tap(at + new Vector2(23f, 0f));

        Assert.Equal(["skis"], commands.Sent);
    }

    [Fact]
    public void A_tap_that_completes_a_double_tap_may_also_swipe()
    {
        var at = new Vector2(240f, 400f);
        // The hoverboard starts on the second press, before the finger moves, so "skis" comes
        // ahead of the swipe.
        Script().Tap(at).PointerDown(at).PointerMove(at + new Vector2(0f, -120f)).PointerUp();

        Assert.Equal(["skis", "down(True)"], commands.Sent);
    }

    [Fact]
    public void Only_a_touch_that_begins_before_the_last_one_was_released_sends_a_command_that_may_not_queue()
    {
        var start = new Vector2(240f, 400f);
        var script = Script().PointerDown(start).PointerMove(start + new Vector2(80f, 0f));
        // Starts a new touch while the first is still held. The swipe that follows is sent with
        // False, where the first carried True.
        gestures.InputButtonDown();
        script.PointerMove(start + new Vector2(80f, -100f)).PointerUp();

        Assert.Equal(["right(True)", "down(False)"], commands.Sent);
    }

    [Fact]
    public void A_swipe_begun_before_a_pause_does_not_fire_during_or_after_it()
    {
        var start = new Vector2(240f, 400f);
        var script = Script().PointerDown(start);
        // The move made at time scale 0 is far over the threshold. It must be dropped, not held
        // back until time runs again.
        scene.Time.TimeScale = 0f;
        script.PointerMove(start + new Vector2(200f, 0f));
        scene.Time.TimeScale = 1f;
        script.PointerMove(start + new Vector2(300f, 0f)).PointerUp();

        Assert.Empty(commands.Sent);
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(50, 50f)]
    [InlineData(60, 48f)]
    [InlineData(100, 40f)]
    [InlineData(53, 49f)]
    public void Sensitivity_moves_both_thresholds_from_their_base(int sensitivity, float threshold)
    {
        Modules.valueSensitivity = sensitivity;
        Modules.UpdateValueSensitivity();

        // The threshold is 60 less a fifth of the sensitivity, in whole units: 60 gives 48, and 53
        // gives 49.4, which becomes 49.
        Assert.Equal((threshold, threshold), (gestures.minSwipeDistX, gestures.minSwipeDistY));
    }
}

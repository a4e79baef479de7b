/*
 * Checks that ScriptedInput.Apply replays scripted presses over an InputState frame by frame. Each
 * frame must call BeginFrame with the window size first, then set any real input, then call Apply,
 * so that the script overrides the real input.
 */
using System.Numerics;
using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Input;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;

namespace Zorvan.Desktop.Tests;

public class ScriptedInputTests
{
    [Fact]
    public void A_tap_is_down_in_the_middle_for_its_frame_and_up_there_the_next_and_a_key_is_held_for_its_frame()
    {
        var input = InputState.For(new Scene());
        var presses = ScriptedPresses.Of(new ScriptedPress(2, null), new ScriptedPress(3, Key.Left));
        // Collects one line of text per frame, so a single comparison covers position, press,
        // release and key together.
        var seen = new List<string>();
        for (var frame = 1; frame <= 4; frame++)
        {
            // The real input of the frame: the mouse resting in a corner, no key held.
            input.BeginFrame(new Vector2(600f, 1000f));
            input.SetPointer(Vector2.Zero, held: false);
            input.SetKey(Key.Left, false);
            // The tap of frame 2 also acts in frame 3, where it is released at the same middle
            // point while the key goes down; frame 4 returns to the real pointer.
            ScriptedInput.Apply(input, presses, frame);
            seen.Add($"{frame}: {(input.PointerDown ? "down " : "")}{(input.PointerUp ? "up " : "")}{input.PointerPosition}"
                + (input.GetKeyDown(Key.Left) ? " left" : ""));
        }

        Assert.Equal(["1: <0, 0>", "2: down <300, 500>", "3: up <300, 500> left", "4: <0, 0>"], seen);
    }

    [Fact]
    public void A_tap_at_a_point_counted_from_the_top_left_of_the_reference_screen_lands_on_the_same_point_of_a_larger_window()
    {
        var input = InputState.For(new Scene());
        var presses = ScriptedPresses.Of(new ScriptedPress(1, null, new Vector2(120f, 700f)));
        input.BeginFrame(new Vector2(960f, 1600f));
        ScriptedInput.Apply(input, presses, 1);
        Assert.True(input.PointerDown);
        // The pointer counts from the bottom left.
        Assert.Equal(new Vector2(240f, 200f), input.PointerPosition);
    }
}

using System.Numerics;
using Zorvan.Desktop.CommandLine;
using Zorvan.Engine.Input;

namespace Zorvan.Desktop.Input;

/// <summary>
/// The command line's taps and key presses laid over the frame's real input: a tap holds the pointer down (in the
/// middle of the window, or at its point scaled from the reference screen) for its frame and lifts it there the
/// next; a key is held for its frame only.
/// </summary>
internal static class ScriptedInput
{
    /// <summary>Call after the real input of <paramref name="frame"/> (counted from 1) was written.</summary>
    public static void Apply(InputState input, ScriptedPresses presses, int frame)
    {
        if (presses.All.Count == 0)
            return;
        if (presses.TapOn(frame) is { } tap)
            input.SetPointer(PointOf(tap, input.ScreenSize), held: true);
        else if (presses.TapOn(frame - 1) is { } lifted)
            input.SetPointer(PointOf(lifted, input.ScreenSize), held: false);
        var all = presses.All;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is { Key: { } key } press && press.Frame == frame)
                input.SetKey(key, true);
    }

    // The point is counted from the top left; the pointer, like the canvas, counts from the bottom left.
    private static Vector2 PointOf(ScriptedPress tap, Vector2 screen)
    {
        if (tap.At is not { } at)
            return screen * 0.5f;
        var reference = ScriptedPress.ReferenceScreen;
        return new Vector2(at.X / reference.X * screen.X, (1f - at.Y / reference.Y) * screen.Y);
    }
}

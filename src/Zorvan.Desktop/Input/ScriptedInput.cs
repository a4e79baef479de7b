using System.Numerics;
using Zorvan.Desktop.CommandLine;
using Zorvan.Engine.Input;

namespace Zorvan.Desktop.Input;

/// <summary>
/// The command line's taps and key presses laid over the frame's real input: a tap holds the pointer down in the
/// middle of the window for its frame and lifts it there the next; a key is held for its frame only.
/// </summary>
internal static class ScriptedInput
{
    /// <summary>Call after the real input of <paramref name="frame"/> (counted from 1) was written.</summary>
    public static void Apply(InputState input, ScriptedPresses presses, int frame)
    {
        if (presses.All.Count == 0)
            return;
        var middle = input.ScreenSize * 0.5f;
        if (presses.TapAt(frame))
            input.SetPointer(middle, held: true);
        else if (presses.TapAt(frame - 1))
            input.SetPointer(middle, held: false);
        var all = presses.All;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is { Key: { } key } press && press.Frame == frame)
                input.SetKey(key, true);
    }
}

using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Input;

namespace Zorvan.Desktop.Input;

/// <summary>
/// Copies the mouse and keyboard into the engine's input once per frame. The mouse is the touch pointer; positions
/// are measured inside the letterboxed picture, so the game always sees a screen of the reference shape. A key tapped
/// down and up between two frames is no longer down when the frame reads the keyboard; Raylib's queue of presses
/// still has it, and it counts as a press.
/// </summary>
internal sealed class KeyboardMouseInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keys =
    [
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D), (Key.W, KeyboardKey.W), (Key.S, KeyboardKey.S),
        (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End), (Key.F11, KeyboardKey.F11), (Key.P, KeyboardKey.P),
    ];

    public static void Feed(InputState input, Letterbox box)
    {
        input.BeginFrame(new Vector2(box.Width, box.Height));
        var mouse = Raylib.GetMousePosition();
        // Raylib counts rows from the top of the window; the engine counts from the bottom of the picture.
        input.SetPointer(new Vector2(mouse.X - box.X, box.Y + box.Height - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (key, raylibKey) in keys)
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            if (!Raylib.IsKeyDown(pressed) && KeyOf(pressed) is { } tapped)
                input.TapKey(tapped);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue)
                input.AddText((char)c);
    }

    private static Key? KeyOf(KeyboardKey raylibKey)
    {
        foreach (var (key, raylib) in keys)
            if (raylib == raylibKey)
                return key;
        return null;
    }
}

using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Input;

namespace Zorvan.Desktop.Input;

/// <summary>
/// Copies the mouse and keyboard into the engine's input once per frame. The mouse is the touch pointer; positions
/// are measured inside the letterboxed picture, so the game always sees a screen of the reference shape. A key tapped
/// down and up between two frames is no longer down when the frame reads the keyboard; Raylib's queue of presses
/// still has it, and it counts as a press. A click that came and went between two frames is told by the
/// <see cref="X11ClickWatch"/>, where there is one, and counts as a tap.
/// </summary>
internal sealed class KeyboardMouseInput(X11ClickWatch? clicks) : IDisposable
{
    /// <summary>Frames after Raylib last saw the button down in which a press the X server reports still belongs to that press.</summary>
    private const int pressOverlap = 2;

    private int framesSinceHeld = pressOverlap + 1;

    private static readonly (Key Key, KeyboardKey Raylib)[] keys =
    [
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D), (Key.W, KeyboardKey.W), (Key.S, KeyboardKey.S),
        (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End), (Key.F11, KeyboardKey.F11), (Key.P, KeyboardKey.P),
    ];

    public void Feed(InputState input, Letterbox box)
    {
        input.BeginFrame(new Vector2(box.Width, box.Height));
        var mouse = Raylib.GetMousePosition();
        // Raylib counts rows from the top of the window; the engine counts from the bottom of the picture.
        var pointer = new Vector2(mouse.X - box.X, box.Y + box.Height - mouse.Y);
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        framesSinceHeld = held ? 0 : framesSinceHeld + 1;
        var quickClicks = clicks?.TakePresses() ?? 0;
        if (quickClicks > 0 && framesSinceHeld > pressOverlap && Raylib.IsWindowFocused() && Inside(pointer, box))
            input.TapPointer(pointer);
        else
            input.SetPointer(pointer, held);
        foreach (var (key, raylibKey) in keys)
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            if (!Raylib.IsKeyDown(pressed) && KeyOf(pressed) is { } tapped)
                input.TapKey(tapped);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue)
                input.AddText((char)c);
    }

    public void Dispose() => clicks?.Dispose();

    private static bool Inside(Vector2 pointer, Letterbox box) =>
        pointer.X >= 0f && pointer.Y >= 0f && pointer.X <= box.Width && pointer.Y <= box.Height;

    private static Key? KeyOf(KeyboardKey raylibKey)
    {
        foreach (var (key, raylib) in keys)
            if (raylib == raylibKey)
                return key;
        return null;
    }
}

using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Input;
using PadButton = Zorvan.Engine.Input.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Zorvan.Desktop.Input;

/// <summary>Copies the first gamepad into the engine's input once per frame, after the keyboard and mouse.</summary>
internal static class GamepadInput
{
    private const int Pad = 0;

    private static readonly (PadButton Button, RaylibButton Raylib)[] buttons =
    [
        (PadButton.DPadUp, RaylibButton.LeftFaceUp), (PadButton.DPadDown, RaylibButton.LeftFaceDown),
        (PadButton.DPadLeft, RaylibButton.LeftFaceLeft), (PadButton.DPadRight, RaylibButton.LeftFaceRight),
        (PadButton.A, RaylibButton.RightFaceDown), (PadButton.B, RaylibButton.RightFaceRight),
        (PadButton.Start, RaylibButton.MiddleRight),
    ];

    public static void Feed(InputState input)
    {
        var connected = Raylib.IsGamepadAvailable(Pad);
        // Raylib's stick y grows towards the player; the engine's grows away, like the window's up.
        var stick = connected
            ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY))
            : Vector2.Zero;
        input.SetGamepad(connected, stick);
        foreach (var (button, raylibButton) in buttons)
            input.SetButton(button, connected && Raylib.IsGamepadButtonDown(Pad, raylibButton));
    }
}

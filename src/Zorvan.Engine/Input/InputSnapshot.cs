using System.Numerics;

namespace Zorvan.Engine.Input;

/// <summary>
/// What a host fed one frame's <see cref="InputState"/>: window size, pointer, keys, gamepad. A replay feeds it again
/// in place of the real devices, so the game reads the same presses at the same frames. Typed text is not kept (a run
/// has no text fields).
/// </summary>
public readonly record struct InputSnapshot(
    Vector2 ScreenSize,
    Vector2 Pointer,
    bool PointerHeld,
    bool PointerTapped,
    uint KeysHeld,
    uint KeysTapped,
    uint ButtonsHeld,
    bool GamepadConnected,
    Vector2 Stick);

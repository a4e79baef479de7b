namespace Zorvan.Engine.Input;

/// <summary>The gamepad buttons the game reads; A is the bottom face button, B the right one.</summary>
public enum GamepadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    A,
    B,
    Start,
}

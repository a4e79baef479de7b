namespace Zorvan.Engine.Input;

/// <summary>The keyboard keys the game and its interface read.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    Space,
    Escape,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
    F11,
    P,
}

using System.Numerics;
using System.Runtime.CompilerServices;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Input;

/// <summary>
/// What the player did this frame, for one scene. The host writes it once per frame before <c>Scene.Tick</c>:
/// <see cref="BeginFrame"/>, then <see cref="SetPointer"/>, <see cref="SetKey"/>, <see cref="AddText"/> and, with a
/// gamepad, <see cref="SetGamepad"/> and <see cref="SetButton"/>. A press that went down and up again between two
/// frames (a short click, a touchpad tap, a quick key tap) is written with <see cref="TapPointer"/> or
/// <see cref="TapKey"/>: it then reads as down and up in the same frame, never held.
/// Game code and the interface read it. Positions are window pixels with the origin at the bottom-left corner and
/// y up (a swipe towards the top of the window grows y); the host flips its own top-down y when it writes them.
/// </summary>
public sealed class InputState
{
    private static readonly ConditionalWeakTable<SceneWorld, InputState> states = new();
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    static InputState()
    {
        // A snapshot keeps keys and buttons as bits of one word.
        if (KeyCount > 32 || ButtonCount > 32)
            throw new InvalidOperationException("an input snapshot holds at most 32 keys and 32 buttons");
    }

    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysHeldBefore = new bool[KeyCount];
    private readonly bool[] keysTapped = new bool[KeyCount];
    private readonly bool[] buttonsHeld = new bool[ButtonCount];
    private readonly bool[] buttonsHeldBefore = new bool[ButtonCount];
    private readonly char[] text = new char[64];
    private int textLength;
    private bool pointerHeldBefore;
    private bool pointerTapped;
    private bool backTaken;

    public static InputState For(SceneWorld scene) => states.GetValue(scene, static _ => new InputState());

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = CanvasScaling.ReferenceSize;

    public float ScreenWidth => ScreenSize.X;
    public float ScreenHeight => ScreenSize.Y;

    /// <summary>The primary pointer (mouse or finger) in window pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer in canvas units of the 480 × 800 reference layout.</summary>
    public Vector2 CanvasPointerPosition => CanvasScaling.WindowToCanvas(PointerPosition, ScreenSize);

    /// <summary>The pointer went down this frame (also when it came up again within the frame).</summary>
    public bool PointerDown => (PointerHeld && !pointerHeldBefore) || pointerTapped;

    /// <summary>The pointer is down (also in the frame it went down).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer was released this frame (after <see cref="PointerDown"/> in the same frame for a tap).</summary>
    public bool PointerUp => (!PointerHeld && pointerHeldBefore) || pointerTapped;

    /// <summary>The back key (Escape) or the gamepad's B button went down this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetButtonDown(GamepadButton.B);

    /// <summary>
    /// Takes this frame's back press for the one who acts on it: true once per press, false for everyone after,
    /// so a page that opens a dialog on the press does not also close it with the same press.
    /// </summary>
    public bool TakeBack()
    {
        if (!BackPressed || backTaken)
            return false;
        backTaken = true;
        return true;
    }

    /// <summary>Enter or the gamepad's A button went down this frame (the default choice of a dialog).</summary>
    public bool ConfirmPressed => GetKeyDown(Key.Enter) || GetButtonDown(GamepadButton.A);

    /// <summary>Whether a gamepad is plugged in; without one the stick is centred and no button is held.</summary>
    public bool GamepadConnected { get; private set; }

    /// <summary>The left stick, each axis from -1 to 1, x to the right and y up (pushed away from the player).</summary>
    public Vector2 GamepadLeftStick { get; private set; }

    /// <summary>Characters typed this frame, in order (for text fields).</summary>
    public ReadOnlySpan<char> TextInput => text.AsSpan(0, textLength);

    public bool GetKey(Key key) => keysHeld[(int)key];

    public bool GetKeyDown(Key key) => (keysHeld[(int)key] && !keysHeldBefore[(int)key]) || keysTapped[(int)key];

    public bool GetKeyUp(Key key) => (!keysHeld[(int)key] && keysHeldBefore[(int)key]) || keysTapped[(int)key];

    public bool GetButton(GamepadButton button) => buttonsHeld[(int)button];

    public bool GetButtonDown(GamepadButton button) => buttonsHeld[(int)button] && !buttonsHeldBefore[(int)button];

    public bool GetButtonUp(GamepadButton button) => !buttonsHeld[(int)button] && buttonsHeldBefore[(int)button];

    /// <summary>Starts a new frame: this frame's held keys, buttons and pointer become the previous ones; typed text is cleared.</summary>
    public void BeginFrame(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        Array.Copy(keysHeld, keysHeldBefore, KeyCount);
        Array.Copy(buttonsHeld, buttonsHeldBefore, ButtonCount);
        Array.Clear(keysTapped);
        pointerHeldBefore = PointerHeld;
        pointerTapped = false;
        backTaken = false;
        textLength = 0;
    }

    public void SetPointer(Vector2 windowPosition, bool held)
    {
        PointerPosition = windowPosition;
        PointerHeld = held;
    }

    public void SetKey(Key key, bool held) => keysHeld[(int)key] = held;

    /// <summary>The key went down and up again since the last frame: down and up this frame, not held.</summary>
    public void TapKey(Key key)
    {
        keysHeld[(int)key] = false;
        keysTapped[(int)key] = !keysHeldBefore[(int)key];
    }

    /// <summary>The pointer went down at <paramref name="windowPosition"/> and up again since the last frame.</summary>
    public void TapPointer(Vector2 windowPosition)
    {
        PointerPosition = windowPosition;
        PointerHeld = false;
        pointerTapped = !pointerHeldBefore;
    }

    /// <summary>The gamepad's presence and left stick; unplugging it releases every button (an up edge, no stuck press).</summary>
    public void SetGamepad(bool connected, Vector2 leftStick)
    {
        GamepadConnected = connected;
        GamepadLeftStick = connected ? Vector2.Clamp(leftStick, -Vector2.One, Vector2.One) : Vector2.Zero;
        if (!connected)
            Array.Clear(buttonsHeld);
    }

    /// <summary>A button's state; ignored while no gamepad is connected.</summary>
    public void SetButton(GamepadButton button, bool held) => buttonsHeld[(int)button] = held && GamepadConnected;

    /// <summary>What the host fed this frame (see <see cref="InputSnapshot"/>).</summary>
    public InputSnapshot Capture() =>
        new(ScreenSize, PointerPosition, PointerHeld, pointerTapped, Bits(keysHeld), Bits(keysTapped), Bits(buttonsHeld), GamepadConnected, GamepadLeftStick);

    /// <summary>Starts a frame with what <paramref name="snapshot"/> holds, as if a host had fed it.</summary>
    public void Replay(in InputSnapshot snapshot)
    {
        BeginFrame(snapshot.ScreenSize);
        PointerPosition = snapshot.Pointer;
        PointerHeld = snapshot.PointerHeld;
        pointerTapped = snapshot.PointerTapped;
        FromBits(snapshot.KeysHeld, keysHeld);
        FromBits(snapshot.KeysTapped, keysTapped);
        GamepadConnected = snapshot.GamepadConnected;
        GamepadLeftStick = snapshot.Stick;
        FromBits(snapshot.ButtonsHeld, buttonsHeld);
    }

    private static uint Bits(bool[] flags)
    {
        var bits = 0u;
        for (var i = 0; i < flags.Length; i++)
            if (flags[i])
                bits |= 1u << i;
        return bits;
    }

    private static void FromBits(uint bits, bool[] flags)
    {
        for (var i = 0; i < flags.Length; i++)
            flags[i] = (bits & (1u << i)) != 0;
    }

    /// <summary>Adds a typed character; characters beyond a frame's buffer are dropped.</summary>
    public void AddText(char character)
    {
        if (textLength < text.Length)
            text[textLength++] = character;
    }
}

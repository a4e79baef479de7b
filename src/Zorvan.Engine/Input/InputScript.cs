using System.Numerics;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Input;

/// <summary>
/// Plays the player's part in a test: each step writes one frame of input and runs one <c>Scene.Tick</c>.
/// Positions are window pixels, origin bottom-left, y up.
/// </summary>
public sealed class InputScript(SceneWorld scene, Vector2 screenSize, float frameSeconds = 1f / 60f)
{
    private readonly InputState input = InputState.For(scene);
    private Vector2 pointer;
    private bool pointerHeld;

    public InputScript(SceneWorld scene, float frameSeconds = 1f / 60f)
        : this(scene, CanvasScaling.ReferenceSize, frameSeconds) { }

    public Vector2 ScreenSize { get; set; } = screenSize;

    /// <summary>Runs <paramref name="count"/> frames with the pointer and keys as they are.</summary>
    public InputScript Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Step(null);
        return this;
    }

    public InputScript Press(Key key) => Hold(key).Release(key);

    /// <summary>The key goes down and up again between two frames (a quick tap): one frame.</summary>
    public InputScript QuickPress(Key key)
    {
        Step(() => input.TapKey(key));
        return this;
    }

    public InputScript Hold(Key key)
    {
        Step(() => input.SetKey(key, true));
        return this;
    }

    public InputScript Release(Key key)
    {
        Step(() => input.SetKey(key, false));
        return this;
    }

    /// <summary>Plugs a gamepad in (or out) with its stick centred, for one frame.</summary>
    public InputScript Gamepad(bool connected = true)
    {
        Step(() => input.SetGamepad(connected, Vector2.Zero));
        return this;
    }

    /// <summary>Holds the gamepad's left stick at <paramref name="position"/> for one frame (the gamepad must be plugged in).</summary>
    public InputScript Stick(Vector2 position)
    {
        Step(() => input.SetGamepad(true, position));
        return this;
    }

    public InputScript Press(GamepadButton button) => Hold(button).Release(button);

    public InputScript Hold(GamepadButton button)
    {
        Step(() => input.SetButton(button, true));
        return this;
    }

    public InputScript Release(GamepadButton button)
    {
        Step(() => input.SetButton(button, false));
        return this;
    }

    public InputScript Type(string text)
    {
        foreach (var c in text)
            Step(() => input.AddText(c));
        return this;
    }

    public InputScript PointerDown(Vector2 at)
    {
        pointer = at;
        pointerHeld = true;
        return Frames();
    }

    public InputScript PointerMove(Vector2 to)
    {
        pointer = to;
        return Frames();
    }

    public InputScript PointerUp()
    {
        pointerHeld = false;
        return Frames();
    }

    /// <summary>Down and up again at one place between two frames (a short click, a touchpad tap): one frame.</summary>
    public InputScript QuickTap(Vector2 at)
    {
        pointer = at;
        pointerHeld = false;
        Step(() => input.TapPointer(at));
        return this;
    }

    /// <summary>Down and up at one place, one frame each.</summary>
    public InputScript Tap(Vector2 at) => PointerDown(at).PointerUp();

    /// <summary>Down at <paramref name="from"/>, then <paramref name="moveFrames"/> frames of even steps to <paramref name="to"/>, then up there.</summary>
    public InputScript Drag(Vector2 from, Vector2 to, int moveFrames = 5)
    {
        PointerDown(from);
        for (var i = 1; i <= moveFrames; i++)
            PointerMove(Vector2.Lerp(from, to, i / (float)moveFrames));
        return PointerUp();
    }

    private void Step(Action? write)
    {
        input.BeginFrame(ScreenSize);
        input.SetPointer(pointer, pointerHeld);
        write?.Invoke();
        scene.Tick(frameSeconds);
    }
}

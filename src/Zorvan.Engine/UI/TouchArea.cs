using Zorvan.Engine.Scene;
namespace Zorvan.Engine.UI;

/// <summary>
/// An invisible area (usually the whole screen) that reports a touch: down, held every following frame, and up
/// (also when the touch is taken away or the area switched off mid-touch, so a touch always ends).
/// </summary>
public sealed class TouchArea : Component, IPointerHandler
{
    public event Action<PointerEvent>? Down;
    public event Action<PointerEvent>? Held;
    public event Action<PointerEvent>? Up;

    public bool IsHeld { get; private set; }

    private PointerEvent last;

    bool IPointerHandler.AcceptsPointer => IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    void IPointerHandler.PointerDown(PointerEvent pointer)
    {
        IsHeld = true;
        last = pointer;
        Down?.Invoke(pointer);
    }

    void IPointerHandler.PointerHeld(PointerEvent pointer)
    {
        last = pointer;
        Held?.Invoke(pointer);
    }

    void IPointerHandler.PointerUp(PointerEvent pointer, bool overSelf) => Release(pointer);

    void IPointerHandler.PointerCancel() => Release(last);

    private void Release(PointerEvent pointer)
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        Up?.Invoke(pointer);
    }
}

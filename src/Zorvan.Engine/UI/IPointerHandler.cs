namespace Zorvan.Engine.UI;

/// <summary>A widget that takes the pointer: the press goes to it, and it keeps the pointer until release or cancel.</summary>
internal interface IPointerHandler
{
    /// <summary>Usable now: active, enabled and interactable (its own flag and the canvas groups above).</summary>
    bool AcceptsPointer { get; }

    void PointerDown(PointerEvent pointer);

    /// <summary>Every frame after the down frame while the pointer stays down.</summary>
    void PointerHeld(PointerEvent pointer);

    /// <summary>The release; <paramref name="overSelf"/> when the pointer is still over this widget.</summary>
    void PointerUp(PointerEvent pointer, bool overSelf);

    /// <summary>The press was taken away (a scroll view began dragging, or this widget was switched off).</summary>
    void PointerCancel();
}

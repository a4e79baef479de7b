using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.UI;

/// <summary>
/// A clickable element: a click is a press and a release over the same button. While pressed its target
/// graphic (the graphic on the same object unless set) takes <see cref="PressedTint"/>; while not interactable,
/// <see cref="DisabledTint"/>.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private bool interactable = true;
    private Graphic? targetGraphic;

    public event Action? Clicked;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
                IsPressed = false;
            ApplyTint();
        }
    }

    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            ApplyTint();
        }
    }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    /// <summary>
    /// Calls the click listeners as a click by the player would, when the button is usable. A click given by code
    /// (not by the pointer) is told to <see cref="UiSystem.ButtonClicked"/> first.
    /// </summary>
    public void Click()
    {
        if (!((IPointerHandler)this).AcceptsPointer)
            return;
        UiSystem.For(Scene).NoteClick(this);
        Clicked?.Invoke();
    }

    bool IPointerHandler.AcceptsPointer => interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    void IPointerHandler.PointerDown(PointerEvent pointer) => SetPressed(true);

    void IPointerHandler.PointerHeld(PointerEvent pointer) { }

    void IPointerHandler.PointerUp(PointerEvent pointer, bool overSelf)
    {
        SetPressed(false);
        if (overSelf && ((IPointerHandler)this).AcceptsPointer)
            Clicked?.Invoke();
    }

    void IPointerHandler.PointerCancel() => SetPressed(false);

    protected internal override void Awake() => ApplyTint();

    protected internal override void OnDisable() => SetPressed(false);

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        ApplyTint();
    }

    private void ApplyTint()
    {
        targetGraphic ??= SceneObject.GetComponent<Graphic>();
        if (targetGraphic is null)
            return;
        targetGraphic.Tint = !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}

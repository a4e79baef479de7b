using Zorvan.Engine.Scene;
namespace Zorvan.Engine.UI;

/// <summary>
/// A horizontal value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging
/// across the slider's box. It shows the value through an optional fill image and an optional handle.
/// </summary>
public sealed class Slider : Component, IPointerHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public event Action<float>? ValueChanged;

    public bool Interactable { get; set; } = true;

    public bool WholeNumbers { get; set; }

    /// <summary>Its fill amount shows the value (a horizontal fill).</summary>
    public Image? FillImage { get; set; }

    /// <summary>Its anchors move across the slider's box with the value.</summary>
    public RectTransform? Handle { get; set; }

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Value = this.value; }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Value = this.value; }
    }

    public float Value
    {
        get => value;
        set
        {
            if (Set(value))
                ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>The value as a fraction from 0 to 1 of the range.</summary>
    public float NormalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;

    /// <summary>Sets the value without calling the listeners (when the program loads a setting).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue);

    bool IPointerHandler.AcceptsPointer => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    void IPointerHandler.PointerDown(PointerEvent pointer) => SetFromPointer(pointer);

    void IPointerHandler.PointerHeld(PointerEvent pointer) => SetFromPointer(pointer);

    void IPointerHandler.PointerUp(PointerEvent pointer, bool overSelf) { }

    void IPointerHandler.PointerCancel() { }

    private void SetFromPointer(PointerEvent pointer)
    {
        var box = RectTransform.Of(SceneObject).Rect;
        var fraction = box.Width > 0f ? Math.Clamp((pointer.CanvasPosition.X - box.X) / box.Width, 0f, 1f) : 0f;
        Value = minValue + fraction * (maxValue - minValue);
    }

    private bool Set(float newValue)
    {
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var clamped = Math.Clamp(newValue, low, high);
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        var changed = clamped != value;
        value = clamped;
        ShowValue();
        return changed;
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        if (FillImage is not null)
        {
            FillImage.FillMethod = FillMethod.Horizontal;
            FillImage.FillAmount = fraction;
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = new System.Numerics.Vector2(fraction, Handle.AnchorMin.Y);
            Handle.AnchorMax = new System.Numerics.Vector2(fraction, Handle.AnchorMax.Y);
        }
    }
}

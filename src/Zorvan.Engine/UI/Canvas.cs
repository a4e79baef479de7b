using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.UI;

/// <summary>
/// The root of a layer of interface elements: the 480 × 800 reference layout scaled uniformly to the window and
/// widened (or heightened) to cover it. Canvases with a higher <see cref="SortOrder"/> draw and take the pointer
/// above lower ones; equal orders keep the order in which the canvases were enabled.
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            if (IsActiveAndEnabled)
                UiSystem.For(Scene).SortCanvases();
        }
    }

    /// <summary>The canvas size in canvas units (480 × 800 or larger along one side).</summary>
    public Vector2 Size { get; private set; } = CanvasScaling.ReferenceSize;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    internal int Version { get; private set; }

    /// <summary>The canvas's own box (always the whole canvas).</summary>
    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * Scale;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / Scale;

    /// <summary>Fits the canvas to a window of <paramref name="screenSize"/> pixels.</summary>
    public void FitTo(Vector2 screenSize)
    {
        var size = CanvasScaling.CanvasSizeFor(screenSize);
        Scale = CanvasScaling.ScaleFor(screenSize);
        if (size == Size)
            return;
        Size = size;
        Version++;
    }

    protected internal override void Awake() => RectTransform.Of(SceneObject);

    protected internal override void OnEnable() => UiSystem.For(Scene).Add(this);

    protected internal override void OnDisable() => UiSystem.For(Scene).Remove(this);
}

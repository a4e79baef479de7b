using System.Numerics;

namespace Zorvan.Engine.Input;

/// <summary>
/// How the 480 × 800 reference layout maps onto a window: one uniform scale that fits the reference into the
/// window, with the canvas widened or heightened to cover the rest of the window, so nothing is cut off or stretched.
/// Canvas and window share the origin at the bottom-left corner, y up.
/// </summary>
public static class CanvasScaling
{
    public const float ReferenceWidth = 480f;
    public const float ReferenceHeight = 800f;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Window pixels per canvas unit.</summary>
    public static float ScaleFor(Vector2 windowSize)
    {
        if (windowSize.X <= 0f || windowSize.Y <= 0f)
            return 1f;
        return MathF.Min(windowSize.X / ReferenceWidth, windowSize.Y / ReferenceHeight);
    }

    /// <summary>The canvas size in canvas units: the reference size, extended along the window's longer side.</summary>
    public static Vector2 CanvasSizeFor(Vector2 windowSize) =>
        windowSize.X <= 0f || windowSize.Y <= 0f ? ReferenceSize : windowSize / ScaleFor(windowSize);

    public static Vector2 WindowToCanvas(Vector2 windowPixels, Vector2 windowSize) => windowPixels / ScaleFor(windowSize);

    public static Vector2 CanvasToWindow(Vector2 canvasPoint, Vector2 windowSize) => canvasPoint * ScaleFor(windowSize);
}

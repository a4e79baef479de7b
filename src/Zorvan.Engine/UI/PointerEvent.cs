using System.Numerics;

namespace Zorvan.Engine.UI;

/// <summary>Where the pointer is, in window pixels and in canvas units (both origin bottom-left, y up).</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector2 CanvasPosition);

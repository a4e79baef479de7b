using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.UI;

namespace Zorvan.Desktop.Interface;

/// <summary>From canvas units (origin bottom-left, y up) to window pixels inside the letterboxed picture (origin top-left, y down).</summary>
internal readonly struct CanvasMapping(Letterbox box, float scale)
{
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => scale;

    public Rectangle ToScreen(UiRect rect) =>
        new(box.X + rect.X * scale, box.Y + box.Height - (rect.Y + rect.Height) * scale, rect.Width * scale, rect.Height * scale);

    public Vector2 ToScreen(Vector2 offset) => new(offset.X * scale, -offset.Y * scale);
}

/*
 * Push narrows a new rectangle to the current top and Pop goes back to the one beneath, so the top
 * entry alone describes the visible area. Each Pop must follow its own Push.
 */
using Raylib_cs;

namespace Zorvan.Desktop.Interface;

/// <summary>Nested scroll-view viewports as one scissor rectangle: each clip is the overlap with the ones around it.</summary>
internal sealed class ClipStack
{
    private Rectangle[] clips = new Rectangle[8];
    private int count;

    public void Push(Rectangle rect)
    {
        if (count > 0)
            rect = Overlap(clips[count - 1], rect);
        if (count == clips.Length)
            Array.Resize(ref clips, count * 2);
        clips[count++] = rect;
        Apply();
    }

    public void Pop()
    {
        // Raylib holds a single scissor rectangle, so the enclosing clip has to be set again.
        count--;
        if (count > 0)
            Apply();
        else
            Raylib.EndScissorMode();
    }

    private void Apply()
    {
        var r = clips[count - 1];
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static Rectangle Overlap(Rectangle a, Rectangle b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not meet, such as 0 to 10 and 20 to 30, give -10, kept at 0.
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}

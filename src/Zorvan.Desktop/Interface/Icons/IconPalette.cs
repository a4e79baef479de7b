using System.Numerics;
using Raylib_cs;

namespace Zorvan.Desktop.Interface.Icons;

/// <summary>
/// The game's colours as the icons use them, and the small drawing helpers they share. Every helper places its shape
/// around the icon's centre <c>c</c> in units of its half side <c>r</c>, screen y pointing down.
/// </summary>
internal static class IconPalette
{
    public static readonly Color Gold = new(255, 201, 40, 255);
    public static readonly Color DarkGold = new(214, 142, 18, 255);
    public static readonly Color Silver = new(205, 214, 226, 255);
    public static readonly Color Steel = new(120, 132, 150, 255);
    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Red = new(235, 64, 72, 255);
    public static readonly Color DarkRed = new(170, 32, 44, 255);
    public static readonly Color Orange = new(255, 140, 36, 255);
    public static readonly Color Yellow = new(255, 226, 70, 255);
    public static readonly Color Blue = new(48, 140, 240, 255);
    public static readonly Color Navy = new(28, 52, 120, 255);
    public static readonly Color Cyan = new(60, 210, 235, 255);
    public static readonly Color Green = new(60, 190, 90, 255);
    public static readonly Color DarkGreen = new(22, 120, 60, 255);
    public static readonly Color Purple = new(150, 80, 220, 255);
    public static readonly Color Dark = new(40, 44, 56, 255);
    public static readonly Color Black = new(16, 16, 20, 255);

    /// <summary>A palette colour tinted by the image's colour (white keeps it, a faded image fades it).</summary>
    public static Color Mix(Color palette, Color tint) =>
        new((byte)(palette.R * tint.R / 255), (byte)(palette.G * tint.G / 255), (byte)(palette.B * tint.B / 255), (byte)(palette.A * tint.A / 255));

    public static Vector2 Polar(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    public static Vector2 At(Vector2 c, float r, float x, float y) => new(c.X + r * x, c.Y + r * y);

    /// <summary>A box around <paramref name="c"/> given in radii: x and y of its top-left corner, width and height.</summary>
    public static Rectangle Box(Vector2 c, float r, float x, float y, float width, float height) =>
        new(c.X + r * x, c.Y + r * y, r * width, r * height);

    public static void Rect(Vector2 c, float r, float x, float y, float width, float height, Color color) =>
        Raylib.DrawRectangleRec(Box(c, r, x, y, width, height), color);

    public static void Rounded(Vector2 c, float r, float x, float y, float width, float height, float roundness, Color color) =>
        Raylib.DrawRectangleRounded(Box(c, r, x, y, width, height), roundness, 6, color);

    public static void Line(Vector2 c, float r, float x1, float y1, float x2, float y2, float thickness, Color color) =>
        Raylib.DrawLineEx(At(c, r, x1, y1), At(c, r, x2, y2), r * thickness, color);

    /// <summary>A thick line with round ends.</summary>
    public static void Capsule(Vector2 c, float r, float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        Line(c, r, x1, y1, x2, y2, thickness, color);
        Circle(c, r, x1, y1, thickness * 0.5f, color);
        Circle(c, r, x2, y2, thickness * 0.5f, color);
    }

    public static void Triangle(Vector2 c, float r, float x1, float y1, float x2, float y2, float x3, float y3, Color color) =>
        Raylib.DrawTriangle(At(c, r, x1, y1), At(c, r, x2, y2), At(c, r, x3, y3), color);

    public static void Quad(Vector2 a, Vector2 b, Vector2 d, Vector2 e, Color color)
    {
        Raylib.DrawTriangle(a, b, d, color);
        Raylib.DrawTriangle(a, d, e, color);
    }

    public static void Circle(Vector2 c, float r, float x, float y, float radius, Color color) =>
        Raylib.DrawCircleV(At(c, r, x, y), r * radius, color);

    /// <summary>Part of a ring; angles in degrees, 0 to the right and 90 down.</summary>
    public static void Arc(Vector2 c, float r, float x, float y, float inner, float outer, float from, float to, Color color) =>
        Raylib.DrawRing(At(c, r, x, y), r * inner, r * outer, from, to, 24, color);

    /// <summary>A pie slice; angles in degrees, 0 to the right and 90 down.</summary>
    public static void Sector(Vector2 c, float r, float x, float y, float radius, float from, float to, Color color) =>
        Raylib.DrawCircleSector(At(c, r, x, y), r * radius, from, to, 24, color);

    public static void Ellipse(Vector2 c, float r, float x, float y, float radiusX, float radiusY, Color color)
    {
        const int segments = 24;
        var centre = At(c, r, x, y);
        var previous = centre + new Vector2(r * radiusX, 0f);
        for (var k = 1; k <= segments; k++)
        {
            var angle = k * 2f * MathF.PI / segments;
            var next = centre + new Vector2(r * radiusX * MathF.Cos(angle), r * radiusY * MathF.Sin(angle));
            Raylib.DrawTriangle(centre, previous, next, color);
            previous = next;
        }
    }

    /// <summary>A five-pointed star of outer radius <paramref name="radius"/>, a point up.</summary>
    public static void Star(Vector2 centre, float radius, Color color)
    {
        var inner = radius * 0.45f;
        for (var k = 0; k < 5; k++)
        {
            var tip = (-90f + 72f * k) * MathF.PI / 180f;
            var side = 36f * MathF.PI / 180f;
            Raylib.DrawTriangle(centre + Polar(inner, tip - side), centre + Polar(radius, tip), centre + Polar(inner, tip + side), color);
        }
        Raylib.DrawPoly(centre, 5, inner, -54f, color);
    }

    /// <summary>The digit two drawn with strokes in a cell of half height <paramref name="size"/> around (x, y).</summary>
    public static void Two(Vector2 c, float r, float x, float y, float size, float stroke, Color color)
    {
        var bowl = 0.42f * size;
        var bowlY = y - 0.42f * size;
        Arc(c, r, x, bowlY, bowl - stroke * 0.5f, bowl + stroke * 0.5f, 170f, 400f, color);
        var endX = x + bowl * MathF.Cos(40f * MathF.PI / 180f);
        var endY = bowlY + bowl * MathF.Sin(40f * MathF.PI / 180f);
        Line(c, r, endX, endY, x - 0.5f * size, y + 0.85f * size, stroke, color);
        Line(c, r, x - 0.5f * size - stroke * 0.3f, y + 0.85f * size, x + 0.52f * size, y + 0.85f * size, stroke, color);
    }
}

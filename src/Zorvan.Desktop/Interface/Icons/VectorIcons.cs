using System.Numerics;
using Raylib_cs;

namespace Zorvan.Desktop.Interface;

/// <summary>
/// The interface's icons, drawn from simple shapes in the game's palette and tinted by the image's colour:
/// "coin", "key", "pause", "play", "close", "star" and "heart". An unknown id draws a rounded box of the colour.
/// </summary>
internal static class VectorIcons
{
    private static readonly Color Gold = new(255, 201, 40, 255);
    private static readonly Color DarkGold = new(214, 142, 18, 255);
    private static readonly Color Silver = new(205, 214, 226, 255);
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Red = new(235, 64, 72, 255);

    public static void Draw(string id, Rectangle box, Color tint)
    {
        var size = MathF.Min(box.Width, box.Height);
        var c = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        var r = size * 0.5f;
        switch (id)
        {
            case "coin":
                Raylib.DrawCircleV(c, r, Mix(DarkGold, tint));
                Raylib.DrawCircleV(c, r * 0.82f, Mix(Gold, tint));
                Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.12f, c.Y - r * 0.45f, r * 0.24f, r * 0.9f), Mix(DarkGold, tint));
                break;
            case "key":
                Raylib.DrawRing(new Vector2(c.X - r * 0.45f, c.Y), r * 0.2f, r * 0.42f, 0f, 360f, 24, Mix(Silver, tint));
                Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.05f, c.Y - r * 0.1f, r * 0.95f, r * 0.2f), Mix(Silver, tint));
                Raylib.DrawRectangleRec(new Rectangle(c.X + r * 0.55f, c.Y, r * 0.15f, r * 0.35f), Mix(Silver, tint));
                Raylib.DrawRectangleRec(new Rectangle(c.X + r * 0.25f, c.Y, r * 0.15f, r * 0.25f), Mix(Silver, tint));
                break;
            case "pause":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.6f, c.Y - r * 0.7f, r * 0.4f, r * 1.4f), 0.4f, 4, Mix(White, tint));
                Raylib.DrawRectangleRounded(new Rectangle(c.X + r * 0.2f, c.Y - r * 0.7f, r * 0.4f, r * 1.4f), 0.4f, 4, Mix(White, tint));
                break;
            case "play":
                Raylib.DrawTriangle(new Vector2(c.X - r * 0.5f, c.Y - r * 0.7f), new Vector2(c.X - r * 0.5f, c.Y + r * 0.7f),
                    new Vector2(c.X + r * 0.7f, c.Y), Mix(White, tint));
                break;
            case "close":
                Raylib.DrawLineEx(new Vector2(c.X - r * 0.6f, c.Y - r * 0.6f), new Vector2(c.X + r * 0.6f, c.Y + r * 0.6f), r * 0.28f, Mix(White, tint));
                Raylib.DrawLineEx(new Vector2(c.X - r * 0.6f, c.Y + r * 0.6f), new Vector2(c.X + r * 0.6f, c.Y - r * 0.6f), r * 0.28f, Mix(White, tint));
                break;
            case "star":
                Star(c, r, Mix(Gold, tint));
                break;
            case "heart":
                Raylib.DrawCircleV(new Vector2(c.X - r * 0.42f, c.Y - r * 0.2f), r * 0.48f, Mix(Red, tint));
                Raylib.DrawCircleV(new Vector2(c.X + r * 0.42f, c.Y - r * 0.2f), r * 0.48f, Mix(Red, tint));
                Raylib.DrawTriangle(new Vector2(c.X - r * 0.88f, c.Y - r * 0.05f), new Vector2(c.X, c.Y + r * 0.85f),
                    new Vector2(c.X + r * 0.88f, c.Y - r * 0.05f), Mix(Red, tint));
                break;
            default:
                Raylib.DrawRectangleRounded(box, 0.3f, 6, tint);
                break;
        }
    }

    private static void Star(Vector2 c, float r, Color color)
    {
        var inner = r * 0.45f;
        for (var k = 0; k < 5; k++)
        {
            var tip = (-90f + 72f * k) * MathF.PI / 180f;
            var side = 36f * MathF.PI / 180f;
            Raylib.DrawTriangle(c + Polar(inner, tip - side), c + Polar(r, tip), c + Polar(inner, tip + side), color);
        }
        Raylib.DrawPoly(c, 5, inner, -54f, color);
    }

    private static Vector2 Polar(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    private static Color Mix(Color palette, Color tint) =>
        new((byte)(palette.R * tint.R / 255), (byte)(palette.G * tint.G / 255), (byte)(palette.B * tint.B / 255), (byte)(palette.A * tint.A / 255));
}

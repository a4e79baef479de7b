using System.Numerics;
using Raylib_cs;
using static Zorvan.Desktop.Interface.Icons.IconPalette;

namespace Zorvan.Desktop.Interface.Icons;

/// <summary>
/// The power-ups and run-start items, each in its own colour as on the track: hoverboard, super sneakers, magnet,
/// jetpack, multiplier, hoverbike, head start, score booster, trampoline and balloon.
/// </summary>
internal static class PowerUpIcons
{
    public static void AddTo(Dictionary<string, IconDrawing> table)
    {
        table.Add("hoverboard", Hoverboard);
        table.Add("sneaker", Sneaker);
        table.Add("magnet", Magnet);
        table.Add("jetpack", Jetpack);
        table.Add("multiplier", Multiplier);
        table.Add("hoverbike", Hoverbike);
        // The head start is the hoverbike bought ahead of a run.
        table.Add("headStart", Hoverbike);
        table.Add("scoreBooster", ScoreBooster);
        table.Add("trampoline", Trampoline);
        table.Add("balloon", Balloon);
    }

    // A deck seen from the side, tilted up at the nose, with its glowing pads underneath.
    private static void Hoverboard(Vector2 c, float r, Rectangle box, Color tint)
    {
        Ellipse(c, r, -0.42f, 0.5f, 0.26f, 0.12f, Mix(Cyan, tint));
        Ellipse(c, r, 0.42f, 0.2f, 0.26f, 0.12f, Mix(Cyan, tint));
        Capsule(c, r, -0.7f, 0.28f, 0.7f, -0.22f, 0.5f, Mix(Navy, tint));
        Capsule(c, r, -0.68f, 0.2f, 0.68f, -0.28f, 0.38f, Mix(Blue, tint));
        Capsule(c, r, -0.5f, 0.12f, 0.5f, -0.24f, 0.1f, Mix(Orange, tint));
    }

    // A red high-top with a white sole, laces and a wing at the heel.
    private static void Sneaker(Vector2 c, float r, Rectangle box, Color tint)
    {
        var red = Mix(Red, tint);
        var white = Mix(White, tint);
        Triangle(c, r, -0.62f, -0.35f, -0.98f, -0.62f, -0.88f, -0.2f, white);
        Triangle(c, r, -0.62f, -0.15f, -0.98f, -0.3f, -0.84f, 0.05f, white);
        Rounded(c, r, -0.7f, -0.62f, 0.62f, 1.0f, 0.3f, red);
        Rounded(c, r, -0.7f, -0.05f, 1.45f, 0.5f, 0.5f, red);
        Rounded(c, r, -0.74f, 0.38f, 1.58f, 0.24f, 0.6f, white);
        Line(c, r, -0.18f, -0.3f, 0.1f, -0.1f, 0.08f, white);
        Line(c, r, -0.12f, -0.48f, 0.22f, -0.25f, 0.08f, white);
    }

    // A red horseshoe magnet opening upwards with silver poles.
    private static void Magnet(Vector2 c, float r, Rectangle box, Color tint)
    {
        var red = Mix(Red, tint);
        var silver = Mix(Silver, tint);
        Arc(c, r, 0f, 0.05f, 0.28f, 0.8f, 0f, 180f, red);
        Rect(c, r, -0.8f, -0.45f, 0.52f, 0.52f, red);
        Rect(c, r, 0.28f, -0.45f, 0.52f, 0.52f, red);
        Rect(c, r, -0.8f, -0.82f, 0.52f, 0.38f, silver);
        Rect(c, r, 0.28f, -0.82f, 0.52f, 0.38f, silver);
    }

    // Two tanks on a back plate, each with a flame.
    private static void Jetpack(Vector2 c, float r, Rectangle box, Color tint)
    {
        var flame = Mix(Orange, tint);
        var core = Mix(Yellow, tint);
        Triangle(c, r, -0.62f, 0.45f, -0.22f, 0.45f, -0.42f, 0.98f, flame);
        Triangle(c, r, 0.22f, 0.45f, 0.62f, 0.45f, 0.42f, 0.98f, flame);
        Triangle(c, r, -0.52f, 0.45f, -0.32f, 0.45f, -0.42f, 0.75f, core);
        Triangle(c, r, 0.32f, 0.45f, 0.52f, 0.45f, 0.42f, 0.75f, core);
        Rounded(c, r, -0.25f, -0.6f, 0.5f, 1.0f, 0.3f, Mix(Dark, tint));
        Rounded(c, r, -0.72f, -0.82f, 0.6f, 1.32f, 0.6f, Mix(Steel, tint));
        Rounded(c, r, 0.12f, -0.82f, 0.6f, 1.32f, 0.6f, Mix(Steel, tint));
        Rounded(c, r, -0.62f, -0.7f, 0.16f, 0.9f, 0.8f, Mix(Silver, tint));
        Rounded(c, r, 0.22f, -0.7f, 0.16f, 0.9f, 0.8f, Mix(Silver, tint));
        Rect(c, r, -0.72f, 0.3f, 1.44f, 0.16f, Mix(Red, tint));
    }

    // "×2" on a green badge.
    private static void Multiplier(Vector2 c, float r, Rectangle box, Color tint)
    {
        var white = Mix(White, tint);
        Circle(c, r, 0f, 0f, 0.96f, Mix(DarkGreen, tint));
        Circle(c, r, 0f, 0f, 0.84f, Mix(Green, tint));
        Line(c, r, -0.58f, -0.16f, -0.16f, 0.3f, 0.16f, white);
        Line(c, r, -0.58f, 0.3f, -0.16f, -0.16f, 0.16f, white);
        Two(c, r, 0.3f, 0.02f, 0.5f, 0.17f, white);
    }

    // A low bike seen from the side over its glowing hover pad: exhaust, seat, windshield and handlebar.
    private static void Hoverbike(Vector2 c, float r, Rectangle box, Color tint)
    {
        Triangle(c, r, -0.98f, 0.08f, -0.64f, -0.1f, -0.64f, 0.26f, Mix(Orange, tint));
        Ellipse(c, r, 0f, 0.5f, 0.66f, 0.13f, Mix(Cyan, tint));
        Capsule(c, r, -0.62f, 0.08f, 0.5f, 0.08f, 0.4f, Mix(Red, tint));
        Triangle(c, r, 0.45f, -0.12f, 0.95f, 0.16f, 0.45f, 0.28f, Mix(Red, tint));
        Capsule(c, r, -0.5f, -0.16f, 0.0f, -0.16f, 0.16f, Mix(Dark, tint));
        Triangle(c, r, 0.3f, -0.1f, 0.62f, -0.1f, 0.42f, -0.46f, Mix(Cyan, tint));
        Line(c, r, 0.2f, -0.1f, 0.28f, -0.42f, 0.1f, Mix(Steel, tint));
        Capsule(c, r, 0.14f, -0.44f, 0.36f, -0.44f, 0.1f, Mix(Dark, tint));
        Circle(c, r, 0.74f, 0.12f, 0.08f, Mix(Yellow, tint));
    }

    // An up arrow on a gold badge: the score counts faster.
    private static void ScoreBooster(Vector2 c, float r, Rectangle box, Color tint)
    {
        var white = Mix(White, tint);
        Circle(c, r, 0f, 0f, 0.96f, Mix(DarkGold, tint));
        Circle(c, r, 0f, 0f, 0.84f, Mix(Purple, tint));
        Triangle(c, r, 0f, -0.62f, -0.45f, -0.08f, 0.45f, -0.08f, white);
        Rect(c, r, -0.17f, -0.12f, 0.34f, 0.64f, white);
    }

    // A round pad on legs, its springs showing.
    private static void Trampoline(Vector2 c, float r, Rectangle box, Color tint)
    {
        var legs = Mix(Steel, tint);
        Line(c, r, -0.7f, 0f, -0.8f, 0.7f, 0.14f, legs);
        Line(c, r, 0.7f, 0f, 0.8f, 0.7f, 0.14f, legs);
        for (var k = 0; k < 4; k++)
        {
            var x = -0.45f + 0.3f * k;
            Line(c, r, x, 0.1f, x + 0.12f, 0.28f, 0.07f, legs);
            Line(c, r, x + 0.12f, 0.28f, x, 0.46f, 0.07f, legs);
        }
        Ellipse(c, r, 0f, -0.02f, 0.9f, 0.3f, Mix(Blue, tint));
        Ellipse(c, r, 0f, -0.06f, 0.72f, 0.2f, Mix(Cyan, tint));
    }

    // Two balloons on their strings, a red one in front.
    private static void Balloon(Vector2 c, float r, Rectangle box, Color tint)
    {
        var cord = Mix(White, tint);
        Line(c, r, 0.35f, -0.05f, 0f, 0.95f, 0.05f, cord);
        Line(c, r, -0.2f, 0.18f, 0f, 0.95f, 0.05f, cord);
        Ellipse(c, r, 0.35f, -0.45f, 0.38f, 0.46f, Mix(Blue, tint));
        Ellipse(c, r, -0.2f, -0.25f, 0.42f, 0.5f, Mix(Red, tint));
        Triangle(c, r, -0.2f, 0.22f, -0.3f, 0.34f, -0.1f, 0.34f, Mix(DarkRed, tint));
        Ellipse(c, r, -0.34f, -0.45f, 0.1f, 0.15f, Mix(White, tint));
    }
}

/*
 * Paints each control symbol from filled shapes laid over one another, and registers it under a
 * string id. VectorIcons calls AddTo once while it builds its table, then finds the drawing by id
 * and passes it the centre, the half side r, the box and the tint. Positions are fractions of r
 * with y down, so one set of numbers fits any size, and the box itself goes unread here. Nothing
 * is kept between draws. Only the avatar mixes palette colours with the tint.
 */
using System.Numerics;
using Raylib_cs;
using static Zorvan.Desktop.Interface.Icons.IconPalette;

namespace Zorvan.Desktop.Interface.Icons;

/// <summary>
/// Button symbols in one colour (white, so the image's colour is the symbol's): pause, play, close, home, settings gear,
/// sound and music on and off, shop cart, globe, the tutorial's arrow and the speed-up chevrons; and the stand-in avatar.
/// </summary>
internal static class ControlIcons
{
    private const int gearTeeth = 8;

    /// <summary>
    /// Dictionary.Add throws on an id already present, and the other icon families fill the same
    /// table, so an id must be unique across them all. The table is built in a static initializer,
    /// so a clash would break the first use of VectorIcons.
    /// </summary>
    public static void AddTo(Dictionary<string, IconDrawing> table)
    {
        table.Add("pause", Pause);
        table.Add("play", Play);
        table.Add("record", (c, r, box, tint) => Raylib.DrawCircleV(c, r * 0.72f, tint));
        table.Add("stop", (c, r, box, tint) => Rounded(c, r, -0.6f, -0.6f, 1.2f, 1.2f, 0.2f, tint));
        table.Add("arrow", Arrow);
        table.Add("speedUp", SpeedUp);
        table.Add("close", Close);
        table.Add("home", Home);
        table.Add("gear", Gear);
        // The lambda fixes the on flag, which IconDrawing has no parameter for, so both states
        // share one drawing.
        table.Add("soundOn", (c, r, box, tint) => Speaker(c, r, tint, on: true));
        table.Add("soundOff", (c, r, box, tint) => Speaker(c, r, tint, on: false));
        table.Add("musicOn", (c, r, box, tint) => Note(c, r, tint, on: true));
        table.Add("musicOff", (c, r, box, tint) => Note(c, r, tint, on: false));
        table.Add("shop", Cart);
        table.Add("globe", Globe);
        table.Add("avatar", Avatar);
    }

    private static void Pause(Vector2 c, float r, Rectangle box, Color tint)
    {
        Rounded(c, r, -0.6f, -0.7f, 0.4f, 1.4f, 0.4f, tint);
        Rounded(c, r, 0.2f, -0.7f, 0.4f, 1.4f, 0.4f, tint);
    }

    private static void Play(Vector2 c, float r, Rectangle box, Color tint) =>
        Triangle(c, r, -0.5f, -0.7f, -0.5f, 0.7f, 0.7f, 0f, tint);

    // Pointing left; the tutorial turns it to the way it asks for.
    private static void Arrow(Vector2 c, float r, Rectangle box, Color tint)
    {
        Triangle(c, r, -0.9f, 0f, -0.15f, -0.75f, -0.15f, 0.75f, tint);
        // The shaft starts at -0.25, 0.1r past the head's base at -0.15, so no seam opens between
        // them.
        Rounded(c, r, -0.25f, -0.26f, 1.1f, 0.52f, 0.4f, tint);
    }

    // Two chevrons pointing up the track.
    private static void SpeedUp(Vector2 c, float r, Rectangle box, Color tint)
    {
        // Each y gives a tip at y - 0.3 and feet at y + 0.36: -0.38 spans -0.68 to -0.02 and 0.32
        // spans 0.02 to 0.68, which balances the pair about the centre.
        foreach (var y in new[] { -0.38f, 0.32f })
        {
            Capsule(c, r, -0.72f, y + 0.36f, 0f, y - 0.3f, 0.24f, tint);
            Capsule(c, r, 0f, y - 0.3f, 0.72f, y + 0.36f, 0.24f, tint);
        }
    }

    private static void Close(Vector2 c, float r, Rectangle box, Color tint)
    {
        Capsule(c, r, -0.55f, -0.55f, 0.55f, 0.55f, 0.28f, tint);
        Capsule(c, r, -0.55f, 0.55f, 0.55f, -0.55f, 0.28f, tint);
    }

    // Roof, chimney and walls with the door left open, so the button shows through it.
    private static void Home(Vector2 c, float r, Rectangle box, Color tint)
    {
        Triangle(c, r, -0.9f, -0.05f, 0f, -0.85f, 0.9f, -0.05f, tint);
        Rect(c, r, 0.4f, -0.72f, 0.2f, 0.4f, tint);
        Rect(c, r, -0.65f, -0.08f, 0.45f, 0.88f, tint);
        Rect(c, r, 0.2f, -0.08f, 0.45f, 0.88f, tint);
        // The lintel stops at 0.3 while the walls run down to 0.8, leaving a doorway 0.4r wide and
        // 0.5r high.
        Rect(c, r, -0.2f, -0.08f, 0.4f, 0.38f, tint);
    }

    private static void Gear(Vector2 c, float r, Rectangle box, Color tint)
    {
        for (var k = 0; k < gearTeeth; k++)
        {
            var angle = k * 360f / gearTeeth;
            var tooth = new Rectangle(c.X, c.Y, r * 1.8f, r * 0.34f);
            // The origin is half the bar's size, so the bar turns about its own middle, which sits
            // on c, and reaches 0.9r to either side. That is 0.18r beyond the ring's outer edge.
            Raylib.DrawRectanglePro(tooth, new Vector2(r * 0.9f, r * 0.17f), angle, tint);
        }
        Arc(c, r, 0f, 0f, 0.3f, 0.72f, 0f, 360f, tint);
    }

    private static void Speaker(Vector2 c, float r, Color tint, bool on)
    {
        Rect(c, r, -0.85f, -0.28f, 0.36f, 0.56f, tint);
        Quad(At(c, r, -0.52f, -0.28f), At(c, r, 0.05f, -0.75f), At(c, r, 0.05f, 0.75f), At(c, r, -0.52f, 0.28f), tint);
        if (on)
        {
            Arc(c, r, 0.05f, 0f, 0.3f, 0.44f, -50f, 50f, tint);
            Arc(c, r, 0.05f, 0f, 0.6f, 0.74f, -50f, 50f, tint);
        }
        else
        {
            Capsule(c, r, 0.32f, -0.3f, 0.88f, 0.3f, 0.16f, tint);
            Capsule(c, r, 0.32f, 0.3f, 0.88f, -0.3f, 0.16f, tint);
        }
    }

    // Two beamed quavers; crossed out when the music is off.
    private static void Note(Vector2 c, float r, Color tint, bool on)
    {
        Ellipse(c, r, -0.5f, 0.55f, 0.28f, 0.21f, tint);
        Ellipse(c, r, 0.42f, 0.4f, 0.28f, 0.21f, tint);
        // Each stem ends at the height of its note head's centre, so moving a head means changing
        // its stem's length too.
        Rect(c, r, -0.3f, -0.62f, 0.13f, 1.17f, tint);
        Rect(c, r, 0.62f, -0.78f, 0.13f, 1.18f, tint);
        Quad(At(c, r, -0.3f, -0.62f), At(c, r, 0.75f, -0.86f), At(c, r, 0.75f, -0.6f), At(c, r, -0.3f, -0.36f), tint);
        if (!on)
            Capsule(c, r, -0.85f, -0.85f, 0.85f, 0.85f, 0.16f, tint);
    }

    private static void Cart(Vector2 c, float r, Rectangle box, Color tint)
    {
        Capsule(c, r, -0.92f, -0.62f, -0.62f, -0.62f, 0.14f, tint);
        // A flat-ended line is enough here, as the handle's round end covers the corner where they
        // meet.
        Line(c, r, -0.62f, -0.62f, -0.4f, 0.3f, 0.14f, tint);
        Quad(At(c, r, -0.55f, -0.4f), At(c, r, 0.88f, -0.4f), At(c, r, 0.68f, 0.2f), At(c, r, -0.4f, 0.2f), tint);
        Capsule(c, r, -0.4f, 0.34f, 0.66f, 0.34f, 0.12f, tint);
        Circle(c, r, -0.3f, 0.66f, 0.15f, tint);
        Circle(c, r, 0.55f, 0.66f, 0.15f, tint);
    }

    private static void Globe(Vector2 c, float r, Rectangle box, Color tint)
    {
        Arc(c, r, 0f, 0f, 0.74f, 0.88f, 0f, 360f, tint);
        Rect(c, r, -0.06f, -0.8f, 0.12f, 1.6f, tint);
        Rect(c, r, -0.8f, -0.06f, 1.6f, 0.12f, tint);
        // At this height the ring spans about 0.61 to 0.77 from the middle, so ends at 0.68 stay
        // hidden within it.
        Line(c, r, -0.68f, -0.42f, 0.68f, -0.42f, 0.1f, tint);
        Line(c, r, -0.68f, 0.42f, 0.68f, 0.42f, 0.1f, tint);
        // The meridians bulge as the outline of an ellipse of half the globe's width.
        for (var k = 0; k < 12; k++)
        {
            // Twelve steps of 15 degrees run from -90 to 90, where the cosine is not negative;
            // negating x gives the left meridian.
            var a0 = (-90f + 15f * k) * MathF.PI / 180f;
            var a1 = (-90f + 15f * (k + 1)) * MathF.PI / 180f;
            Line(c, r, 0.42f * MathF.Cos(a0), 0.81f * MathF.Sin(a0), 0.42f * MathF.Cos(a1), 0.81f * MathF.Sin(a1), 0.1f, tint);
            Line(c, r, -0.42f * MathF.Cos(a0), 0.81f * MathF.Sin(a0), -0.42f * MathF.Cos(a1), 0.81f * MathF.Sin(a1), 0.1f, tint);
        }
    }

    // A light figure on a blue disc, for players without a picture.
    private static void Avatar(Vector2 c, float r, Rectangle box, Color tint)
    {
        Circle(c, r, 0f, 0f, 0.98f, Mix(Blue, tint));
        // With y down, 180 to 360 degrees is the upper half: shoulders that peak at 0.14, just
        // below the head's lowest point at 0.12.
        Sector(c, r, 0f, 0.72f, 0.58f, 180f, 360f, Mix(White, tint));
        Circle(c, r, 0f, -0.2f, 0.32f, Mix(White, tint));
    }
}

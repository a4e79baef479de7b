/*
 * Paints simplified national flags as icons. AddTo registers each painter through Card, which
 * turns a method taking a card and a tint into an IconDrawing. When the icon is drawn, Draw fits
 * the card into the box, runs the painter and puts the edge on top. Painters place things in
 * fractions of the card through Part, Point and Fill, and size round shapes and strokes by the
 * card's height so that they keep their form. Later shapes cover earlier ones, so backgrounds come
 * first.
 */
using System.Numerics;
using Raylib_cs;
using static Zorvan.Desktop.Interface.Icons.IconPalette;

namespace Zorvan.Desktop.Interface.Icons;

/// <summary>
/// The flag of each language ("flag-" and the language's short code), simplified to bands, crosses, discs and stars,
/// drawn as a 3 : 2 card centred in the image with a thin dark edge.
/// </summary>
internal static class FlagIcons
{
    private static readonly Color UnionBlue = new(1, 33, 105, 255);
    /// <summary>
    /// Also the red of the Russian, French, Spanish, Portuguese and Korean flags, so a change here
    /// shows in those too.
    /// </summary>
    private static readonly Color UnionRed = new(200, 16, 46, 255);
    private static readonly Color FranceBlue = new(0, 85, 164, 255);
    private static readonly Color RussiaBlue = new(0, 57, 166, 255);
    /// <summary>
    /// Portugal's ring uses this yellow as well.
    /// </summary>
    private static readonly Color SpainYellow = new(255, 196, 0, 255);
    private static readonly Color PortugalGreen = new(4, 106, 56, 255);
    private static readonly Color SaudiGreen = new(0, 108, 53, 255);
    private static readonly Color JapanRed = new(188, 0, 45, 255);
    private static readonly Color KoreaBlue = new(0, 71, 160, 255);
    /// <summary>
    /// Vietnam shares this red and the yellow below.
    /// </summary>
    private static readonly Color ChinaRed = new(222, 41, 16, 255);
    private static readonly Color ChinaYellow = new(255, 222, 0, 255);
    private static readonly Color GermanRed = new(221, 0, 0, 255);
    private static readonly Color GermanGold = new(255, 206, 0, 255);

    /// <summary>
    /// The names must be new to the table, as Add throws on a duplicate.
    /// </summary>
    public static void AddTo(Dictionary<string, IconDrawing> table)
    {
        table.Add("flag-EN", Card(UnitedKingdom));
        table.Add("flag-RU", Card(Russia));
        table.Add("flag-FR", Card(France));
        table.Add("flag-DE", Card(Germany));
        table.Add("flag-ES", Card(Spain));
        table.Add("flag-PT", Card(Portugal));
        table.Add("flag-SA", Card(SaudiArabia));
        table.Add("flag-JP", Card(Japan));
        table.Add("flag-KR", Card(Korea));
        table.Add("flag-CN", Card(China));
        table.Add("flag-VN", Card(Vietnam));
    }

    /// <summary>
    /// The centre and half side are dropped because a flag is fitted to the whole box rather than
    /// to its largest square. The closure is made once, at registration, and not at each drawing.
    /// </summary>
    private static IconDrawing Card(Action<Rectangle, Color> flag) => (c, r, box, tint) => Draw(box, tint, flag);

    private static void Draw(Rectangle box, Color tint, Action<Rectangle, Color> flag)
    {
        // The tighter side decides: a 90 by 90 box gives a 90 by 60 card with 15 free above and
        // below, and a 120 by 60 box gives the same card with 15 free on the left and right.
        var width = MathF.Min(box.Width, box.Height * 1.5f);
        var height = width / 1.5f;
        var card = new Rectangle(box.X + (box.Width - width) * 0.5f, box.Y + (box.Height - height) * 0.5f, width, height);
        flag(card, tint);
        // Painted last so that no flag covers it. Its thickness is 3% of the height (1.8 pixels at
        // 60) but at least one pixel, so it stays visible on small icons.
        Raylib.DrawRectangleLinesEx(card, MathF.Max(1f, height * 0.03f), Mix(new Color(0, 0, 0, 90), tint));
    }

    /// <summary>A part of the card given in fractions of its width and height.</summary>
    private static Rectangle Part(Rectangle card, float x, float y, float width, float height) =>
        new(card.X + card.Width * x, card.Y + card.Height * y, card.Width * width, card.Height * height);

    /// <summary>
    /// The fractions are of different sides, so equal steps are not equal distances: 0.1 across is
    /// 9 pixels on a 90 by 60 card, and 0.1 down is 6.
    /// </summary>
    private static Vector2 Point(Rectangle card, float x, float y) => new(card.X + card.Width * x, card.Y + card.Height * y);

    /// <summary>
    /// Mixes the tint in itself, so it needs the plain colour; one that has been through Mix would
    /// be tinted twice. Direct Raylib calls, Star and Diagonal need the mixed colour instead.
    /// </summary>
    private static void Fill(Rectangle card, float x, float y, float width, float height, Color color, Color tint) =>
        Raylib.DrawRectangleRec(Part(card, x, y, width, height), Mix(color, tint));

    private static void Bands(Rectangle card, Color tint, Color first, Color second, Color third, bool vertical)
    {
        // Each band is 0.001 longer than a third, so rounding cannot open a hairline between
        // neighbours; the next band is painted over the excess.
        for (var k = 0; k < 3; k++)
        {
            var color = k == 0 ? first : k == 1 ? second : third;
            if (vertical)
                Fill(card, k / 3f, 0f, 1f / 3f + 0.001f, 1f, color, tint);
            else
                Fill(card, 0f, k / 3f, 1f, 1f / 3f + 0.001f, color, tint);
        }
    }

    private static void Russia(Rectangle card, Color tint) => Bands(card, tint, White, RussiaBlue, UnionRed, vertical: false);

    private static void France(Rectangle card, Color tint) => Bands(card, tint, FranceBlue, White, UnionRed, vertical: true);

    private static void Germany(Rectangle card, Color tint) => Bands(card, tint, Black, GermanRed, GermanGold, vertical: false);

    private static void Spain(Rectangle card, Color tint)
    {
        Fill(card, 0f, 0f, 1f, 1f, UnionRed, tint);
        // Yellow over the middle half leaves a quarter of red above and below, which makes bands
        // of 1 : 2 : 1.
        Fill(card, 0f, 0.25f, 1f, 0.5f, SpainYellow, tint);
        Fill(card, 0.24f, 0.38f, 0.1f, 0.24f, UnionRed, tint);
    }

    private static void Portugal(Rectangle card, Color tint)
    {
        Fill(card, 0f, 0f, 0.4f, 1f, PortugalGreen, tint);
        Fill(card, 0.4f, 0f, 0.6f, 1f, UnionRed, tint);
        // The emblem sits on the seam between green and red, at 0.4 of the width.
        var centre = Point(card, 0.4f, 0.5f);
        Raylib.DrawRing(centre, card.Height * 0.17f, card.Height * 0.25f, 0f, 360f, 24, Mix(SpainYellow, tint));
        // The offsets are half the shield's size, which centres it. Its corners lie about 0.17 of
        // the height from the centre, so it just fills the ring's inner radius.
        Raylib.DrawRectangleRounded(new Rectangle(centre.X - card.Height * 0.11f, centre.Y - card.Height * 0.13f, card.Height * 0.22f, card.Height * 0.26f),
            0.5f, 4, Mix(White, tint));
        // Smaller by 0.04 of the height on each side, which leaves the white shield showing as a
        // border.
        Raylib.DrawRectangleRounded(new Rectangle(centre.X - card.Height * 0.07f, centre.Y - card.Height * 0.09f, card.Height * 0.14f, card.Height * 0.18f),
            0.5f, 4, Mix(UnionRed, tint));
    }

    // Green with a line of script over a sword.
    private static void SaudiArabia(Rectangle card, Color tint)
    {
        Fill(card, 0f, 0f, 1f, 1f, SaudiGreen, tint);
        var white = Mix(White, tint);
        var stroke = MathF.Max(1f, card.Height * 0.06f);
        for (var k = 0; k < 4; k++)
        {
            // The strokes start at 0.22, 0.37, 0.52 and 0.67 and are 0.1 long, leaving gaps of
            // 0.05; each carries an upright at its middle.
            var x = 0.22f + 0.15f * k;
            Raylib.DrawLineEx(Point(card, x, 0.42f), Point(card, x + 0.1f, 0.42f), stroke, white);
            Raylib.DrawLineEx(Point(card, x + 0.05f, 0.26f), Point(card, x + 0.05f, 0.42f), stroke, white);
        }
        Raylib.DrawLineEx(Point(card, 0.22f, 0.64f), Point(card, 0.8f, 0.64f), stroke, white);
        Raylib.DrawLineEx(Point(card, 0.72f, 0.56f), Point(card, 0.72f, 0.72f), stroke, white);
    }

    private static void Japan(Rectangle card, Color tint)
    {
        Fill(card, 0f, 0f, 1f, 1f, White, tint);
        // The radius is taken from the height, so the disc stays round and fills 60% of it.
        Raylib.DrawCircleV(Point(card, 0.5f, 0.5f), card.Height * 0.3f, Mix(JapanRed, tint));
    }

    // White with the red and blue circle and a trigram at each corner.
    private static void Korea(Rectangle card, Color tint)
    {
        Fill(card, 0f, 0f, 1f, 1f, White, tint);
        var centre = Point(card, 0.5f, 0.5f);
        var radius = card.Height * 0.25f;
        var red = Mix(UnionRed, tint);
        var blue = Mix(KoreaBlue, tint);
        // Angles run clockwise from the right, so 180 to 360 is the upper half and 0 to 180 the
        // lower.
        Raylib.DrawCircleSector(centre, radius, 180f, 360f, 24, red);
        Raylib.DrawCircleSector(centre, radius, 0f, 180f, 24, blue);
        // The two half-size discs turn the straight border into a wave: red dips into the blue
        // half on the left and blue rises into the red half on the right. They must follow the
        // sectors, which would otherwise cover them.
        Raylib.DrawCircleV(centre - new Vector2(radius * 0.5f, 0f), radius * 0.5f, red);
        Raylib.DrawCircleV(centre + new Vector2(radius * 0.5f, 0f), radius * 0.5f, blue);
        var black = Mix(Black, tint);
        var stroke = MathF.Max(1f, card.Height * 0.05f);
        for (var corner = 0; corner < 4; corner++)
        {
            // Bit 0 of the number picks left or right and bit 1 top or bottom: 0 is top-left, 1
            // top-right, 2 bottom-left and 3 bottom-right. Using the card's sides as the vector
            // points along its diagonal, about (0.83, 0.55) in size, and not at 45 degrees.
            var towards = Vector2.Normalize(new Vector2(corner % 2 == 0 ? -card.Width : card.Width, corner < 2 ? -card.Height : card.Height));
            // The direction turned by a quarter, along which the bars are laid.
            var across = new Vector2(-towards.Y, towards.X);
            for (var bar = 0; bar < 3; bar++)
            {
                // On a card 60 high the radius is 15 and the stroke 3, so the bars lie 21.75,
                // 26.85 and 31.95 from the centre: clear of the circle, with 2.1 between them.
                var middle = centre + towards * (radius * 1.45f + bar * stroke * 1.7f);
                Raylib.DrawLineEx(middle - across * radius * 0.42f, middle + across * radius * 0.42f, stroke, black);
            }
        }
    }

    private static void China(Rectangle card, Color tint)
    {
        Fill(card, 0f, 0f, 1f, 1f, ChinaRed, tint);
        var yellow = Mix(ChinaYellow, tint);
        // Star has no angle to set, so the small stars stand upright like the large one.
        Star(Point(card, 0.17f, 0.27f), card.Height * 0.16f, yellow);
        Star(Point(card, 0.34f, 0.1f), card.Height * 0.055f, yellow);
        Star(Point(card, 0.4f, 0.2f), card.Height * 0.055f, yellow);
        Star(Point(card, 0.4f, 0.35f), card.Height * 0.055f, yellow);
        Star(Point(card, 0.34f, 0.45f), card.Height * 0.055f, yellow);
    }

    private static void Vietnam(Rectangle card, Color tint)
    {
        Fill(card, 0f, 0f, 1f, 1f, ChinaRed, tint);
        // The centre is below the middle because a star reaches further up than down: it spans
        // about 0.23 to 0.77 of the height, which leaves equal margins.
        Star(Point(card, 0.5f, 0.53f), card.Height * 0.3f, Mix(ChinaYellow, tint));
    }

    // Blue with the white and red diagonal crosses under the white and red upright cross.
    private static void UnitedKingdom(Rectangle card, Color tint)
    {
        Fill(card, 0f, 0f, 1f, 1f, UnionBlue, tint);
        var white = Mix(White, tint);
        var red = Mix(UnionRed, tint);
        // Both white bands go down before either red one; otherwise the second white band would
        // cut through the first red one where they cross.
        Diagonal(card, card.Height * 0.1f, white, falling: true);
        Diagonal(card, card.Height * 0.1f, white, falling: false);
        Diagonal(card, card.Height * 0.035f, red, falling: true);
        Diagonal(card, card.Height * 0.035f, red, falling: false);
        // The upright cross comes after the diagonals to cover their meeting point. Its arms are
        // equally thick although their fractions differ, as the card is 1.5 times as wide as high:
        // on 90 by 60, a third of the height and 2/9 of the width are both 20 pixels. The red arms
        // work out at 12 each.
        Fill(card, 0f, 0.5f - 1f / 6f, 1f, 1f / 3f, White, tint);
        Fill(card, 0.5f - 1f / 9f, 0f, 2f / 9f, 1f, White, tint);
        Fill(card, 0f, 0.4f, 1f, 0.2f, UnionRed, tint);
        Fill(card, 0.5f - 1f / 15f, 0f, 2f / 15f, 1f, UnionRed, tint);
    }

    /// <summary>
    /// A band of half width <paramref name="half"/> along a diagonal of the card, cut at the card's edges (a line would
    /// overhang the corners).
    /// </summary>
    private static void Diagonal(Rectangle card, float half, Color color, bool falling)
    {
        var w = card.Width;
        var h = card.Height;
        var length = MathF.Sqrt(w * w + h * h);
        // How far along the top and side edges the band's border lies from the corner, for a
        // distance of half measured square to the diagonal. On a 90 by 60 card the diagonal is
        // about 108.2, so a half width of 6 gives dx of about 10.8 and dy of about 7.2.
        var dx = half * length / h;
        var dy = half * length / w;
        // Corners of the band in the card's own frame for the diagonal from top-left to bottom-right.
        Span<Vector2> band =
        [
            new(0f, 0f), new(dx, 0f), new(w, h - dy), new(w, h), new(w - dx, h), new(0f, dy),
        ];
        // Moves the corners to the card's place on screen; for the rising diagonal x is mirrored
        // first, so the band runs from top-right to bottom-left.
        for (var i = 0; i < band.Length; i++)
        {
            var p = band[i];
            band[i] = new Vector2(card.X + (falling ? p.X : w - p.X), card.Y + p.Y);
        }
        // A fan of four triangles from the first corner fills the six-sided band, which works
        // because the shape is convex.
        for (var i = 1; i < band.Length - 1; i++)
            Raylib.DrawTriangle(band[0], band[i], band[i + 1], color);
    }
}

using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>What is painted or fixed on a board's top, by name, laid out on the surface its shape gives.</summary>
public static class BoardDecorations
{
    private const float paint = 0.012f;

    public static IReadOnlyDictionary<string, Action<BoardCanvas, DeckArea>> All { get; } = new Dictionary<string, Action<BoardCanvas, DeckArea>>
    {
        ["none"] = (_, _) => { },
        ["stripes"] = Stripes,
        ["stars"] = Stars,
        ["lightning"] = Lightning,
        ["flames"] = Flames,
        ["checker"] = Checker,
        ["dots"] = Dots,
        ["strings"] = Strings,
        ["eye"] = Eye,
        ["scutes"] = Scutes,
        ["racing"] = Racing,
    };

    // Three bands across the deck.
    private static void Stripes(BoardCanvas c, DeckArea a)
    {
        for (var i = -1; i <= 1; i++)
            c.Plate("Stripe" + (i + 1), c.Palette.Trim, 0f, a.Z + i * a.Length * 0.3f, a.Width, a.Length * 0.08f, a.Top + paint / 2f, paint);
    }

    // Small glowing diamonds scattered like stars.
    private static void Stars(BoardCanvas c, DeckArea a)
    {
        ReadOnlySpan<(float X, float Z, float Size)> stars = [(-0.3f, 0.35f, 0.1f), (0.25f, 0.15f, 0.14f), (-0.1f, -0.1f, 0.08f), (0.3f, -0.3f, 0.1f), (-0.28f, -0.42f, 0.12f)];
        for (var i = 0; i < stars.Length; i++)
        {
            var size = stars[i].Size * a.Width * 2.5f;
            c.Part("Star" + i, Mesh.Cube, c.Palette.Glow, new(stars[i].X * a.Width, a.Top + paint / 2f, a.Z + stars[i].Z * a.Length),
                new(size, paint, size), new(0f, 45f, 0f));
        }
    }

    // A zigzag bolt down the middle.
    private static void Lightning(BoardCanvas c, DeckArea a)
    {
        for (var i = 0; i < 3; i++)
            c.Part("Bolt" + i, Mesh.Cube, c.Palette.Glow, new((i % 2 == 0 ? -0.12f : 0.12f) * a.Width, a.Top + paint / 2f, a.Z + (0.3f - 0.3f * i) * a.Length),
                new(a.Width * 0.18f, paint, a.Length * 0.36f), new(0f, i % 2 == 0 ? 35f : -35f, 0f));
    }

    // Tongues of flame licking back from the nose, long and short in turn.
    private static void Flames(BoardCanvas c, DeckArea a)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = (-0.36f + 0.24f * i) * a.Width;
            var length = a.Length * (i % 2 == 0 ? 0.55f : 0.4f);
            c.Part("Flame" + i, Mesh.Sphere, i % 2 == 0 ? c.Palette.Trim : c.Palette.Glow, new(x, a.Top, a.Z + a.Length / 2f - length / 2f),
                new(a.Width * 0.2f, paint * 2f, length));
        }
    }

    // A two-by-four chequer of trim squares.
    private static void Checker(BoardCanvas c, DeckArea a)
    {
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 2; column++)
                if ((row + column) % 2 == 0)
                    c.Plate($"Check{row}{column}", c.Palette.Trim, (column - 0.5f) * a.Width / 2f, a.Z + (row - 1.5f) * a.Length / 4f,
                        a.Width / 2f, a.Length / 4f, a.Top + paint / 2f, paint);
    }

    // Round glowing dots in two staggered rows.
    private static void Dots(BoardCanvas c, DeckArea a)
    {
        for (var i = 0; i < 6; i++)
            c.Disc("Dot" + i, c.Palette.Glow, (i % 2 == 0 ? -0.25f : 0.25f) * a.Width, a.Z + (-0.4f + 0.16f * i) * a.Length,
                a.Width * 0.28f, a.Top + paint / 2f, paint);
    }

    // Four metal strings from the bridge along the neck.
    private static void Strings(BoardCanvas c, DeckArea a)
    {
        for (var i = 0; i < 4; i++)
            c.Plate("String" + i, c.Palette.Metal, (-0.36f + 0.24f * i) * a.Width, a.Z, 0.012f, a.Length, a.Top + paint / 2f, paint);
    }

    // The watchful eye: its white, the pupil, the brow and the long tail line.
    private static void Eye(BoardCanvas c, DeckArea a)
    {
        var p = c.Palette;
        c.Part("EyeWhite", Mesh.Sphere, p.Trim, new(0f, a.Top, a.Z + a.Length * 0.1f), new(a.Width * 0.7f, paint * 2f, a.Length * 0.22f));
        c.Disc("Pupil", p.Dark, 0f, a.Z + a.Length * 0.1f, a.Width * 0.32f, a.Top + paint, paint);
        c.Plate("Brow", p.Dark, 0f, a.Z + a.Length * 0.27f, a.Width * 0.8f, a.Length * 0.035f, a.Top + paint / 2f, paint);
        c.Plate("TearLine", p.Dark, -a.Width * 0.12f, a.Z - a.Length * 0.12f, a.Width * 0.08f, a.Length * 0.22f, a.Top + paint / 2f, paint);
        c.Plate("Tail", p.Dark, a.Width * 0.1f, a.Z - a.Length * 0.05f, a.Width * 0.06f, a.Length * 0.2f, a.Top + paint / 2f, paint);
    }

    // The plates of a turtle's shell: a row down the middle flanked by two on each side.
    private static void Scutes(BoardCanvas c, DeckArea a)
    {
        for (var i = 0; i < 3; i++)
            c.Disc("ScuteMiddle" + i, c.Palette.Trim, 0f, a.Z + (i - 1) * a.Length * 0.36f, a.Width * 0.36f, a.Top + paint / 2f, paint);
        for (var i = 0; i < 4; i++)
            c.Disc("ScuteSide" + i, c.Palette.Glow, (i % 2 == 0 ? -0.32f : 0.32f) * a.Width, a.Z + (i < 2 ? 0.2f : -0.2f) * a.Length,
                a.Width * 0.26f, a.Top + paint / 2f, paint);
    }

    // Two stripes along the length and a number disc.
    private static void Racing(BoardCanvas c, DeckArea a)
    {
        c.Plate("RacingL", c.Palette.Trim, -a.Width * 0.14f, a.Z, a.Width * 0.12f, a.Length, a.Top + paint / 2f, paint);
        c.Plate("RacingR", c.Palette.Trim, a.Width * 0.14f, a.Z, a.Width * 0.12f, a.Length, a.Top + paint / 2f, paint);
        c.Disc("NumberDisc", c.Palette.Glow, 0f, a.Z - a.Length * 0.3f, a.Width * 0.35f, a.Top + paint, paint);
    }
}

/*
 * Builds the body of one board out of cubes, discs, spheres and similar pieces, chosen by name
 * from a table of functions. The chosen function reads length, width and palette from the canvas,
 * adds its pieces there in world units with +z towards the nose and the standing surface at y = 0,
 * and keeps no state of its own. It returns the area's centre along z, its width, its length and,
 * where needed, its top; the functions in BoardDecorations take such an area, so the shape has to
 * run before the decoration. Sizes are mostly fractions of length or width, so a body scales with
 * its board.
 */
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>The board bodies by name; each builds its deck, rims and hover pads and gives back the surface to decorate.</summary>
public static class BoardShapes
{
    /// <summary>
    /// The default deck depth: a plain deck fills y = -t to 0, so -t / 2 centres a part within it
    /// and -t is its underside.
    /// </summary>
    private const float t = BoardCanvas.thickness;

    /// <summary>
    /// Keys match by exact case, and a repeated key in this initialiser would silently replace the
    /// earlier entry.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<BoardCanvas, DeckArea>> All { get; } = new Dictionary<string, Func<BoardCanvas, DeckArea>>
    {
        ["classic"] = Classic,
        ["rocket"] = Rocket,
        ["split"] = Split,
        ["arrow"] = Arrow,
        ["thrusters"] = Thrusters,
        ["bunny"] = Bunny,
        ["guitar"] = Guitar,
        ["wings"] = Wings,
        ["shell"] = Shell,
        ["turbo"] = Turbo,
    };

    // A rounded deck on a trim rim, two pads.
    private static DeckArea Classic(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        c.RoundDeck("Deck", p.Deck, 0f, 0f, w, l);
        // Its top is the deck's underside, so only the 3% of width beyond each side shows from
        // above.
        c.Plate("Rim", p.Trim, 0f, 0f, w * 1.06f, (l - w) * 1.02f, -t, 0.025f);
        Pads(c, 0.3f);
        // The length l - w is the straight part between the round ends, which keeps decorations
        // off the curves.
        return new(0f, w * 0.8f, l - w);
    }

    // A space deck: a pointed nose with a glowing cockpit, two tail fins.
    private static DeckArea Rocket(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        var body = l * 0.68f;
        c.Plate("Deck", p.Deck, 0f, -l / 2f + body / 2f, w, body);
        // A square turned 45 degrees is as wide as its diagonal, so a side of w / sqrt(2) gives
        // corners exactly w apart. Centred on the deck's front edge, it meets both deck sides and
        // puts its tip w / 2 ahead.
        var side = w / MathF.Sqrt(2f);
        c.Part("Nose", Mesh.Cube, p.Deck, new(0f, -t / 2f, -l / 2f + body), new(side, t, side), new(0f, 45f, 0f));
        c.Part("Cockpit", Mesh.Sphere, p.Glow, new(0f, 0f, -l / 2f + body + w * 0.2f), new(w * 0.28f, 0.06f, w * 0.36f));
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            c.Part(x < 0f ? "FinL" : "FinR", Mesh.Wedge, p.Trim, new(x * w * 0.45f, 0.06f, -l * 0.42f), new(0.03f, 0.14f, l * 0.18f), new(0f, 180f, 0f));
        // Centred on the rear edge, so half of it shows behind the deck; the top at -0.005 keeps
        // the other half hidden inside.
        c.Disc("Exhaust", p.Glow, 0f, -l / 2f, w * 0.5f, -0.005f, 0.05f);
        Pads(c, 0.25f);
        // The plate runs from -0.5l to 0.18l, so the area is centred at -0.16l, not at the origin.
        return new(-l / 2f + body / 2f, w * 0.8f, body * 0.85f);
    }

    // Two rails side by side, held by cross bars; a pad under each rail.
    private static DeckArea Split(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        var rail = w * 0.42f;
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = x < 0f ? "RailL" : "RailR";
            // The centres lie at 0.29w either side, so the outer edges reach 0.5w and a gap of
            // 0.16w stays open in the middle.
            c.RoundDeck(name, p.Deck, x * (w - rail) / 2f, 0f, rail, l);
            c.Pad(name + "Pad", x * (w - rail) / 2f, 0f, rail * 0.9f);
        }
        // The bars lie between y = -0.05 and -0.01, within the rails' depth, so they show only
        // across the gap.
        c.Plate("BarFront", p.Trim, 0f, l * 0.3f, w * 0.9f, 0.06f, -0.01f, 0.04f);
        c.Plate("BarBack", p.Trim, 0f, -l * 0.3f, w * 0.9f, 0.06f, -0.01f, 0.04f);
        return new(0f, w * 0.9f, l * 0.5f);
    }

    // A fast deck: pointed nose, swept tail wings and a fin.
    private static DeckArea Arrow(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        var body = l * 0.72f;
        c.Plate("Deck", p.Deck, 0f, -l / 2f + body / 2f, w * 0.8f, body);
        // The same diagonal rule as in Rocket, for a deck 0.8w wide.
        var side = w * 0.8f / MathF.Sqrt(2f);
        c.Part("Nose", Mesh.Cube, p.Deck, new(0f, -t / 2f, -l / 2f + body), new(side, t, side), new(0f, 45f, 0f));
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            c.Part(x < 0f ? "WingL" : "WingR", Mesh.Cube, p.Trim, new(x * w * 0.38f, -t / 2f, -l * 0.32f), new(w * 0.35f, t * 0.8f, l * 0.22f), new(0f, x * 30f, 0f));
        c.Part("Fin", Mesh.Wedge, p.Trim, new(0f, 0.08f, -l * 0.42f), new(0.03f, 0.16f, l * 0.14f), new(0f, 180f, 0f));
        Pads(c, 0.28f);
        return new(-l / 2f + body / 2f, w * 0.7f, body * 0.9f);
    }

    // A heavy, thick deck with a thruster along each side.
    private static DeckArea Thrusters(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        // The depth grows downwards from y = 0, so the thicker deck does not raise the rider.
        c.Plate("Deck", p.Deck, 0f, 0f, w * 0.78f, l * 0.92f, 0f, t * 1.8f);
        c.Plate("Bevel", p.Trim, 0f, 0f, w * 0.82f, l * 0.96f, -t * 0.6f, t * 0.5f);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = x < 0f ? "ThrusterL" : "ThrusterR";
            var at = x * w * 0.45f;
            // A cylinder's height is its y size, so the 90 degree pitch lays the 0.6l along the
            // board. It then spans z = -0.35l to 0.25l.
            c.Part(name, Mesh.Cylinder, p.Metal, new(at, -t * 0.9f, -l * 0.05f), new(w * 0.2f, l * 0.6f, w * 0.2f), new(90f, 0f, 0f));
            // Centred just behind the cylinder's rear end. A cone's ends differ, so the sign of
            // this pitch decides which way it points.
            c.Part(name + "Flame", Mesh.Cone, p.Glow, new(at, -t * 0.9f, -l * 0.4f), new(w * 0.16f, l * 0.12f, w * 0.16f), new(-90f, 0f, 0f));
        }
        Pads(c, 0.3f);
        return new(0f, w * 0.7f, l * 0.8f);
    }

    // A rounded deck with long ears at the nose and a puff of a tail.
    private static DeckArea Bunny(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        c.RoundDeck("Deck", p.Deck, 0f, 0f, w, l);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = x < 0f ? "EarL" : "EarR";
            c.Part(name, Mesh.Capsule, p.Deck, new(x * w * 0.26f, 0.2f, l / 2f - w * 0.45f), new(0.3f, 0.46f, 0.12f), new(-20f, 0f, -x * 14f));
            c.Part(name + "Inside", Mesh.Capsule, p.Trim, new(x * w * 0.26f, 0.2f, l / 2f - w * 0.45f + 0.02f), new(0.16f, 0.36f, 0.06f), new(-20f, 0f, -x * 14f));
        }
        c.Part("Tail", Mesh.Sphere, p.Trim, new(0f, 0.02f, -l / 2f), new(w * 0.45f, w * 0.45f, w * 0.45f));
        Pads(c, 0.3f);
        // The area ends 0.8w short of the nose, clear of the ears, which stand 0.45w from it.
        return new(0f, w * 0.8f, l - w * 1.6f);
    }

    // A guitar: the body at the back, the neck forward to a head with tuning pegs.
    private static DeckArea Guitar(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        c.Disc("BodyLower", p.Deck, 0f, -l * 0.3f, w * 1.15f);
        c.Disc("BodyUpper", p.Deck, 0f, -l * 0.08f, w * 0.95f);
        c.Plate("Guard", p.Trim, w * 0.18f, -l * 0.2f, w * 0.3f, w * 0.5f, 0.005f, 0.01f);
        c.Plate("Neck", p.Trim, 0f, l * 0.2f, w * 0.3f, l * 0.5f, 0f, t * 0.8f);
        c.Plate("Head", p.Deck, 0f, l * 0.46f, w * 0.42f, l * 0.09f);
        for (var i = 0; i < 3; i++)
            foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
                c.Part($"Peg{(x < 0f ? "L" : "R")}{i}", Mesh.Cylinder, p.Metal, new(x * w * 0.25f, -t / 2f, l * 0.43f + i * l * 0.025f), new(0.04f, 0.04f, 0.04f), new(0f, 0f, 90f));
        c.Plate("Bridge", p.Dark, 0f, -l * 0.33f, w * 0.4f, 0.04f, 0.015f, 0.02f);
        // The pads are placed by hand because the neck is only 0.3w wide, too narrow for the size
        // Pads uses by default.
        c.Pad("PadBack", 0f, -l * 0.3f, w * 0.6f);
        c.Pad("PadFront", 0f, l * 0.15f, w * 0.3f);
        // The area runs from -0.34l, by the bridge, to 0.28l on the neck, and is as wide as the
        // neck. Its top is the guard's top, so strings lie over the guard.
        return new(-l * 0.03f, w * 0.3f, l * 0.62f, 0.005f);
    }

    // A narrow gold deck carried by two swept wings of long feathers.
    private static DeckArea Wings(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        c.RoundDeck("Deck", p.Deck, 0f, 0f, w * 0.55f, l);
        // Each wing fans three feathers out and back from the deck's side, the longest swept the least.
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            for (var i = 0; i < 3; i++)
            {
                // The angle is measured from straight back, so 70 points almost sideways. The
                // three feathers get 70, 50 and 30 degrees with lengths 0.32l, 0.28l and 0.24l.
                var sweep = 70f - 20f * i;
                var length = l * (0.32f - 0.04f * i);
                var radians = sweep * MathF.PI / 180f;
                // A part is placed by its centre, so half the feather's length is added along its
                // direction from a root at 0.25w, just inside the deck's side at 0.275w. For the
                // first feather on the right, x = 0.25w + 0.15l and z = 0.065l. The yaw must use
                // the same angle, or the root would leave the deck. Each feather sits 0.01 lower
                // than the last, which keeps their overlapping faces apart.
                c.Part($"Feather{(x < 0f ? "L" : "R")}{i}", Mesh.Cube, i == 1 ? p.Trim : p.Deck,
                    new(x * (w * 0.25f + MathF.Sin(radians) * length / 2f), -t * 0.6f - 0.01f * i, l * 0.12f - MathF.Cos(radians) * length / 2f),
                    new(w * 0.2f, t * 0.5f, length), new(0f, -x * sweep, 0f));
            }
        Pads(c, 0.3f, 0.5f);
        return new(0f, w * 0.45f, l - w * 0.55f);
    }

    // A sea turtle's shell with four flippers and a head at the nose.
    private static DeckArea Shell(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        // Half the height equals the drop of the centre, so the dome just touches y = 0 at its
        // middle.
        c.Part("Shell", Mesh.Sphere, p.Deck, new(0f, -0.05f, 0f), new(w, 0.1f, l * 0.82f));
        c.Part("Rim", Mesh.Sphere, p.Trim, new(0f, -0.07f, 0f), new(w * 1.04f, 0.06f, l * 0.86f));
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var side = x < 0f ? "L" : "R";
            // The opposite yaw signs make the front flippers reach forward and the back ones
            // trail.
            c.Part("FlipperFront" + side, Mesh.Sphere, p.Trim, new(x * w * 0.5f, -0.07f, l * 0.22f), new(w * 0.42f, 0.04f, w * 0.2f), new(0f, x * -30f, 0f));
            c.Part("FlipperBack" + side, Mesh.Sphere, p.Trim, new(x * w * 0.38f, -0.07f, -l * 0.34f), new(w * 0.26f, 0.04f, w * 0.15f), new(0f, x * 35f, 0f));
        }
        c.Part("Head", Mesh.Sphere, p.Trim, new(0f, -0.05f, l * 0.47f), new(w * 0.26f, 0.1f, w * 0.3f));
        Pads(c, 0.28f, 0.5f);
        return new(0f, w * 0.75f, l * 0.6f);
    }

    // A broad racing deck with two jet turbines at the back.
    private static DeckArea Turbo(BoardCanvas c)
    {
        var (l, w, p) = (c.Length, c.Width, c.Palette);
        // Shifted forward, the deck spans -0.42l to 0.5l and leaves the tail free for the spoiler.
        c.RoundDeck("Deck", p.Deck, 0f, l * 0.04f, w * 0.72f, l * 0.92f);
        c.Plate("Spoiler", p.Trim, 0f, -l * 0.46f, w, 0.08f, 0.06f, 0.03f);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = x < 0f ? "TurbineL" : "TurbineR";
            var at = x * w * 0.36f;
            c.Part(name, Mesh.Cylinder, p.Trim, new(at, -0.03f, -l * 0.3f), new(w * 0.28f, l * 0.34f, w * 0.28f), new(90f, 0f, 0f));
            // The turbine spans -0.47l to -0.13l, so this thin disc caps its front end.
            c.Part(name + "Intake", Mesh.Cylinder, p.Dark, new(at, -0.03f, -l * 0.13f), new(w * 0.22f, 0.02f, w * 0.22f), new(90f, 0f, 0f));
            c.Part(name + "Flame", Mesh.Cone, p.Glow, new(at, -0.03f, -l * 0.52f), new(w * 0.2f, l * 0.12f, w * 0.2f), new(-90f, 0f, 0f));
            c.Part(name + "Post", Mesh.Cube, p.Dark, new(x * w * 0.46f, 0.04f, -l * 0.46f), new(0.03f, 0.08f, 0.03f));
        }
        Pads(c, 0.32f, 0.45f);
        return new(l * 0.08f, w * 0.6f, l * 0.6f);
    }

    // A pad at each end, <paramref name="at"/> of the length from the middle.
    private static void Pads(BoardCanvas c, float at, float size = 0.6f)
    {
        // Both fractions are of the canvas's full length and width, not of the deck drawn, so
        // narrower decks pass a smaller size: Wings uses 0.5 under a deck 0.55w wide.
        c.Pad("PadFront", 0f, c.Length * at, c.Width * size);
        c.Pad("PadBack", 0f, -c.Length * at, c.Width * size);
    }
}

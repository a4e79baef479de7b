using System.Numerics;
using Raylib_cs;
using static Zorvan.Desktop.Interface.Icons.IconPalette;

namespace Zorvan.Desktop.Interface.Icons;

/// <summary>Pictures that cover the whole screen rather than a button: the cracked glass of a crash.</summary>
internal static class EffectIcons
{
    /// <summary>Where the blow struck, as a fraction of the box from its top left.</summary>
    private static readonly Vector2 impact = new(0.58f, 0.38f);

    /// <summary>
    /// The cracks running out from the blow: each a direction (radians, screen y down) and the bends along it as
    /// (fraction of the way to the box's edge, sideways turn in radians). Fixed, so the glass breaks the same way.
    /// </summary>
    private static readonly (float Angle, (float At, float Turn)[] Bends)[] cracks =
    [
        (-2.75f, [(0.3f, 0.18f), (0.65f, -0.12f)]),
        (-1.95f, [(0.25f, -0.2f), (0.7f, 0.15f)]),
        (-1.2f, [(0.4f, 0.12f)]),
        (-0.45f, [(0.2f, -0.15f), (0.55f, 0.2f)]),
        (0.25f, [(0.35f, 0.1f), (0.75f, -0.18f)]),
        (0.95f, [(0.3f, -0.14f)]),
        (1.6f, [(0.25f, 0.16f), (0.6f, -0.1f)]),
        (2.3f, [(0.4f, -0.12f), (0.8f, 0.14f)]),
        (3.0f, [(0.3f, 0.1f)]),
    ];

    /// <summary>The rings of short cracks around the blow, in units of the box's shorter side.</summary>
    private static readonly float[] rings = [0.06f, 0.14f, 0.26f];

    public static void AddTo(Dictionary<string, IconDrawing> table) => table.Add("crackedGlass", CrackedGlass);

    // Cracks running from the point of the blow to the screen's edges and broken rings around it; each crack has a
    // dark edge so that it reads over a bright sky as well as a dark tunnel.
    private static void CrackedGlass(Vector2 c, float r, Rectangle box, Color tint)
    {
        var centre = new Vector2(box.X + box.Width * impact.X, box.Y + box.Height * impact.Y);
        var side = MathF.Min(box.Width, box.Height);
        var width = MathF.Max(1.5f, side * 0.006f);
        var edge = Mix(new Color(20, 24, 32, 110), tint);
        var glint = Mix(new Color(255, 255, 255, 225), tint);
        Span<Vector2> points = stackalloc Vector2[4];
        foreach (var (angle, bends) in cracks)
        {
            var reach = ReachToEdge(centre, angle, box);
            var count = Path(centre, angle, reach, bends, points);
            for (var i = 1; i < count; i++)
            {
                var thickness = width * (1.6f - i * 0.3f);
                Raylib.DrawLineEx(points[i - 1], points[i], thickness + 2f, edge);
                Raylib.DrawLineEx(points[i - 1], points[i], thickness, glint);
            }
        }
        for (var ring = 0; ring < rings.Length; ring++)
        {
            var radius = rings[ring] * side;
            // Short chords between neighbouring cracks, every other gap left whole, shifting from ring to ring.
            for (var i = ring % 2; i < cracks.Length; i += 2)
            {
                var from = centre + Polar(radius, cracks[i].Angle);
                var to = centre + Polar(radius * 1.08f, cracks[(i + 1) % cracks.Length].Angle);
                Raylib.DrawLineEx(from, to, width + 2f, edge);
                Raylib.DrawLineEx(from, to, width, glint);
            }
        }
        Raylib.DrawCircleV(centre, width * 3f, glint);
    }

    // The crack's corners from the blow to the box's edge: the direction turns at each bend.
    private static int Path(Vector2 centre, float angle, float reach, (float At, float Turn)[] bends, Span<Vector2> points)
    {
        points[0] = centre;
        var count = 1;
        var heading = angle;
        var done = 0f;
        var at = centre;
        foreach (var (fraction, turn) in bends)
        {
            at += Polar(reach * (fraction - done), heading);
            points[count++] = at;
            heading += turn;
            done = fraction;
        }
        points[count++] = at + Polar(reach * (1f - done) * 1.1f, heading);
        return count;
    }

    /// <summary>How far a straight line from <paramref name="from"/> at <paramref name="angle"/> runs before it leaves the box.</summary>
    private static float ReachToEdge(Vector2 from, float angle, Rectangle box)
    {
        var direction = Polar(1f, angle);
        var reach = float.MaxValue;
        if (direction.X > 1e-4f)
            reach = MathF.Min(reach, (box.X + box.Width - from.X) / direction.X);
        else if (direction.X < -1e-4f)
            reach = MathF.Min(reach, (box.X - from.X) / direction.X);
        if (direction.Y > 1e-4f)
            reach = MathF.Min(reach, (box.Y + box.Height - from.Y) / direction.Y);
        else if (direction.Y < -1e-4f)
            reach = MathF.Min(reach, (box.Y - from.Y) / direction.Y);
        return reach;
    }
}

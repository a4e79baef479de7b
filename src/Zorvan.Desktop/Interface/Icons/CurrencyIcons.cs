/*
 * Builds the coloured reward icons from the shapes in IconPalette, registered by AddTo in the
 * caller's table for drawing by name. Each colour goes through Mix, so the image's tint darkens or
 * fades the whole icon. Depth comes from paint order: a dark shape goes down first and a smaller
 * bright one over it leaves a rim, so reordering calls changes the picture.
 */
using System.Numerics;
using Raylib_cs;
using static Zorvan.Desktop.Interface.Icons.IconPalette;

namespace Zorvan.Desktop.Interface.Icons;

/// <summary>What the player collects and wins: coins, keys, stars, hearts, the mystery box and the trophy.</summary>
internal static class CurrencyIcons
{
    public static void AddTo(Dictionary<string, IconDrawing> table)
    {
        table.Add("coin", Coin);
        table.Add("key", Key);
        table.Add("star", StarIcon);
        table.Add("heart", Heart);
        table.Add("mysteryBox", MysteryBox);
        table.Add("trophy", Trophy);
    }

    private static void Coin(Vector2 c, float r, Rectangle box, Color tint)
    {
        // The gold disc that follows is 0.17 smaller in radius, which leaves this one showing as
        // the rim.
        Circle(c, r, 0f, 0f, 0.95f, Mix(DarkGold, tint));
        Circle(c, r, 0f, 0f, 0.78f, Mix(Gold, tint));
        Arc(c, r, 0f, 0f, 0.56f, 0.64f, 0f, 360f, Mix(DarkGold, tint));
        Rounded(c, r, -0.12f, -0.4f, 0.24f, 0.8f, 0.6f, Mix(DarkGold, tint));
        // A glint on the upper left.
        Arc(c, r, 0f, 0f, 0.66f, 0.74f, 200f, 250f, Mix(White, tint));
    }

    // Bow on the left, bit on the right, tilted a little as if lying on a table.
    private static void Key(Vector2 c, float r, Rectangle box, Color tint)
    {
        var metal = Mix(Silver, tint);
        var edge = Mix(Steel, tint);
        Arc(c, r, -0.5f, 0f, 0.17f, 0.44f, 0f, 360f, edge);
        // Lies inside the darker ring, leaving an edge of 0.06 outside and 0.03 around the hole.
        Arc(c, r, -0.5f, 0f, 0.2f, 0.38f, 0f, 360f, metal);
        Rounded(c, r, -0.1f, -0.11f, 1.02f, 0.22f, 0.5f, metal);
        // The teeth start at y 0.05, inside the shaft, which ends at 0.11, so they join without a
        // gap.
        Rect(c, r, 0.62f, 0.05f, 0.16f, 0.34f, metal);
        Rect(c, r, 0.3f, 0.05f, 0.14f, 0.24f, metal);
    }

    private static void StarIcon(Vector2 c, float r, Rectangle box, Color tint)
    {
        // A star with a point up reaches further above its centre than below it (1 against about
        // 0.81 of its radius), so it is moved down a little. Star takes pixels, hence the factors
        // of r.
        Star(c + new Vector2(0f, r * 0.06f), r * 0.98f, Mix(DarkGold, tint));
        Star(c + new Vector2(0f, r * 0.06f), r * 0.8f, Mix(Gold, tint));
    }

    private static void Heart(Vector2 c, float r, Rectangle box, Color tint)
    {
        var red = Mix(Red, tint);
        Circle(c, r, -0.42f, -0.2f, 0.48f, red);
        Circle(c, r, 0.42f, -0.2f, 0.48f, red);
        // The lobes cross on the middle line down to about y 0.03, below this top edge at -0.05,
        // so no hole opens between them.
        Triangle(c, r, -0.88f, -0.05f, 0f, 0.85f, 0.88f, -0.05f, red);
    }

    // A purple parcel with a gold ribbon and bow.
    private static void MysteryBox(Vector2 c, float r, Rectangle box, Color tint)
    {
        var ribbon = Mix(Gold, tint);
        Rounded(c, r, -0.78f, -0.3f, 1.56f, 1.1f, 0.15f, Mix(Purple, tint));
        Rounded(c, r, -0.88f, -0.46f, 1.76f, 0.34f, 0.3f, Mix(new Color(118, 56, 186, 255), tint));
        // Drawn after body and lid, since it runs over both, from the lid's top at -0.46 to the
        // body's foot at 0.8.
        Rect(c, r, -0.13f, -0.46f, 0.26f, 1.26f, ribbon);
        Triangle(c, r, 0f, -0.5f, -0.55f, -0.88f, -0.5f, -0.42f, ribbon);
        Triangle(c, r, 0f, -0.5f, 0.5f, -0.42f, 0.55f, -0.88f, ribbon);
        Circle(c, r, 0f, -0.5f, 0.12f, Mix(DarkGold, tint));
    }

    private static void Trophy(Vector2 c, float r, Rectangle box, Color tint)
    {
        var gold = Mix(Gold, tint);
        var shade = Mix(DarkGold, tint);
        // The handles come before the cup so that the rim, reaching 0.6 to each side, covers their
        // upper ends at 0.52.
        Arc(c, r, -0.52f, -0.42f, 0.16f, 0.28f, 90f, 270f, shade);
        Arc(c, r, 0.52f, -0.42f, 0.16f, 0.28f, -90f, 90f, shade);
        Rect(c, r, -0.6f, -0.8f, 1.2f, 0.3f, gold);
        // The lower half disc has its centre on the rim's bottom edge and a radius of half the
        // rim's width, so the sides run on without a step.
        Sector(c, r, 0f, -0.5f, 0.6f, 0f, 180f, gold);
        Rect(c, r, -0.1f, 0.05f, 0.2f, 0.4f, shade);
        Rounded(c, r, -0.45f, 0.45f, 0.9f, 0.2f, 0.4f, gold);
        Rounded(c, r, -0.55f, 0.62f, 1.1f, 0.24f, 0.4f, shade);
        Star(At(c, r, 0f, -0.42f), r * 0.22f, Mix(White, tint));
    }
}

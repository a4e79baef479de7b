/*
 * Builds footwear for both feet from a character's palette, each part given once for the left shoe
 * and mirrored by Pair onto ShoeR. Every style stacks a sole in the soles' colour under its upper
 * parts; sandals also add a foot in the skin colour, which the straps leave visible.
 */
using Zorvan.Engine.Rendering;
using S = Zorvan.Game.Content.Catalogue.DressShape;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>Footwear on the ankle bones; the soles' undersides sit on the ground when the character stands.</summary>
public static class Shoes
{
    /// <summary>
    /// The sole sets how far a shoe reaches below the ankle: the sneaker's ends at -0.1 - 0.025 =
    /// -0.125, so a thicker sole needs a higher centre to keep the same ground level.
    /// </summary>
    public static WardrobeSlot Slot { get; } = new("shoes", new Dictionary<string, Func<OutfitPalette, DressShape[]>>
    {
        ["sneakers"] = p =>
        [
            .. S.Pair("Shoe", "Sneaker", Mesh.Cube, new(0f, -0.02f, 0.06f), new(0.23f, 0.15f, 0.38f), p.Shoes),
            .. S.Pair("Shoe", "Sole", Mesh.Cube, new(0f, -0.1f, 0.06f), new(0.24f, 0.05f, 0.39f), p.Soles),
            .. S.Pair("Shoe", "Laces", Mesh.Cube, new(0f, 0.055f, 0.12f), new(0.12f, 0.02f, 0.14f), p.Soles),
        ],
        ["boots"] = p =>
        [
            .. S.Pair("Shoe", "BootShaft", Mesh.Cube, new(0f, 0.08f, 0f), new(0.24f, 0.3f, 0.26f), p.Shoes),
            .. S.Pair("Shoe", "BootToe", Mesh.Cube, new(0f, -0.03f, 0.08f), new(0.24f, 0.13f, 0.36f), p.Shoes),
            .. S.Pair("Shoe", "Sole", Mesh.Cube, new(0f, -0.1f, 0.06f), new(0.26f, 0.06f, 0.4f), p.Soles),
            .. S.Pair("Shoe", "Buckle", Mesh.Cube, new(-0.125f, 0.05f, 0f), new(0.02f, 0.06f, 0.08f), p.Accent),
        ],
        ["sandals"] = p =>
        [
            .. S.Pair("Shoe", "Foot", Mesh.Cube, new(0f, -0.04f, 0.06f), new(0.19f, 0.1f, 0.34f), p.Skin),
            .. S.Pair("Shoe", "Sole", Mesh.Cube, new(0f, -0.1f, 0.06f), new(0.22f, 0.04f, 0.38f), p.Soles),
            .. S.Pair("Shoe", "Strap", Mesh.Cube, new(0f, -0.01f, 0.12f), new(0.2f, 0.03f, 0.07f), p.Shoes),
            .. S.Pair("Shoe", "AnkleStrap", Mesh.Cube, new(0f, 0.04f, -0.04f), new(0.2f, 0.03f, 0.2f), p.Shoes),
        ],
    });
}

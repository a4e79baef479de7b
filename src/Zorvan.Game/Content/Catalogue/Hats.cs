/*
 * Makes the shapes of a hat from a character's palette. The functions see only the palette, not
 * the chosen hair, so they cannot adapt to it and a hat has to be large enough to go around it.
 * Shape names must not repeat those of HairStyles or Faces, since all three hang on the Head bone
 * and tilted pieces are looked up there by name.
 */
using Zorvan.Engine.Rendering;
using S = Zorvan.Game.Content.Catalogue.DressShape;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>Hats, bands and head-dresses, worn over the hair.</summary>
public static class Hats
{
    private const string head = "Head";

    /// <summary>
    /// Layers that touch differ slightly in size so that the outer one shows: LappetBand is 0.11 ×
    /// 0.17 around a Lappet of 0.1 × 0.16. A tilt turns a piece without moving it, so stacked
    /// pieces need shifted offsets: the party hat leans by -12 degrees, and x goes from 0 at the
    /// rim to 0.04 at the cone and 0.08 at the pompom.
    /// </summary>
    public static WardrobeSlot Slot { get; } = new("hat", new Dictionary<string, Func<OutfitPalette, DressShape[]>>
    {
        ["none"] = _ => [],
        ["cap"] = p =>
        [
            new(head, "CapCrown", Mesh.Sphere, new(0f, 0.4f, -0.01f), new(0.5f, 0.3f, 0.5f), p.Accent),
            new(head, "CapBrim", Mesh.Cube, new(0f, 0.37f, 0.25f), new(0.38f, 0.05f, 0.28f), p.Accent),
        ],
        ["headband"] = p =>
        [
            Band(p),
            .. S.Mirror(head, "BandTail", Mesh.Cube, new(-0.05f, 0.26f, -0.28f), new(0.06f, 0.2f, 0.03f), p.Accent, new(0f, 0f, -20f)),
        ],
        ["feather"] = p =>
        [
            Band(p),
            new(head, "Feather", Mesh.Sphere, new(0.06f, 0.56f, -0.22f), new(0.06f, 0.34f, 0.12f), p.Trim, new(-18f, 0f, -10f)),
            new(head, "FeatherTip", Mesh.Sphere, new(0.08f, 0.7f, -0.26f), new(0.05f, 0.1f, 0.08f), p.Hair, new(-18f, 0f, -10f)),
            new(head, "BandBead", Mesh.Sphere, new(0f, 0.33f, 0.24f), new(0.06f, 0.06f, 0.04f), p.Trim),
        ],
        // The jackal head of the desert god: tall ears, a long snout and a striped head-cloth down to the shoulders.
        ["jackal"] = p =>
        [
            new(head, "Snout", Mesh.Cube, new(0f, 0.17f, 0.27f), new(0.17f, 0.14f, 0.26f), p.Skin, new(8f, 0f, 0f)),
            new(head, "Nose", Mesh.Sphere, new(0f, 0.2f, 0.4f), new(0.08f, 0.07f, 0.07f), p.Eye),
            .. S.Mirror(head, "Ear", Mesh.Cone, new(-0.12f, 0.58f, -0.04f), new(0.13f, 0.32f, 0.07f), p.Skin, new(0f, 0f, 10f)),
            .. S.Mirror(head, "EarInside", Mesh.Cone, new(-0.12f, 0.56f, -0.005f), new(0.07f, 0.22f, 0.02f), p.Accent, new(0f, 0f, 10f)),
            new(head, "Nemes", Mesh.Sphere, new(0f, 0.3f, -0.06f), new(0.5f, 0.4f, 0.42f), p.Trim),
            .. S.Mirror(head, "Lappet", Mesh.Cube, new(-0.2f, 0.04f, -0.02f), new(0.1f, 0.36f, 0.16f), p.Trim),
            .. S.Mirror(head, "LappetBand", Mesh.Cube, new(-0.2f, 0.0f, -0.02f), new(0.11f, 0.05f, 0.17f), p.Accent),
            new(head, "Diadem", Mesh.Cylinder, new(0f, 0.36f, -0.04f), new(0.52f, 0.05f, 0.46f), p.Accent),
        ],
        ["partyHat"] = p =>
        [
            new(head, "PartyHat", Mesh.Cone, new(0.04f, 0.66f, -0.02f), new(0.24f, 0.34f, 0.24f), p.Accent, new(0f, 0f, -12f)),
            new(head, "PartyHatRim", Mesh.Cylinder, new(0f, 0.5f, -0.02f), new(0.25f, 0.04f, 0.25f), p.Trim, new(0f, 0f, -12f)),
            new(head, "Pompom", Mesh.Sphere, new(0.08f, 0.84f, -0.02f), new(0.1f, 0.1f, 0.1f), p.Glow),
        ],
    });

    /// <summary>
    /// At 0.5 × 0.48 it is wider and deeper than the 0.46 × 0.44 face, so it rings the head instead
    /// of sinking into it.
    /// </summary>
    private static DressShape Band(OutfitPalette p) => new(head, "Headband", Mesh.Cylinder, new(0f, 0.33f, -0.03f), new(0.5f, 0.07f, 0.48f), p.Accent);
}

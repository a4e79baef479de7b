/*
 * Supplies the wardrobe's bottom slot, where each garment name maps to a function that turns an
 * outfit palette into dress shapes. Every garment starts with the pelvis and ends with the calves,
 * built by shared helpers; what differs is whether the legs are cloth or skin and what is laid
 * around the hips.
 */
using Zorvan.Engine.Rendering;
using S = Zorvan.Game.Content.Catalogue.DressShape;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>What a character wears from the waist to the ankles. The pelvis casts the character's blob shadow.</summary>
public static class Bottoms
{
    /// <summary>
    /// BodyShaper.Shape matches this exact bone name to apply the hip width; another spelling would
    /// leave the shapes unscaled.
    /// </summary>
    private const string hips = "Hips";

    public static WardrobeSlot Slot { get; } = new("bottom", new Dictionary<string, Func<OutfitPalette, DressShape[]>>
    {
        ["trousers"] = p => [Pelvis(p.Bottom), .. Thighs(p.Bottom), .. Calves(p.Bottom)],
        ["skirt"] = p =>
        [
            Pelvis(p.Bottom),
            new(hips, "Skirt", Mesh.Cone, new(0f, -0.08f, 0f), new(0.72f, 0.56f, 0.5f), p.Bottom),
            new(hips, "SkirtHem", Mesh.Cylinder, new(0f, -0.33f, 0f), new(0.62f, 0.04f, 0.44f), p.Trim),
            .. Thighs(p.Skin),
            .. Calves(p.Skin),
        ],
        ["shorts"] = p =>
        [
            Pelvis(p.Bottom),
            .. S.Pair("Leg", "ShortsLeg", Mesh.Cube, new(0f, -0.12f, 0f), new(0.24f, 0.26f, 0.26f), p.Bottom),
            .. S.Pair("Leg", "Thigh", Mesh.Cube, new(0f, -0.3f, 0f), new(0.19f, 0.32f, 0.21f), p.Skin),
            .. S.Pair("Leg", "ShortsHem", Mesh.Cube, new(0f, -0.24f, 0f), new(0.25f, 0.03f, 0.27f), p.Trim),
            .. Calves(p.Skin),
        ],
        // A pleated linen wrap with a gold belt and a front panel.
        ["kilt"] = p =>
        [
            Pelvis(p.Bottom),
            new(hips, "Wrap", Mesh.Cylinder, new(0f, -0.1f, 0f), new(0.58f, 0.34f, 0.38f), p.Bottom),
            new(hips, "Girdle", Mesh.Cylinder, new(0f, 0.08f, 0f), new(0.56f, 0.07f, 0.36f), p.Accent),
            new(hips, "Panel", Mesh.Cube, new(0f, -0.14f, 0.19f), new(0.2f, 0.36f, 0.02f), p.Accent),
            .. Thighs(p.Skin),
            .. Calves(p.Skin),
        ],
    });

    /// <summary>
    /// Needed in every garment, as no other shape here casts the blob shadow.
    /// </summary>
    private static DressShape Pelvis(Material material) =>
        new(hips, "Pelvis", Mesh.Cube, default, new(0.5f, 0.26f, 0.3f), material, BlobShadow: true);

    /// <summary>
    /// Reaches from 0.01 above the bone's origin to 0.45 below. Shorts use their own lower thigh,
    /// starting at -0.14 inside the cloth, which ends at -0.25.
    /// </summary>
    private static DressShape[] Thighs(Material material) =>
        S.Pair("Leg", "Thigh", Mesh.Cube, new(0f, -0.22f, 0f), new(0.21f, 0.46f, 0.23f), material);

    private static DressShape[] Calves(Material material) =>
        S.Pair("Shin", "Calf", Mesh.Cube, new(0f, -0.2f, 0f), new(0.19f, 0.42f, 0.21f), material);
}

/*
 * Builds the eye and eyewear shapes of a character from its palette, one named look at a time.
 * Plain eyes come from Eyes, which "partyGlasses" reuses behind its frames.
 */
using Zorvan.Engine.Rendering;
using S = Zorvan.Game.Content.Catalogue.DressShape;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>Eyes, and what may be worn over them, on the front of the face.</summary>
public static class Faces
{
    private const string head = "Head";

    /// <summary>
    /// "sunglasses" leaves the eyes out, as its lenses take their place. There is no "none" here,
    /// so a face has to name one of these looks.
    /// </summary>
    public static WardrobeSlot Slot { get; } = new("face", new Dictionary<string, Func<OutfitPalette, DressShape[]>>
    {
        ["eyes"] = p => Eyes(p),
        ["sunglasses"] = p =>
        [
            .. S.Mirror(head, "Lens", Mesh.Cube, new(-0.1f, 0.28f, 0.215f), new(0.14f, 0.08f, 0.03f), p.Lens),
            new(head, "Bridge", Mesh.Cube, new(0f, 0.3f, 0.22f), new(0.38f, 0.025f, 0.03f), p.Accent),
        ],
        ["partyGlasses"] = p =>
        [
            .. Eyes(p),
            .. S.Mirror(head, "Frame", Mesh.Cube, new(-0.1f, 0.28f, 0.21f), new(0.12f, 0.12f, 0.02f), p.Glow, new(0f, 0f, 45f)),
            new(head, "Bridge", Mesh.Cube, new(0f, 0.3f, 0.225f), new(0.1f, 0.025f, 0.02f), p.Glow),
        ],
        ["glowEyes"] = p => S.Mirror(head, "Eye", Mesh.Cube, new(-0.1f, 0.28f, 0.21f), new(0.1f, 0.05f, 0.03f), p.Glow, new(0f, 0f, 8f)),
    });

    /// <summary>
    /// EyeL at x -0.09 gives EyeR at 0.09.
    /// </summary>
    private static DressShape[] Eyes(OutfitPalette p) =>
        S.Mirror(head, "Eye", Mesh.Cube, new(-0.09f, 0.27f, 0.21f), new(0.06f, 0.08f, 0.03f), p.Eye);
}

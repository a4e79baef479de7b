/*
 * Maps each hair style name to a function that makes its pieces from a character's palette. The
 * table is built once, but a style's function runs each time Wardrobe.Dress asks the slot for it,
 * so each character gets new shapes in its own colours. Most styles start from the shared crown,
 * some resized using a with expression, and add pieces around it. The tilts given here are only
 * stored in the shapes; CharacterTemplateBuilder turns the pieces once the model exists.
 */
using Zorvan.Engine.Rendering;
using S = Zorvan.Game.Content.Catalogue.DressShape;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>Hair on the head bone; the face is a sphere of 0.46 × 0.48 × 0.44 with its bottom at the neck.</summary>
public static class HairStyles
{
    /// <summary>
    /// Must match a bone name in the rig, or CharacterBuilder throws when it hangs the pieces.
    /// </summary>
    private const string head = "Head";

    /// <summary>
    /// Keys are the values a look's Hair may hold. Piece names must be unique across the whole
    /// outfit, not just here, or Wardrobe.Dress throws. Mirror takes the left piece's numbers:
    /// "Spike" at x -0.13 with z tilt 30 also yields SpikeR at x 0.13 with tilt -30.
    /// </summary>
    public static WardrobeSlot Slot { get; } = new("hair", new Dictionary<string, Func<OutfitPalette, DressShape[]>>
    {
        ["none"] = _ => [],
        ["short"] = p => [Crown(p), Fringe(p)],
        ["ponytail"] = p =>
        [
            Crown(p),
            Fringe(p),
            new(head, "Ponytail", Mesh.Capsule, new(0f, 0.26f, -0.28f), new(0.5f, 0.42f, 0.5f), p.Hair, new(-28f, 0f, 0f)),
            new(head, "HairTie", Mesh.Sphere, new(0f, 0.4f, -0.25f), new(0.1f, 0.1f, 0.1f), p.Accent),
        ],
        ["braids"] = p =>
        [
            Crown(p) with { Size = new(0.51f, 0.47f, 0.47f) },
            Fringe(p) with { Size = new(0.44f, 0.1f, 0.26f) },
            .. S.Mirror(head, "Braid", Mesh.Capsule, new(-0.2f, 0.04f, -0.06f), new(0.4f, 0.5f, 0.4f), p.Hair, new(0f, 0f, -6f)),
            .. S.Mirror(head, "BraidTie", Mesh.Sphere, new(-0.22f, -0.17f, -0.06f), new(0.09f, 0.09f, 0.09f), p.Accent),
        ],
        ["spiky"] = p =>
        [
            Crown(p),
            new(head, "SpikeTop", Mesh.Cone, new(0f, 0.52f, -0.02f), new(0.16f, 0.26f, 0.16f), p.Hair, new(-12f, 0f, 0f)),
            new(head, "SpikeBack", Mesh.Cone, new(0f, 0.44f, -0.2f), new(0.16f, 0.26f, 0.16f), p.Hair, new(-55f, 0f, 0f)),
            .. S.Mirror(head, "Spike", Mesh.Cone, new(-0.13f, 0.48f, -0.06f), new(0.14f, 0.24f, 0.14f), p.Hair, new(-20f, 0f, 30f)),
            .. S.Mirror(head, "SpikeFront", Mesh.Cone, new(-0.07f, 0.5f, 0.1f), new(0.12f, 0.2f, 0.12f), p.Hair, new(25f, 0f, 15f)),
        ],
        ["mohawk"] = p =>
        [
            new(head, "Shaved", Mesh.Sphere, new(0f, 0.26f, -0.03f), new(0.47f, 0.44f, 0.44f), p.Skin),
            new(head, "CrestFront", Mesh.Cone, new(0f, 0.55f, 0.1f), new(0.08f, 0.26f, 0.18f), p.Hair, new(20f, 0f, 0f)),
            new(head, "CrestTop", Mesh.Cone, new(0f, 0.58f, -0.05f), new(0.08f, 0.3f, 0.2f), p.Hair),
            new(head, "CrestBack", Mesh.Cone, new(0f, 0.52f, -0.2f), new(0.08f, 0.28f, 0.18f), p.Hair, new(-30f, 0f, 0f)),
        ],
        ["buns"] = p =>
        [
            Crown(p) with { Size = new(0.52f, 0.48f, 0.48f) },
            .. S.Mirror(head, "Bun", Mesh.Sphere, new(-0.2f, 0.48f, -0.04f), new(0.24f, 0.24f, 0.24f), p.Hair),
            .. S.Mirror(head, "BunBand", Mesh.Cylinder, new(-0.16f, 0.42f, -0.04f), new(0.14f, 0.04f, 0.14f), p.Accent, new(0f, 0f, -35f)),
        ],
    });

    // Over the top and the back of the face, reaching a little above it.
    private static DressShape Crown(OutfitPalette p) => new(head, "Hair", Mesh.Sphere, new(0f, 0.3f, -0.04f), new(0.5f, 0.46f, 0.46f), p.Hair);

    /// <summary>
    /// Reaches z 0.1 + 0.13 = 0.23, just past the face's front at 0.22, where the crown stops at
    /// 0.19.
    /// </summary>
    private static DressShape Fringe(OutfitPalette p) => new(head, "Fringe", Mesh.Sphere, new(0f, 0.42f, 0.1f), new(0.44f, 0.14f, 0.26f), p.Hair);
}

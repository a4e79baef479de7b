/*
 * Builds a power-up pickup of a given kind out of simple coloured meshes. PowerUp gets the
 * inactive root, trigger and "Model" child from PickupKit, and a switch on the kind then fills the
 * model through the private Part helper. Afterwards the first part added is made the shadow
 * caster, so the order of parts within a case matters. Materials are static and shared between
 * pickups, so changing one at run time recolours the others that use it.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Content.Models;

/// <summary>Power-up pickups, each in its own colour and shape so that it reads at a glance.</summary>
public static class PowerUpModels
{
    private static readonly Material sneakerGreen = ModelPalette.Glowing("Sneaker", Color.FromHex("#5BE03A"), 0.4f);
    private static readonly Material magnetRed = ModelPalette.Glowing("Magnet", Color.FromHex("#F0342E"), 0.4f);
    private static readonly Material jetpackOrange = ModelPalette.Glowing("Jetpack", Color.FromHex("#FF8A1E"), 0.4f);
    /// <summary>
    /// Full glow: the emission equals the colour itself, where the body colours here give off 0.35
    /// to 0.45 of theirs.
    /// </summary>
    private static readonly Material flame = ModelPalette.Glowing("Flame", Color.FromHex("#FFE04A"), 1f);
    private static readonly Material hoverbikeCyan = ModelPalette.Glowing("Hoverbike", Color.FromHex("#22D3E6"), 0.4f);
    private static readonly Material xpointPurple = ModelPalette.Glowing("Multiplier", Color.FromHex("#A04BFF"), 0.45f);
    private static readonly Material boardPink = ModelPalette.Glowing("Hoverboard", Color.FromHex("#FF5FB4"), 0.4f);
    private static readonly Material boosterYellow = ModelPalette.Glowing("ScoreBooster", Color.FromHex("#E6F02A"), 0.4f);
    private static readonly Material headStartBlue = ModelPalette.Glowing("HeadStart", Color.FromHex("#3A7BFF"), 0.4f);
    private static readonly Material mysteryViolet = ModelPalette.Glowing("MysteryBox", Color.FromHex("#6A3AC8"), 0.35f);
    private static readonly Material dark = new("PowerUpDark", ModelPalette.Dark);

    /// <summary>The kinds this builder makes.</summary>
    public static readonly TypeItems[] Kinds =
    [
        TypeItems.sneaker, TypeItems.magnet, TypeItems.jetpack, TypeItems.hoverbike, TypeItems.xpoint,
        TypeItems.hoverboard, TypeItems.scoreBooster, TypeItems.headStart, TypeItems.mysteryBox,
    ];

    /// <summary>A power-up of kind <paramref name="type"/>; a sky power-up (<paramref name="sky"/>) is shown only while the runner flies.</summary>
    public static SceneObject PowerUp(Scene scene, TypeItems type, SceneObject? parent = null, bool sky = false)
    {
        // A sky head start becomes "SkyHeadStart", a ground one "HeadStart". The trigger radius of
        // 1 is wider than the kit's default of 0.8.
        var item = PickupKit.Pickup((sky ? "Sky" : "") + Capitalised(type), type, scene, parent, triggerRadius: 1f);
        item.heightItem = sky;
        // Part positions below are relative to the model, which floats one unit above the track: a
        // part reaching down to y = -0.65 still clears the ground by 0.35.
        var model = PickupKit.ModelOf(item);
        // The cases match the entries of Kinds one for one. A new kind needs both an entry there
        // and a case here, or building it throws.
        switch (type)
        {
            case TypeItems.sneaker:
                Part(model, Mesh.Cube, sneakerGreen, new(0f, -0.25f, 0.05f), new(0.5f, 0.15f, 1f));
                Part(model, Mesh.Cube, sneakerGreen, new(0f, 0.05f, -0.15f), new(0.5f, 0.45f, 0.6f));
                // The toe fills z 0.15 to 0.55, from the front of the upper to the front end of
                // the sole.
                Part(model, Mesh.Wedge, sneakerGreen, new(0f, -0.05f, 0.35f), new(0.5f, 0.3f, 0.4f), new(0f, 180f, 0f));
                // Slightly larger than the green sole, so the silver shows around its edge instead
                // of sharing its side faces.
                Part(model, Mesh.Cube, ModelPalette.Silver, new(0f, -0.32f, 0.05f), new(0.52f, 0.04f, 1.02f));
                break;
            case TypeItems.magnet:
                Part(model, Mesh.Cube, magnetRed, new(-0.3f, 0.05f, 0f), new(0.22f, 0.7f, 0.22f));
                Part(model, Mesh.Cube, magnetRed, new(0.3f, 0.05f, 0f), new(0.22f, 0.7f, 0.22f));
                // The width of 0.82 reaches the outer sides of both arms: 2 × (0.3 + 0.11).
                Part(model, Mesh.Cube, magnetRed, new(0f, -0.4f, 0f), new(0.82f, 0.22f, 0.22f));
                Part(model, Mesh.Cube, ModelPalette.Silver, new(-0.3f, 0.48f, 0f), new(0.24f, 0.16f, 0.24f));
                Part(model, Mesh.Cube, ModelPalette.Silver, new(0.3f, 0.48f, 0f), new(0.24f, 0.16f, 0.24f));
                break;
            case TypeItems.jetpack:
                Part(model, Mesh.Cylinder, jetpackOrange, new(-0.22f, 0.05f, 0f), new(0.36f, 0.8f, 0.36f));
                Part(model, Mesh.Cylinder, jetpackOrange, new(0.22f, 0.05f, 0f), new(0.36f, 0.8f, 0.36f));
                Part(model, Mesh.Cone, jetpackOrange, new(-0.22f, 0.6f, 0f), new(0.36f, 0.3f, 0.36f));
                Part(model, Mesh.Cone, jetpackOrange, new(0.22f, 0.6f, 0f), new(0.36f, 0.3f, 0.36f));
                // Turned half over so that the flame points down; its top at -0.5 + 0.15 = -0.35
                // meets the bottom of the tank.
                Part(model, Mesh.Cone, flame, new(-0.22f, -0.5f, 0f), new(0.22f, 0.3f, 0.22f), new(180f, 0f, 0f));
                Part(model, Mesh.Cone, flame, new(0.22f, -0.5f, 0f), new(0.22f, 0.3f, 0.22f), new(180f, 0f, 0f));
                break;
            case TypeItems.hoverbike:
                // A quarter turn about x lays the capsule along z, the direction of the track.
                Part(model, Mesh.Capsule, hoverbikeCyan, new(0f, 0f, 0f), new(0.9f, 1.6f, 0.9f), new(90f, 0f, 0f));
                Part(model, Mesh.Cylinder, dark, new(0f, -0.25f, 0.5f), new(0.6f, 0.1f, 0.6f));
                Part(model, Mesh.Cylinder, dark, new(0f, -0.25f, -0.5f), new(0.6f, 0.1f, 0.6f));
                Part(model, Mesh.Cube, dark, new(0f, 0.25f, -0.1f), new(0.25f, 0.12f, 0.5f));
                break;
            case TypeItems.xpoint:
                // The disc fills z 0.04 to 0.12 and the crossed bars -0.08 to 0.08, so the cross
                // stands out on the -z side and ends inside the disc on the other.
                Part(model, Mesh.Cylinder, ModelPalette.Silver, new(0f, 0f, 0.08f), new(1f, 0.08f, 1f), new(90f, 0f, 0f));
                Part(model, Mesh.Cube, xpointPurple, Vector3.Zero, new(0.18f, 0.8f, 0.16f), new(0f, 0f, 45f));
                Part(model, Mesh.Cube, xpointPurple, Vector3.Zero, new(0.18f, 0.8f, 0.16f), new(0f, 0f, -45f));
                break;
            case TypeItems.hoverboard:
                // Each part turns about its own centre, so all four repeat the 20 degrees; a new
                // tilt has to be entered in each.
                Part(model, Mesh.Cube, boardPink, Vector3.Zero, new(0.6f, 0.1f, 1.2f), new(20f, 0f, 0f));
                Part(model, Mesh.Cylinder, boardPink, new(0f, 0.1f, 0.57f), new(0.6f, 0.1f, 0.6f), new(20f, 0f, 0f));
                Part(model, Mesh.Cylinder, boardPink, new(0f, -0.1f, -0.57f), new(0.6f, 0.1f, 0.6f), new(20f, 0f, 0f));
                Part(model, Mesh.Cube, ModelPalette.Silver, new(0f, 0.06f, 0f), new(0.62f, 0.03f, 0.15f), new(20f, 0f, 0f));
                break;
            case TypeItems.scoreBooster:
                // The head starts at y = 0 and the shaft ends at 0.05, a small overlap that leaves
                // no gap in the arrow.
                Part(model, Mesh.Cone, boosterYellow, new(0f, 0.25f, 0f), new(0.8f, 0.5f, 0.3f));
                Part(model, Mesh.Cube, boosterYellow, new(0f, -0.2f, 0f), new(0.3f, 0.5f, 0.3f));
                break;
            case TypeItems.headStart:
                Part(model, Mesh.Cylinder, headStartBlue, Vector3.Zero, new(0.4f, 0.8f, 0.4f));
                // The nose spans 0.4 to 0.7 and so begins exactly where the body ends.
                Part(model, Mesh.Cone, ModelPalette.Silver, new(0f, 0.55f, 0f), new(0.4f, 0.3f, 0.4f));
                Part(model, Mesh.Cube, headStartBlue, new(0f, -0.35f, 0f), new(0.8f, 0.2f, 0.06f));
                Part(model, Mesh.Cone, flame, new(0f, -0.55f, 0f), new(0.25f, 0.3f, 0.25f), new(180f, 0f, 0f));
                break;
            case TypeItems.mysteryBox:
                Part(model, Mesh.Cube, mysteryViolet, Vector3.Zero, new(0.8f, 0.8f, 0.8f));
                // The bands are 0.84 across against the box's 0.8, so they lie 0.02 above its
                // faces and stay visible.
                Part(model, Mesh.Cube, ModelPalette.Gold, Vector3.Zero, new(0.84f, 0.14f, 0.84f));
                Part(model, Mesh.Cube, ModelPalette.Gold, Vector3.Zero, new(0.14f, 0.84f, 0.84f));
                break;
            default:
                // Kinds such as coin and key end here too, as CoinModels builds those.
                throw new ArgumentOutOfRangeException(nameof(type), type, "not a power-up kind");
        }
        // Relies on each case having added at least one part through Part, which gives it a
        // MeshRenderer. One caster per pickup avoids a separate blob for each piece.
        model.Children[0].GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
        return item.SceneObject;
    }

    /// <summary>
    /// Names each piece after its material, so pieces of one colour share a name and cannot be told
    /// apart by it.
    /// </summary>
    private static void Part(SceneObject model, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler = null) =>
        ModelKit.Part(model, material.Name, mesh, material, position, scale, euler);

    private static string Capitalised(TypeItems type)
    {
        // Only the first letter changes: "scoreBooster" gives "ScoreBooster". The invariant form
        // keeps object names the same under every system culture.
        var name = type.ToString();
        return char.ToUpperInvariant(name[0]) + name[1..];
    }
}

/*
 * Builds the torso and arm shapes of a top from a character's palette. Each look lists its torso
 * pieces and covers upper arms and forearms, bare skin included, through Chest, Sleeves and
 * Forearms or with its own cubes where the cut differs. Front details are placed by hand against
 * the chest's front, so changing the chest's depth buries them or leaves them floating. BodyShaper
 * fits the finished shapes to the character's proportions later.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using S = Zorvan.Game.Content.Catalogue.DressShape;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>What a character wears from the neck to the wrists: the chest and both arms.</summary>
public static class Tops
{
    private const string torso = "Torso";
    /// <summary>
    /// The centre is half the height, so the chest runs from y 0 to 0.62 on the torso bone, and
    /// half the depth puts its front at z 0.17.
    /// </summary>
    private static readonly Vector3 chestAt = new(0f, 0.31f, 0f), chestSize = new(0.58f, 0.62f, 0.34f);

    /// <summary>
    /// The tee's skin-coloured UpperArm (y -0.12 to -0.32) starts inside its sleeve (0.02 to
    /// -0.18), so no gap opens between them. The gi's lapels are written one by one because they
    /// cross: the right one is lower and at z 0.18 against 0.177, which puts it over the left. The
    /// jacket's shirt stands only 0.006 in front of the chest, and the zip reaches 0.004 further.
    /// </summary>
    public static WardrobeSlot Slot { get; } = new("top", new Dictionary<string, Func<OutfitPalette, DressShape[]>>
    {
        ["hoodie"] = p =>
        [
            Chest(p.Top),
            new(torso, "Pocket", Mesh.Cube, new(0f, 0.14f, 0.17f), new(0.34f, 0.14f, 0.03f), p.Trim),
            new(torso, "Hood", Mesh.Cube, new(0f, 0.6f, -0.14f), new(0.42f, 0.14f, 0.14f), p.Top),
            .. S.Mirror(torso, "String", Mesh.Cube, new(-0.07f, 0.5f, 0.175f), new(0.025f, 0.16f, 0.02f), p.Trim),
            .. Sleeves(p.Top),
            .. Forearms(p.Skin),
        ],
        ["crop"] = p =>
        [
            new(torso, "Chest", Mesh.Cube, new(0f, 0.38f, 0f), new(0.56f, 0.48f, 0.33f), p.Top),
            new(torso, "Midriff", Mesh.Cube, new(0f, 0.08f, 0f), new(0.5f, 0.16f, 0.29f), p.Skin),
            new(torso, "Hem", Mesh.Cube, new(0f, 0.15f, 0f), new(0.57f, 0.04f, 0.34f), p.Trim),
            .. S.Mirror(torso, "Strap", Mesh.Cube, new(-0.17f, 0.62f, 0f), new(0.08f, 0.03f, 0.3f), p.Trim),
            .. Sleeves(p.Skin),
            .. Forearms(p.Skin),
        ],
        ["tunic"] = p =>
        [
            new(torso, "Chest", Mesh.Cube, new(0f, 0.27f, 0f), new(0.58f, 0.72f, 0.34f), p.Top),
            new(torso, "Yoke", Mesh.Cube, new(0f, 0.55f, 0.005f), new(0.59f, 0.08f, 0.345f), p.Trim),
            .. Fringe(p, -0.08f),
            .. Sleeves(p.Top),
            .. S.Pair("Arm", "SleeveFringe", Mesh.Cube, new(0f, -0.3f, 0f), new(0.19f, 0.05f, 0.19f), p.Trim),
            .. Forearms(p.Skin),
        ],
        ["tee"] = p =>
        [
            Chest(p.Top),
            new(torso, "Collar", Mesh.Cylinder, new(0f, 0.62f, 0f), new(0.26f, 0.03f, 0.22f), p.Trim),
            new(torso, "Print", Mesh.Cube, new(0f, 0.36f, 0.17f), new(0.18f, 0.18f, 0.02f), p.Glow, new(0f, 0f, 45f)),
            .. S.Pair("Arm", "Sleeve", Mesh.Cube, new(0f, -0.08f, 0f), new(0.19f, 0.2f, 0.19f), p.Top),
            .. S.Pair("Arm", "UpperArm", Mesh.Cube, new(0f, -0.22f, 0f), new(0.15f, 0.2f, 0.15f), p.Skin),
            .. Forearms(p.Skin),
        ],
        // A martial-arts jacket: wide sleeves to below the elbow, crossed lapels.
        ["gi"] = p =>
        [
            Chest(p.Top) with { Size = chestSize + new Vector3(0.02f, 0f, 0.01f) },
            new(torso, "LapelL", Mesh.Cube, new(-0.06f, 0.4f, 0.177f), new(0.07f, 0.42f, 0.02f), p.Trim, new(0f, 0f, -28f)),
            new(torso, "LapelR", Mesh.Cube, new(0.05f, 0.36f, 0.18f), new(0.07f, 0.42f, 0.02f), p.Trim, new(0f, 0f, 28f)),
            .. S.Pair("Arm", "Sleeve", Mesh.Cube, new(0f, -0.15f, 0f), new(0.21f, 0.34f, 0.21f), p.Top),
            .. S.Pair("Forearm", "Cuff", Mesh.Cube, new(0f, -0.05f, 0f), new(0.2f, 0.12f, 0.2f), p.Top),
            .. S.Pair("Forearm", "LowerArm", Mesh.Cube, new(0f, -0.18f, 0f), new(0.14f, 0.22f, 0.14f), p.Skin),
        ],
        ["jacket"] = p =>
        [
            Chest(p.Top),
            new(torso, "Shirt", Mesh.Cube, new(0f, 0.34f, 0.171f), new(0.2f, 0.52f, 0.01f), p.Trim),
            .. S.Mirror(torso, "Collar", Mesh.Cube, new(-0.15f, 0.6f, 0.1f), new(0.16f, 0.08f, 0.16f), p.Top, new(0f, 20f, 15f)),
            .. S.Mirror(torso, "Stud", Mesh.Sphere, new(-0.22f, 0.6f, 0.1f), new(0.05f, 0.05f, 0.05f), p.Accent),
            new(torso, "Zip", Mesh.Cube, new(-0.1f, 0.3f, 0.175f), new(0.02f, 0.56f, 0.01f), p.Accent),
            .. Sleeves(p.Top),
            .. Forearms(p.Top),
        ],
        // Bare chest under the broad collar of the desert god: bands of gold and blue.
        ["usekh"] = p =>
        [
            Chest(p.Skin),
            new(torso, "CollarOuter", Mesh.Cylinder, new(0f, 0.56f, 0f), new(0.66f, 0.08f, 0.42f), p.Accent),
            new(torso, "CollarMiddle", Mesh.Cylinder, new(0f, 0.6f, 0f), new(0.56f, 0.06f, 0.38f), p.Trim),
            new(torso, "CollarInner", Mesh.Cylinder, new(0f, 0.63f, 0f), new(0.44f, 0.05f, 0.34f), p.Accent),
            .. Sleeves(p.Skin),
            .. Forearms(p.Skin),
        ],
    });

    /// <summary>
    /// "crop" and "tunic" make their own cube under the same name, Chest, instead of calling this;
    /// a look holds just one.
    /// </summary>
    private static DressShape Chest(Material material) => new(torso, "Chest", Mesh.Cube, chestAt, chestSize, material);

    /// <summary>
    /// Runs from just above the arm bone (0.02) down to -0.32; bare arms are the same shape in the
    /// skin material.
    /// </summary>
    private static DressShape[] Sleeves(Material material) =>
        S.Pair("Arm", "Sleeve", Mesh.Cube, new(0f, -0.15f, 0f), new(0.17f, 0.34f, 0.17f), material);

    /// <summary>
    /// At 0.14 wide it is thinner than the 0.17 sleeve, and its top at 0.01 reaches slightly above
    /// the bone so the joint stays closed.
    /// </summary>
    private static DressShape[] Forearms(Material material) =>
        S.Pair("Forearm", "LowerArm", Mesh.Cube, new(0f, -0.14f, 0f), new(0.14f, 0.3f, 0.14f), material);

    /// <summary>
    /// The height y is the strands' centre: the tunic's -0.08 makes them span -0.14 to -0.02, which
    /// hides the lower edge of its chest at -0.09.
    /// </summary>
    private static DressShape[] Fringe(OutfitPalette p, float y)
    {
        var strands = new DressShape[5];
        // Steps of 0.11 give x -0.22, -0.11, 0, 0.11 and 0.22, centred on the torso; the index
        // keeps the names apart, Fringe0 to Fringe4.
        for (var i = 0; i < strands.Length; i++)
            strands[i] = new(torso, "Fringe" + i, Mesh.Cube, new(-0.22f + 0.11f * i, y, 0.165f), new(0.05f, 0.12f, 0.02f), p.Trim);
        return strands;
    }
}

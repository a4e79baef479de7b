/*
 * Describes the default hero as two static tables: a skeleton of named joints and the coloured
 * primitives that hang on them. A shape finds its joint by the bone name in its first argument, so
 * a bone renamed in one table must be renamed in the other and in the paths clips use. Offsets are
 * relative to the parent bone, so changing one joint moves everything below it. Left is -x and
 * right is +x, and the limbs of the two sides mirror each other.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using P = Zorvan.Game.Content.Characters.HeroPalette;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// The default hero's rig, about 2.4 world units tall with the soles at y = 0, facing +z. Bone paths below the model,
/// as clips name them, are given by <see cref="HeroPoses.Rig"/>.
/// </summary>
public static class DefaultHeroRig
{
    /// <summary>Height of the hips above the soles, in world units.</summary>
    public const float hipHeight = 1.07f;

    /// <summary>
    /// Each parent stands before its children, and a null parent puts a bone directly under the
    /// model. The leg offsets must add up to the hip height: 1.07 - 0.08 - 0.45 - 0.43 leaves the
    /// shoe joint at 0.11, and the sole, centred 0.1 below it, ends up at about ground level.
    /// Change a leg length and hipHeight has to change with it, or the feet float or sink.
    /// </summary>
    public static IReadOnlyList<RigBone> Bones { get; } =
    [
        new("Hips", null, new Vector3(0f, hipHeight, 0f)),
        new("Torso", "Hips", new Vector3(0f, 0.1f, 0f)),
        new("Head", "Torso", new Vector3(0f, 0.66f, 0f)),
        new("ArmL", "Torso", new Vector3(-0.37f, 0.56f, 0f)),
        new("ForearmL", "ArmL", new Vector3(0f, -0.32f, 0f)),
        new("ArmR", "Torso", new Vector3(0.37f, 0.56f, 0f)),
        new("ForearmR", "ArmR", new Vector3(0f, -0.32f, 0f)),
        new("LegL", "Hips", new Vector3(-0.14f, -0.08f, 0f)),
        new("ShinL", "LegL", new Vector3(0f, -0.45f, 0f)),
        new("ShoeL", "ShinL", new Vector3(0f, -0.43f, 0f)),
        new("LegR", "Hips", new Vector3(0.14f, -0.08f, 0f)),
        new("ShinR", "LegR", new Vector3(0f, -0.45f, 0f)),
        new("ShoeR", "ShinR", new Vector3(0f, -0.43f, 0f)),
        // Where the ridden board goes, under the soles: a bone of its own, so a board being ridden is seen as its child.
        new(WornModels.boardMount, null, Vector3.Zero),
    ];

    /// <summary>
    /// Positions are measured from the bone's joint, so limb pieces are centred about half their
    /// length below it and swing from their upper end. The thigh, centred at -0.22 and 0.46 long,
    /// reaches down to -0.45, just where the shin joint sits. Face details lie near the head's
    /// front surface, z = 0.21 against a half depth of 0.22, so a smaller offset would bury them.
    /// Only the pelvis asks for a blob shadow, giving the figure one instead of one per piece.
    /// </summary>
    public static IReadOnlyList<RigShape> Shapes { get; } =
    [
        new("Hips", "Pelvis", Mesh.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.26f, 0.3f), P.jeans, BlobShadow: true),
        new("Torso", "Chest", Mesh.Cube, new Vector3(0f, 0.31f, 0f), new Vector3(0.58f, 0.62f, 0.34f), P.hoodie),
        new("Torso", "Pocket", Mesh.Cube, new Vector3(0f, 0.14f, 0.17f), new Vector3(0.34f, 0.14f, 0.03f), P.cap),
        new("Head", "Face", Mesh.Sphere, new Vector3(0f, 0.24f, 0f), new Vector3(0.46f, 0.48f, 0.44f), P.skin),
        new("Head", "Hair", Mesh.Sphere, new Vector3(0f, 0.27f, -0.05f), new Vector3(0.47f, 0.42f, 0.42f), P.hair),
        new("Head", "EyeL", Mesh.Cube, new Vector3(-0.09f, 0.27f, 0.21f), new Vector3(0.06f, 0.08f, 0.03f), P.eye),
        new("Head", "EyeR", Mesh.Cube, new Vector3(0.09f, 0.27f, 0.21f), new Vector3(0.06f, 0.08f, 0.03f), P.eye),
        new("Head", "CapCrown", Mesh.Sphere, new Vector3(0f, 0.4f, -0.01f), new Vector3(0.5f, 0.3f, 0.5f), P.cap),
        new("Head", "CapBrim", Mesh.Cube, new Vector3(0f, 0.37f, 0.25f), new Vector3(0.38f, 0.05f, 0.28f), P.cap),
        new("ArmL", "SleeveL", Mesh.Cube, new Vector3(0f, -0.15f, 0f), new Vector3(0.17f, 0.34f, 0.17f), P.hoodie),
        new("ForearmL", "LowerArmL", Mesh.Cube, new Vector3(0f, -0.14f, 0f), new Vector3(0.14f, 0.3f, 0.14f), P.skin),
        new("ForearmL", "HandL", Mesh.Sphere, new Vector3(0f, -0.32f, 0f), new Vector3(0.16f, 0.16f, 0.16f), P.skin),
        new("ArmR", "SleeveR", Mesh.Cube, new Vector3(0f, -0.15f, 0f), new Vector3(0.17f, 0.34f, 0.17f), P.hoodie),
        new("ForearmR", "LowerArmR", Mesh.Cube, new Vector3(0f, -0.14f, 0f), new Vector3(0.14f, 0.3f, 0.14f), P.skin),
        new("ForearmR", "HandR", Mesh.Sphere, new Vector3(0f, -0.32f, 0f), new Vector3(0.16f, 0.16f, 0.16f), P.skin),
        new("LegL", "ThighL", Mesh.Cube, new Vector3(0f, -0.22f, 0f), new Vector3(0.21f, 0.46f, 0.23f), P.jeans),
        new("ShinL", "CalfL", Mesh.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.19f, 0.42f, 0.21f), P.jeans),
        new("ShoeL", "SneakerL", Mesh.Cube, new Vector3(0f, -0.02f, 0.06f), new Vector3(0.23f, 0.15f, 0.38f), P.sneaker),
        new("ShoeL", "SoleL", Mesh.Cube, new Vector3(0f, -0.1f, 0.06f), new Vector3(0.24f, 0.05f, 0.39f), P.sole),
        new("LegR", "ThighR", Mesh.Cube, new Vector3(0f, -0.22f, 0f), new Vector3(0.21f, 0.46f, 0.23f), P.jeans),
        new("ShinR", "CalfR", Mesh.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.19f, 0.42f, 0.21f), P.jeans),
        new("ShoeR", "SneakerR", Mesh.Cube, new Vector3(0f, -0.02f, 0.06f), new Vector3(0.23f, 0.15f, 0.38f), P.sneaker),
        new("ShoeR", "SoleR", Mesh.Cube, new Vector3(0f, -0.1f, 0.06f), new Vector3(0.24f, 0.05f, 0.39f), P.sole),
    ];
}

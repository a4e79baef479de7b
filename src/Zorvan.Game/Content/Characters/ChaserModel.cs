/*
 * Holds the inspector's body as data: a table of joints and a table of the shapes fixed to them.
 * ChaserTemplate passes both to CharacterBuilder.Build, which makes the bone objects first and
 * then looks up each shape's bone by name. ChaserClips poses the result through paths under
 * "Model/" and gives its rig paths the same hipHeight that places the Hips bone here, so the rest
 * height in the clips follows the model. Many of those poses come from HeroPoses, which is why a
 * bone cannot be renamed here alone.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using P = Zorvan.Game.Content.Characters.ChaserPalette;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// The chaser: a stocky yard inspector in a peaked cap and uniform, a torch in his right hand, about 2.6 world units
/// tall with the soles at y = 0, facing +z. Same bone names as the hero rig, so the same kind of key poses drive him.
/// </summary>
public static class ChaserModel
{
    /// <summary>Height of the hips above the soles, in world units.</summary>
    public const float hipHeight = 1.12f;

    /// <summary>
    /// Each joint is relative to its parent, and a parent must stand above its children in the
    /// list, because CharacterBuilder looks it up among the bones already made and throws if it is
    /// missing; a repeated name throws too. The leg offsets have to add up to hipHeight less the
    /// ankle height: 1.12 - 0.08 - 0.46 - 0.45 = 0.13. Lengthening a thigh or shin without raising
    /// hipHeight by as much pushes the boots into the ground. BodyPose carries no angles for ShoeL
    /// and ShoeR.
    /// </summary>
    public static IReadOnlyList<RigBone> Bones { get; } =
    [
        new("Hips", null, new Vector3(0f, hipHeight, 0f)),
        new("Torso", "Hips", new Vector3(0f, 0.1f, 0f)),
        new("Head", "Torso", new Vector3(0f, 0.76f, 0f)),
        new("ArmL", "Torso", new Vector3(-0.45f, 0.64f, 0f)),
        new("ForearmL", "ArmL", new Vector3(0f, -0.34f, 0f)),
        new("ArmR", "Torso", new Vector3(0.45f, 0.64f, 0f)),
        new("ForearmR", "ArmR", new Vector3(0f, -0.34f, 0f)),
        new("LegL", "Hips", new Vector3(-0.17f, -0.08f, 0f)),
        new("ShinL", "LegL", new Vector3(0f, -0.46f, 0f)),
        new("ShoeL", "ShinL", new Vector3(0f, -0.45f, 0f)),
        new("LegR", "Hips", new Vector3(0.17f, -0.08f, 0f)),
        new("ShinR", "LegR", new Vector3(0f, -0.46f, 0f)),
        new("ShoeR", "ShinR", new Vector3(0f, -0.45f, 0f)),
    ];

    /// <summary>
    /// Offsets are measured from the named bone's joint and sizes become the piece's own scale, so
    /// resizing one shape leaves the bones and the other shapes alone. Parts that lie on a surface
    /// depend on the shape beneath: the belly is centred at z = 0.1 and 0.42 deep, so its front
    /// reaches 0.1 + 0.21 = 0.31, where the buttons sit; the badge needs only 0.23, as the chest
    /// ends at 0.22. A wider chest also needs ArmL and ArmR moved outwards. Only the pelvis asks
    /// for a blob shadow here.
    /// </summary>
    public static IReadOnlyList<RigShape> Shapes { get; } =
    [
        new("Hips", "Pelvis", Mesh.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.62f, 0.3f, 0.4f), P.trousers, BlobShadow: true),
        new("Hips", "Belt", Mesh.Cube, new Vector3(0f, 0.13f, 0f), new Vector3(0.66f, 0.1f, 0.44f), P.belt),
        new("Hips", "Buckle", Mesh.Cube, new Vector3(0f, 0.13f, 0.22f), new Vector3(0.12f, 0.08f, 0.03f), P.gold),
        new("Torso", "Chest", Mesh.Cube, new Vector3(0f, 0.36f, 0f), new Vector3(0.72f, 0.66f, 0.44f), P.uniform),
        new("Torso", "Belly", Mesh.Sphere, new Vector3(0f, 0.2f, 0.1f), new Vector3(0.66f, 0.44f, 0.42f), P.uniform),
        new("Torso", "Badge", Mesh.Cube, new Vector3(-0.18f, 0.5f, 0.23f), new Vector3(0.12f, 0.14f, 0.03f), P.gold),
        new("Torso", "Buttons", Mesh.Cube, new Vector3(0f, 0.34f, 0.31f), new Vector3(0.05f, 0.4f, 0.03f), P.gold),
        new("Torso", "ShoulderL", Mesh.Cube, new Vector3(-0.32f, 0.66f, 0f), new Vector3(0.2f, 0.06f, 0.3f), P.gold),
        new("Torso", "ShoulderR", Mesh.Cube, new Vector3(0.32f, 0.66f, 0f), new Vector3(0.2f, 0.06f, 0.3f), P.gold),
        new("Head", "Face", Mesh.Sphere, new Vector3(0f, 0.24f, 0f), new Vector3(0.5f, 0.5f, 0.48f), P.skin),
        new("Head", "Hair", Mesh.Sphere, new Vector3(0f, 0.27f, -0.07f), new Vector3(0.5f, 0.42f, 0.42f), P.moustache),
        new("Head", "Nose", Mesh.Sphere, new Vector3(0f, 0.22f, 0.25f), new Vector3(0.12f, 0.12f, 0.1f), P.skin),
        new("Head", "Moustache", Mesh.Cube, new Vector3(0f, 0.14f, 0.24f), new Vector3(0.28f, 0.07f, 0.06f), P.moustache),
        new("Head", "EyeL", Mesh.Cube, new Vector3(-0.1f, 0.3f, 0.23f), new Vector3(0.06f, 0.07f, 0.03f), P.eye),
        new("Head", "EyeR", Mesh.Cube, new Vector3(0.1f, 0.3f, 0.23f), new Vector3(0.06f, 0.07f, 0.03f), P.eye),
        new("Head", "CapBand", Mesh.Cylinder, new Vector3(0f, 0.44f, 0f), new Vector3(0.52f, 0.1f, 0.52f), P.capBand),
        new("Head", "CapTop", Mesh.Cylinder, new Vector3(0f, 0.53f, 0.02f), new Vector3(0.66f, 0.1f, 0.66f), P.uniform),
        new("Head", "CapPeak", Mesh.Cube, new Vector3(0f, 0.42f, 0.3f), new Vector3(0.42f, 0.04f, 0.22f), P.capBand),
        new("Head", "CapBadge", Mesh.Cube, new Vector3(0f, 0.5f, 0.3f), new Vector3(0.1f, 0.1f, 0.03f), P.gold),
        new("ArmL", "SleeveL", Mesh.Cube, new Vector3(0f, -0.16f, 0f), new Vector3(0.21f, 0.36f, 0.21f), P.uniform),
        new("ForearmL", "LowerArmL", Mesh.Cube, new Vector3(0f, -0.14f, 0f), new Vector3(0.18f, 0.3f, 0.18f), P.uniform),
        new("ForearmL", "HandL", Mesh.Sphere, new Vector3(0f, -0.33f, 0f), new Vector3(0.18f, 0.18f, 0.18f), P.skin),
        new("ArmR", "SleeveR", Mesh.Cube, new Vector3(0f, -0.16f, 0f), new Vector3(0.21f, 0.36f, 0.21f), P.uniform),
        new("ForearmR", "LowerArmR", Mesh.Cube, new Vector3(0f, -0.14f, 0f), new Vector3(0.18f, 0.3f, 0.18f), P.uniform),
        new("ForearmR", "HandR", Mesh.Sphere, new Vector3(0f, -0.33f, 0f), new Vector3(0.18f, 0.18f, 0.18f), P.skin),
        // The torch points out of the fist along the forearm, so it sweeps with the arm.
        new("ForearmR", "Torch", Mesh.Cylinder, new Vector3(0f, -0.5f, 0f), new Vector3(0.12f, 0.3f, 0.12f), P.torch),
        new("ForearmR", "TorchHead", Mesh.Cylinder, new Vector3(0f, -0.67f, 0f), new Vector3(0.18f, 0.08f, 0.18f), P.torch),
        new("ForearmR", "TorchLens", Mesh.Cylinder, new Vector3(0f, -0.72f, 0f), new Vector3(0.15f, 0.03f, 0.15f), P.torchLens),
        new("LegL", "ThighL", Mesh.Cube, new Vector3(0f, -0.23f, 0f), new Vector3(0.25f, 0.48f, 0.27f), P.trousers),
        new("ShinL", "CalfL", Mesh.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.22f, 0.42f, 0.24f), P.trousers),
        new("ShoeL", "BootL", Mesh.Cube, new Vector3(0f, -0.04f, 0.06f), new Vector3(0.27f, 0.2f, 0.42f), P.boot),
        new("LegR", "ThighR", Mesh.Cube, new Vector3(0f, -0.23f, 0f), new Vector3(0.25f, 0.48f, 0.27f), P.trousers),
        new("ShinR", "CalfR", Mesh.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.22f, 0.42f, 0.24f), P.trousers),
        new("ShoeR", "BootR", Mesh.Cube, new Vector3(0f, -0.04f, 0.06f), new Vector3(0.27f, 0.2f, 0.42f), P.boot),
    ];
}

/*
 * Describes the dog as two static tables that CharacterBuilder.Build turns into scene objects: the
 * bones become a tree of pivots, and the shapes hang below them as coloured boxes. ChaserTemplate
 * builds it under an object named Dog, so its Head stays apart from the inspector's, and
 * ChaserClips reaches the bones through the path "Dog/Model/".
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using P = Zorvan.Game.Content.Characters.ChaserPalette;

namespace Zorvan.Game.Content.Characters;

/// <summary>The inspector's small dog, about 0.8 world units tall, facing +z; it runs at his side.</summary>
public static class ChaserDogModel
{
    /// <summary>Height of the body's centre above the paws, in world units.</summary>
    public const float bodyHeight = 0.5f;

    /// <summary>
    /// A parent must come before its children, or CharacterBuilder throws. Joints are relative to
    /// the parent: the leg pivots lie at 0.5 - 0.08 = 0.42 above the model's origin. Each leg is
    /// one bone, without a knee.
    /// </summary>
    public static IReadOnlyList<RigBone> Bones { get; } =
    [
        new("Body", null, new Vector3(0f, bodyHeight, 0f)),
        new("Head", "Body", new Vector3(0f, 0.12f, 0.36f)),
        new("Tail", "Body", new Vector3(0f, 0.1f, -0.34f)),
        new("LegFL", "Body", new Vector3(-0.13f, -0.08f, 0.24f)),
        new("LegFR", "Body", new Vector3(0.13f, -0.08f, 0.24f)),
        new("LegBL", "Body", new Vector3(-0.13f, -0.08f, -0.24f)),
        new("LegBR", "Body", new Vector3(0.13f, -0.08f, -0.24f)),
    ];

    /// <summary>
    /// Offsets count from the bone's joint, not from the body. A paw is 0.34 long and centred 0.17
    /// below its joint, half its length, so the leg swings from its top end.
    /// </summary>
    public static IReadOnlyList<RigShape> Shapes { get; } =
    [
        new("Body", "Trunk", Mesh.Cube, Vector3.Zero, new Vector3(0.34f, 0.3f, 0.72f), P.dogCoat, BlobShadow: true),
        new("Body", "Chest", Mesh.Cube, new Vector3(0f, -0.06f, 0.2f), new Vector3(0.28f, 0.2f, 0.26f), P.dogPatch),
        new("Head", "Skull", Mesh.Cube, new Vector3(0f, 0.1f, 0.06f), new Vector3(0.28f, 0.26f, 0.28f), P.dogCoat),
        new("Head", "Snout", Mesh.Cube, new Vector3(0f, 0.03f, 0.24f), new Vector3(0.16f, 0.13f, 0.16f), P.dogPatch),
        new("Head", "Nose", Mesh.Cube, new Vector3(0f, 0.08f, 0.33f), new Vector3(0.07f, 0.06f, 0.04f), P.dogNose),
        new("Head", "EarL", Mesh.Cube, new Vector3(-0.16f, 0.06f, 0.02f), new Vector3(0.05f, 0.2f, 0.12f), P.dogNose),
        new("Head", "EarR", Mesh.Cube, new Vector3(0.16f, 0.06f, 0.02f), new Vector3(0.05f, 0.2f, 0.12f), P.dogNose),
        new("Head", "Collar", Mesh.Cube, new Vector3(0f, -0.04f, -0.06f), new Vector3(0.3f, 0.06f, 0.1f), P.dogCollar),
        new("Tail", "TailTip", Mesh.Cube, new Vector3(0f, 0.12f, -0.04f), new Vector3(0.06f, 0.26f, 0.06f), P.dogPatch),
        new("LegFL", "PawFL", Mesh.Cube, new Vector3(0f, -0.17f, 0f), new Vector3(0.09f, 0.34f, 0.09f), P.dogPatch),
        new("LegFR", "PawFR", Mesh.Cube, new Vector3(0f, -0.17f, 0f), new Vector3(0.09f, 0.34f, 0.09f), P.dogPatch),
        new("LegBL", "PawBL", Mesh.Cube, new Vector3(0f, -0.17f, 0f), new Vector3(0.09f, 0.34f, 0.09f), P.dogCoat),
        new("LegBR", "PawBR", Mesh.Cube, new Vector3(0f, -0.17f, 0f), new Vector3(0.09f, 0.34f, 0.09f), P.dogCoat),
    ];
}

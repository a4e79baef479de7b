using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Content.Characters;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// A piece of a character's body or clothes: a rig shape that may also be turned (<paramref name="Tilt"/>, Euler
/// degrees), since hair, ears and feathers rarely sit square to their bone.
/// </summary>
public sealed record DressShape(string Bone, string Name, Mesh Mesh, Vector3 Offset, Vector3 Size, Material Material,
    Vector3 Tilt = default, bool BlobShadow = false)
{
    public RigShape ToRigShape() => new(Bone, Name, Mesh, Offset, Size, Material, BlobShadow);

    /// <summary>
    /// A left and a right piece on the limbs <paramref name="boneStem"/>L and R ("Arm" gives ArmL and ArmR); the
    /// numbers are the left one's, the right one is its mirror image.
    /// </summary>
    public static DressShape[] Pair(string boneStem, string nameStem, Mesh mesh, Vector3 offset, Vector3 size,
        Material material, Vector3 tilt = default) =>
    [
        new(boneStem + "L", nameStem + "L", mesh, offset, size, material, tilt),
        new(boneStem + "R", nameStem + "R", mesh, Flip(offset), size, material, FlipTurn(tilt)),
    ];

    /// <summary>A left and a right piece on one bone (eyes, ears, braids), mirrored across its middle.</summary>
    public static DressShape[] Mirror(string bone, string nameStem, Mesh mesh, Vector3 offset, Vector3 size,
        Material material, Vector3 tilt = default) =>
    [
        new(bone, nameStem + "L", mesh, offset, size, material, tilt),
        new(bone, nameStem + "R", mesh, Flip(offset), size, material, FlipTurn(tilt)),
    ];

    private static Vector3 Flip(Vector3 v) => v with { X = -v.X };

    private static Vector3 FlipTurn(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}

using System.Numerics;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// One key of a humanoid rig: the hips' lift from their rest height (world units) and the Euler angles (degrees) of
/// every bone but the ankles. +x swings a limb backwards (leans the torso forwards), +y turns to the right, +z tilts
/// to the left (moves a hanging limb to the right). Keying every bone in every clip means switching clips never
/// leaves a limb in the previous clip's pose.
/// </summary>
public readonly record struct BodyPose(
    Vector3 Lift, Vector3 Hips, Vector3 Torso, Vector3 Head,
    Vector3 ArmL, Vector3 ForearmL, Vector3 ArmR, Vector3 ForearmR,
    Vector3 LegL, Vector3 ShinL, Vector3 LegR, Vector3 ShinR)
{
    /// <summary>Standing straight, arms hanging a little away from the body.</summary>
    public static BodyPose Stand { get; } = new(default, default, default, default,
        new(0f, 0f, -7f), new(-12f, 0f, 0f), new(0f, 0f, 7f), new(-12f, 0f, 0f),
        new(0f, 0f, -3f), new(2f, 0f, 0f), new(0f, 0f, 3f), new(2f, 0f, 0f));

    /// <summary>The same pose seen in a mirror: left and right swap, turns and tilts change sides.</summary>
    public BodyPose Mirrored() => new(
        Lift with { X = -Lift.X }, Flip(Hips), Flip(Torso), Flip(Head),
        Flip(ArmR), Flip(ForearmR), Flip(ArmL), Flip(ForearmL),
        Flip(LegR), Flip(ShinR), Flip(LegL), Flip(ShinL));

    /// <summary>Both arms as one pair: the left as given, the right its mirror image.</summary>
    public BodyPose WithArms(Vector3 arm, Vector3 forearm) =>
        this with { ArmL = arm, ForearmL = forearm, ArmR = Flip(arm), ForearmR = Flip(forearm) };

    /// <summary>Both legs as one pair: the left as given, the right its mirror image.</summary>
    public BodyPose WithLegs(Vector3 leg, Vector3 shin) =>
        this with { LegL = leg, ShinL = shin, LegR = Flip(leg), ShinR = Flip(shin) };

    private static Vector3 Flip(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}

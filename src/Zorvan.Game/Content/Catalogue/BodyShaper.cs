using System.Numerics;
using Zorvan.Game.Content.Characters;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// Reshapes the default rig by a character's proportions. Leg lengths and the hips' height stay as they are, because
/// every clip keys the hips at the default height: only widths, the chest's length and the head's size change.
/// Bones other than the standard ones keep their places.
/// </summary>
public static class BodyShaper
{
    public static List<RigBone> Bones(IReadOnlyList<RigBone> bones, BodyProportions body)
    {
        var shaped = new List<RigBone>(bones.Count);
        foreach (var bone in bones)
        {
            var joint = bone.Joint;
            shaped.Add(bone with
            {
                Joint = bone.Name switch
                {
                    "Head" => joint with { Y = joint.Y * body.Torso },
                    "ArmL" or "ArmR" => new Vector3(joint.X * body.Shoulders, joint.Y * body.Torso, joint.Z),
                    "LegL" or "LegR" => joint with { X = joint.X * body.Hips },
                    _ => joint,
                },
            });
        }
        return shaped;
    }

    public static DressShape Shape(DressShape shape, BodyProportions body)
    {
        var (offset, size) = shape.Bone switch
        {
            "Torso" => (Scale(shape.Offset, body.Shoulders, body.Torso, 1f), Scale(shape.Size, body.Shoulders, body.Torso, 1f)),
            "Head" => (shape.Offset * body.Head, shape.Size * body.Head),
            "Hips" => (Scale(shape.Offset, body.Hips, 1f, 1f), Scale(shape.Size, body.Hips, 1f, 1f)),
            "ArmL" or "ArmR" or "ForearmL" or "ForearmR" or "LegL" or "LegR" or "ShinL" or "ShinR" =>
                (shape.Offset, Scale(shape.Size, body.Limbs, 1f, body.Limbs)),
            _ => (shape.Offset, shape.Size),
        };
        return shape with { Offset = offset, Size = size };
    }

    private static Vector3 Scale(Vector3 v, float x, float y, float z) => new(v.X * x, v.Y * y, v.Z * z);
}

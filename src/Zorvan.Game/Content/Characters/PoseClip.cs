using System.Numerics;
using Zorvan.Engine.Animation;

namespace Zorvan.Game.Content.Characters;

/// <summary>Builds a clip from timed whole-body poses, every bone keyed at every key, eased in and out between keys.</summary>
public static class PoseClip
{
    /// <param name="style">Applied to every key: a variant of a clip (holding a magnet, say) is its base with a style.</param>
    public static AnimationClip Build(RigPaths rig, string name, float length, WrapMode wrap, Func<BodyPose, BodyPose>? style,
        params (float Time, BodyPose Pose)[] keys)
    {
        var builder = Start(name, length, wrap);
        Into(builder, rig, name, length, style, keys);
        return builder.Build();
    }

    /// <summary>A builder with the eased keys every posed clip uses; more rigs (a dog beside its master) can add to it.</summary>
    public static ClipBuilder Start(string name, float length, WrapMode wrap)
    {
        if (!(length > 0f))
            throw new ArgumentException($"clip '{name}' needs a positive length");
        return new ClipBuilder(name, length).Wrap(wrap).Eased(Ease.InOut);
    }

    /// <summary>Adds the keys of one rig to a clip being built.</summary>
    public static void Into(ClipBuilder builder, RigPaths rig, string name, float length, Func<BodyPose, BodyPose>? style,
        params (float Time, BodyPose Pose)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"clip '{name}' needs at least one pose");
        var bones = new (string Path, Func<BodyPose, Vector3> Angles)[]
        {
            (rig.Hips, p => p.Hips), (rig.Torso, p => p.Torso), (rig.Head, p => p.Head),
            (rig.ArmL, p => p.ArmL), (rig.ForearmL, p => p.ForearmL), (rig.ArmR, p => p.ArmR), (rig.ForearmR, p => p.ForearmR),
            (rig.LegL, p => p.LegL), (rig.ShinL, p => p.ShinL), (rig.LegR, p => p.LegR), (rig.ShinR, p => p.ShinR),
        };
        var posed = new (float Time, BodyPose Pose)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (!(keys[i].Time >= 0f && keys[i].Time <= length))
                throw new ArgumentOutOfRangeException(nameof(keys), $"clip '{name}' has a pose at {keys[i].Time} s, outside its {length} s");
            posed[i] = (keys[i].Time, style is null ? keys[i].Pose : style(keys[i].Pose));
        }
        var lift = new (float, (float, float, float))[posed.Length];
        for (var i = 0; i < posed.Length; i++)
        {
            var l = posed[i].Pose.Lift;
            lift[i] = (posed[i].Time, (l.X, rig.HipHeight + l.Y, l.Z));
        }
        builder.Move(rig.Hips, lift);
        foreach (var (path, angles) in bones)
        {
            var rotations = new (float, (float, float, float))[posed.Length];
            for (var i = 0; i < posed.Length; i++)
            {
                var a = angles(posed[i].Pose);
                rotations[i] = (posed[i].Time, (a.X, a.Y, a.Z));
            }
            builder.Rotate(path, rotations);
        }
    }
}

using System.Numerics;
using Zorvan.Engine.Animation;

namespace Zorvan.Game.Content.Characters;

/// <summary>One key of the dog rig: the body's lift and the Euler angles (degrees) of its bones; +x swings a leg backwards.</summary>
public readonly record struct DogPose(float Lift, Vector3 Body, Vector3 Head, Vector3 Tail,
    Vector3 FrontL, Vector3 FrontR, Vector3 BackL, Vector3 BackR)
{
    public static DogPose Stand { get; } = new(0f, default, default, new(-30f, 0f, 0f), default, default, default, default);

    /// <summary>Sitting on its haunches, head up.</summary>
    public static DogPose Sit { get; } = new(-0.14f, new(-30f, 0f, 0f), new(25f, 0f, 0f), new(60f, 0f, 0f),
        new(30f, 0f, 0f), new(30f, 0f, 0f), new(-60f, 0f, 0f), new(-60f, 0f, 0f));

    /// <summary>Adds the dog's keys below <paramref name="root"/> (the path of the body's parent) to a clip being built.</summary>
    public static void Into(ClipBuilder builder, string root, params (float Time, DogPose Pose)[] keys)
    {
        var body = root + "Body";
        var lift = new (float, (float, float, float))[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            lift[i] = (keys[i].Time, (0f, ChaserDogModel.bodyHeight + keys[i].Pose.Lift, 0f));
        builder.Move(body, lift);
        Rotate(builder, body, keys, p => p.Body);
        Rotate(builder, body + "/Head", keys, p => p.Head);
        Rotate(builder, body + "/Tail", keys, p => p.Tail);
        Rotate(builder, body + "/LegFL", keys, p => p.FrontL);
        Rotate(builder, body + "/LegFR", keys, p => p.FrontR);
        Rotate(builder, body + "/LegBL", keys, p => p.BackL);
        Rotate(builder, body + "/LegBR", keys, p => p.BackR);
    }

    private static void Rotate(ClipBuilder builder, string path, (float Time, DogPose Pose)[] keys, Func<DogPose, Vector3> angles)
    {
        var rotations = new (float, (float, float, float))[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var a = angles(keys[i].Pose);
            rotations[i] = (keys[i].Time, (a.X, a.Y, a.Z));
        }
        builder.Rotate(path, rotations);
    }
}

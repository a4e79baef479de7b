using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// Lane changes (played once at 2.25 × their authored time, a lane in about 0.27 s) and the look back over a
/// shoulder. Each is authored for the left; the right one is its mirror image.
/// </summary>
public static class HeroLaneClips
{
    /// <summary>A hop sideways, leaning into the turn with the outer arm out for balance.</summary>
    public static AnimationClip Hop(string name, bool left, Func<BodyPose, BodyPose>? style) => Sided(name, 0.6f, left, style,
        (0f, StrideContact with { Hips = default, Torso = new(14f, 0f, 0f), Head = new(-8f, 0f, 0f) }),
        (0.3f, StrideFlight with
        {
            Lift = new(0f, 0.14f, 0f),
            Hips = new(0f, -12f, 14f),
            Torso = new(10f, 0f, 10f),
            Head = new(-6f, -8f, -10f),
            ArmL = new(30f, 0f, -25f),
            ForearmL = new(-60f, 0f, 0f),
            ArmR = new(-15f, 0f, 60f),
            ForearmR = new(-30f, 0f, 0f),
            LegL = new(-20f, 0f, -18f),
            ShinL = new(55f, 0f, 0f),
            LegR = new(10f, 0f, -8f),
            ShinR = new(80f, 0f, 0f),
        }),
        (0.6f, StrideContact.Mirrored() with { Hips = default, Torso = new(14f, 0f, 0f), Head = new(-8f, 0f, 0f) }));

    /// <summary>Carving the board across: the whole body leans in, the inner hand low.</summary>
    public static AnimationClip Carve(string name, bool left, Func<BodyPose, BodyPose>? style) => Sided(name, 0.6f, left, style,
        (0f, HeroPoses.Board),
        (0.3f, HeroPoses.Board with
        {
            Lift = new(0f, -0.3f, 0f),
            Hips = new(0f, 40f, 22f),
            Torso = new(18f, -28f, 6f),
            ArmL = new(-20f, 0f, -20f),
            ArmR = new(0f, 0f, 80f),
            ShinL = new(75f, 0f, 0f),
        }),
        (0.6f, HeroPoses.Board));

    /// <summary>Banking the jetpack: rolled into the turn, legs swinging out.</summary>
    public static AnimationClip Bank(string name, bool left, Func<BodyPose, BodyPose>? style) => Sided(name, 0.6f, left, style,
        (0f, Jetpack),
        (0.3f, Jetpack with { Hips = new(22f, -10f, 28f), Head = new(-28f, -10f, -15f), LegL = new(25f, 0f, 10f), LegR = new(20f, 0f, 20f) }),
        (0.6f, Jetpack));

    /// <summary>Leaning the hoverbike over; <paramref name="kneeOut"/> sticks the inner knee out like a racer.</summary>
    public static AnimationClip Lean(string name, bool left, bool kneeOut, Func<BodyPose, BodyPose>? style)
    {
        var leaned = Bike with { Hips = new(0f, 0f, 20f), Torso = new(28f, -6f, 8f), Head = new(-24f, -6f, -14f) };
        if (kneeOut)
            leaned = leaned with { LegL = new(-70f, 0f, -40f), Head = new(-20f, -20f, -14f) };
        return Sided(name, 0.6f, left, style, (0f, Bike), (0.3f, leaned), (0.6f, Bike));
    }

    /// <summary>Two strides looking back over the shoulder at the chaser.</summary>
    public static AnimationClip LookBack(string name, bool left)
    {
        (float Time, BodyPose Pose)[] keys = [.. Stride(1f), .. Stride(1f, 1f)[1..]];
        for (var i = 0; i < keys.Length; i++)
            keys[i].Pose = LookingBack(keys[i].Pose);
        return Sided(name, 2f, left, null, keys);
    }

    private static BodyPose LookingBack(BodyPose pose) => pose with
    {
        Torso = pose.Torso with { Y = -35f, X = 6f },
        Head = new(-4f, -75f, 0f),
        ArmL = new(25f, 0f, -30f),
        ArmR = pose.ArmR with { Z = 20f },
    };

    private static AnimationClip Sided(string name, float length, bool left, Func<BodyPose, BodyPose>? style,
        params (float, BodyPose)[] keys) => Clip(name, length, WrapMode.Once, SideOf(left, style), keys);
}

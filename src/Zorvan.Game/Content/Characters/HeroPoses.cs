using System.Numerics;
using Zorvan.Engine.Animation;

namespace Zorvan.Game.Content.Characters;

/// <summary>The hero rig's shared key poses and styles, from which the clip families are built.</summary>
public static class HeroPoses
{
    public static RigPaths Rig { get; } = new("", DefaultHeroRig.hipHeight);

    /// <summary>Running stride, right foot forward at the lowest point; its mirror is the other foot's contact.</summary>
    public static BodyPose StrideContact { get; } = new(new(0f, -0.05f, 0f), new(0f, 6f, 0f), new(14f, -10f, 0f), new(-8f, 6f, 0f),
        new(40f, 0f, -8f), new(-70f, 0f, 0f), new(-50f, 0f, 8f), new(-95f, 0f, 0f),
        new(-45f, 0f, 0f), new(12f, 0f, 0f), new(38f, 0f, 0f), new(65f, 0f, 0f));

    /// <summary>Running stride at its highest point, the back shin folded up.</summary>
    public static BodyPose StrideFlight { get; } = new(new(0f, 0.06f, 0f), default, new(14f, 0f, 0f), new(-8f, 0f, 0f),
        new(-5f, 0f, -8f), new(-82f, 0f, 0f), new(-5f, 0f, 8f), new(-82f, 0f, 0f),
        new(-5f, 0f, 0f), new(22f, 0f, 0f), new(0f, 0f, 0f), new(100f, 0f, 0f));

    /// <summary>Side-on on the hoverboard: knees bent, shoulders turned back towards the track, arms out for balance.</summary>
    public static BodyPose Board { get; } = new(new(0f, -0.22f, 0f), new(0f, 40f, 0f), new(12f, -28f, 0f), new(-6f, -14f, 0f),
        new(-10f, 0f, -50f), new(-25f, 0f, 0f), new(10f, 0f, 45f), new(-30f, 0f, 0f),
        new(-38f, 0f, -14f), new(60f, 0f, 0f), new(-20f, 0f, 14f), new(48f, 0f, 0f));

    /// <summary>Flying the jetpack: leaning into the wind, legs trailing, hands on the straps.</summary>
    public static BodyPose Jetpack { get; } = new(new(0f, 0.1f, 0f), new(22f, 0f, 0f), new(10f, 0f, 0f), new(-28f, 0f, 0f),
        new(-25f, 0f, -28f), new(-105f, 0f, 0f), new(-25f, 0f, 28f), new(-105f, 0f, 0f),
        new(18f, 0f, -6f), new(30f, 0f, 0f), new(10f, 0f, 6f), new(45f, 0f, 0f));

    /// <summary>Seated on the hoverbike, bent over the handlebars.</summary>
    public static BodyPose Bike { get; } = new(new(0f, -0.32f, 0f), default, new(28f, 0f, 0f), new(-24f, 0f, 0f),
        new(-62f, 0f, -10f), new(-28f, 0f, 0f), new(-62f, 0f, 10f), new(-28f, 0f, 0f),
        new(-82f, 0f, -14f), new(88f, 0f, 0f), new(-82f, 0f, 14f), new(88f, 0f, 0f));

    /// <summary>Airborne with the knees tucked and the arms thrown up.</summary>
    public static BodyPose Tuck { get; } = new(new(0f, 0.25f, 0f), default, new(18f, 0f, 0f), new(-12f, 0f, 0f),
        new(-150f, 0f, -25f), new(-20f, 0f, 0f), new(-150f, 0f, 25f), new(-20f, 0f, 0f),
        new(-85f, 0f, -8f), new(110f, 0f, 0f), new(-85f, 0f, 8f), new(110f, 0f, 0f));

    /// <summary>Crouched to spring or to land.</summary>
    public static BodyPose Crouch { get; } = new(new(0f, -0.32f, 0f), default, new(32f, 0f, 0f), new(-20f, 0f, 0f),
        new(35f, 0f, -12f), new(-40f, 0f, 0f), new(35f, 0f, 12f), new(-40f, 0f, 0f),
        new(-60f, 0f, -6f), new(95f, 0f, 0f), new(-60f, 0f, 6f), new(95f, 0f, 0f));

    /// <summary>Dropping through the air: arms up and out, legs reaching for the ground.</summary>
    public static BodyPose Drop { get; } = new(new(0f, 0.05f, 0f), default, new(-6f, 0f, 0f), new(-10f, 0f, 0f),
        new(-20f, 0f, -125f), new(-30f, 0f, 0f), new(-20f, 0f, 125f), new(-30f, 0f, 0f),
        new(-25f, 0f, -6f), new(40f, 0f, 0f), new(-5f, 0f, 6f), new(20f, 0f, 0f));

    /// <summary>Holding the magnet out in front with the right hand.</summary>
    public static BodyPose Magnet(BodyPose pose) => pose with { ArmR = new(-85f, 0f, 12f), ForearmR = new(-20f, 0f, 0f) };

    /// <summary>Arms reaching up to a bar overhead, legs dangling (the balloon).</summary>
    public static BodyPose Hang { get; } = new(default, default, new(-4f, 0f, 0f), new(-18f, 0f, 0f),
        new(0f, 0f, -168f), new(0f, 0f, -10f), new(0f, 0f, 168f), new(0f, 0f, 10f),
        new(-15f, 0f, -4f), new(25f, 0f, 0f), new(5f, 0f, 4f), new(15f, 0f, 0f));

    /// <summary>Four strides' keys of the run cycle over <paramref name="length"/> seconds, back to the first pose.</summary>
    public static (float, BodyPose)[] Stride(float length, float from = 0f) =>
    [
        (from, StrideContact), (from + length * 0.25f, StrideFlight), (from + length * 0.5f, StrideContact.Mirrored()),
        (from + length * 0.75f, StrideFlight.Mirrored()), (from + length, StrideContact),
    ];

    public static AnimationClip Clip(string name, float length, WrapMode wrap, Func<BodyPose, BodyPose>? style,
        params (float Time, BodyPose Pose)[] keys) => PoseClip.Build(Rig, name, length, wrap, style, keys);

    /// <summary>A bob between a pose and a variant of it, looping over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Loop(string name, float length, Func<BodyPose, BodyPose>? style, BodyPose pose, BodyPose other) =>
        Clip(name, length, WrapMode.Loop, style, (0f, pose), (length / 2f, other), (length, pose));

    /// <summary>
    /// A clip authored for the left played as is, or mirrored for the right; <paramref name="style"/> (a magnet in the
    /// right hand) applies after mirroring, so it keeps its side.
    /// </summary>
    public static Func<BodyPose, BodyPose> SideOf(bool left, Func<BodyPose, BodyPose>? style) => left
        ? p => style is null ? p : style(p)
        : p => style is null ? p.Mirrored() : style(p.Mirrored());

    public static Vector3 Add(this Vector3 euler, float x, float y, float z) => euler + new Vector3(x, y, z);
}

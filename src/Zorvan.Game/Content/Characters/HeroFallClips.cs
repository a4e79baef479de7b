using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>Falls: played once at 3 × their authored time, each ends in a pose held until the landing.</summary>
public static class HeroFallClips
{
    /// <summary>Arms windmilling up, legs reaching for the ground.</summary>
    public static AnimationClip OnFoot(string name, Func<BodyPose, BodyPose>? style) => Clip(name, 1.2f, WrapMode.Once, style,
        (0f, StrideFlight), (0.5f, Drop with { ArmL = new(-60f, 0f, -150f), ArmR = new(20f, 0f, 100f) }),
        (1.2f, Drop));

    /// <summary>Dropping on the board, knees soft, arms up for balance.</summary>
    public static AnimationClip Board(string name, Func<BodyPose, BodyPose>? style) => Clip(name, 1.2f, WrapMode.Once, style,
        (0f, HeroPoses.Board),
        (1.2f, HeroPoses.Board with { Lift = new(0f, -0.1f, 0f), ArmL = new(-30f, 0f, -120f), ArmR = new(-30f, 0f, 115f) }));

    /// <summary>The jetpack gone: a surprised look down, then spread like a skydiver.</summary>
    public static AnimationClip FromJetpack(string name) => Clip(name, 1.8f, WrapMode.Once, null,
        (0f, Jetpack), (0.6f, Jetpack with { Head = new(30f, 0f, 0f), ArmL = new(-40f, 0f, -60f), ArmR = new(-40f, 0f, 60f) }),
        (1.2f, HeroRunClips.Star(0.1f) with { Torso = new(10f, 0f, 0f) }), (1.8f, Drop));

    /// <summary>Sliding off the hoverbike's seat to stand in the air.</summary>
    public static AnimationClip FromBike(string name) => Clip(name, 1.5f, WrapMode.Once, null,
        (0f, Bike), (0.6f, Crouch with { Lift = new(0f, 0.1f, 0f), ArmL = new(-90f, 0f, -40f), ArmR = new(-90f, 0f, 40f) }),
        (1.5f, Drop));

    /// <summary>Coming down from the trampoline's height, spread and then reaching down.</summary>
    public static AnimationClip FromTrampoline(string name) => Clip(name, 1.5f, WrapMode.Once, null,
        (0f, HeroRunClips.Star(0.15f)), (0.7f, HeroRunClips.Star(0.1f) with { Head = new(20f, 0f, 0f) }), (1.5f, Drop));
}

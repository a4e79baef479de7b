using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>The hot-air balloon: the grab, hanging on during the climb, and the landing.</summary>
public static class HeroFlightClips
{
    /// <summary>A jump reaching up with both hands for the balloon's bar.</summary>
    public static AnimationClip Grab(string name) => Clip(name, 1.5f, WrapMode.Once, null,
        (0f, StrideContact), (0.35f, Crouch with { ArmL = new(40f, 0f, -20f), ArmR = new(40f, 0f, 20f) }),
        (0.8f, Hang with { Lift = new(0f, 0.35f, 0f), LegL = new(-40f, 0f, -4f), ShinL = new(70f, 0f, 0f) }),
        (1.5f, Hang));

    /// <summary>Hanging from the bar, legs swinging slowly, looking about.</summary>
    public static AnimationClip Hanging(string name) => Clip(name, 2.4f, WrapMode.Loop, null,
        (0f, Hang), (0.6f, Hang with { Hips = new(-8f, 10f, 0f), Head = new(-18f, 25f, 0f), LegL = new(-30f, 0f, -4f), LegR = new(-20f, 0f, 4f) }),
        (1.2f, Hang with { Hips = new(6f, 0f, 0f), LegL = new(0f, 0f, -4f), LegR = new(15f, 0f, 4f) }),
        (1.8f, Hang with { Hips = new(-8f, -10f, 0f), Head = new(-18f, -25f, 0f), LegL = new(-20f, 0f, -4f), LegR = new(-30f, 0f, 4f) }),
        (2.4f, Hang));

    /// <summary>Letting go above the ground, landing in a deep crouch and running off.</summary>
    public static AnimationClip Land(string name) => Clip(name, 1.5f, WrapMode.Once, null,
        (0f, Hang), (0.35f, Drop), (0.7f, Crouch with { Lift = new(0f, -0.45f, 0f) }), (1.1f, Crouch), (1.5f, StrideFlight));
}

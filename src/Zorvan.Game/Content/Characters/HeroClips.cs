using Zorvan.Engine.Animation;
using B = Zorvan.Game.Content.Characters.HeroBones;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// Keyframed clips of the hero rig. Every clip keys the same bones (all but the ankles), so switching clips never
/// leaves a limb in the previous clip's pose. Angles are Euler degrees: +x swings a limb backwards, +z tilts to the left.
/// </summary>
public static class HeroClips
{
    private const float hipY = DefaultHeroRig.hipHeight;

    /// <summary>One stride of each leg; at the runner's capped speed 1.75 a stride takes about 0.57 s.</summary>
    public static AnimationClip Run() => new ClipBuilder("runNormal", 1f).Wrap(WrapMode.Loop).Eased(Ease.InOut)
        .Move(B.hips, (0f, (0f, hipY - 0.05f, 0f)), (0.25f, (0f, hipY + 0.06f, 0f)), (0.5f, (0f, hipY - 0.05f, 0f)),
            (0.75f, (0f, hipY + 0.06f, 0f)), (1f, (0f, hipY - 0.05f, 0f)))
        .Rotate(B.hips, (0f, (0f, 6f, 0f)), (0.5f, (0f, -6f, 0f)), (1f, (0f, 6f, 0f)))
        .Rotate(B.torso, (0f, (14f, -10f, 0f)), (0.5f, (14f, 10f, 0f)), (1f, (14f, -10f, 0f)))
        .Rotate(B.head, (0f, (-8f, 6f, 0f)), (0.5f, (-8f, -6f, 0f)), (1f, (-8f, 6f, 0f)))
        .Rotate(B.legL, (0f, (-45f, 0f, 0f)), (0.25f, (-5f, 0f, 0f)), (0.5f, (38f, 0f, 0f)), (0.75f, (0f, 0f, 0f)), (1f, (-45f, 0f, 0f)))
        .Rotate(B.shinL, (0f, (12f, 0f, 0f)), (0.25f, (22f, 0f, 0f)), (0.5f, (65f, 0f, 0f)), (0.75f, (100f, 0f, 0f)), (1f, (12f, 0f, 0f)))
        .Rotate(B.legR, (0f, (38f, 0f, 0f)), (0.25f, (0f, 0f, 0f)), (0.5f, (-45f, 0f, 0f)), (0.75f, (-5f, 0f, 0f)), (1f, (38f, 0f, 0f)))
        .Rotate(B.shinR, (0f, (65f, 0f, 0f)), (0.25f, (100f, 0f, 0f)), (0.5f, (12f, 0f, 0f)), (0.75f, (22f, 0f, 0f)), (1f, (65f, 0f, 0f)))
        .Rotate(B.armL, (0f, (40f, 0f, -8f)), (0.5f, (-50f, 0f, -8f)), (1f, (40f, 0f, -8f)))
        .Rotate(B.forearmL, (0f, (-70f, 0f, 0f)), (0.5f, (-95f, 0f, 0f)), (1f, (-70f, 0f, 0f)))
        .Rotate(B.armR, (0f, (-50f, 0f, 8f)), (0.5f, (40f, 0f, 8f)), (1f, (-50f, 0f, 8f)))
        .Rotate(B.forearmR, (0f, (-95f, 0f, 0f)), (0.5f, (-70f, 0f, 0f)), (1f, (-95f, 0f, 0f)))
        .Build();

    /// <summary>A hop sideways, leaning into the turn with the outer arm out for balance.</summary>
    public static AnimationClip MoveLeft() => Sidestep("moveLeft", 1f);

    public static AnimationClip MoveRight() => Sidestep("moveRight", -1f);

    /// <summary>Standing and breathing on the menu.</summary>
    public static AnimationClip Idle() => new ClipBuilder("idleMenu", 2f).Wrap(WrapMode.Loop).Eased(Ease.InOut)
        .Move(B.hips, (0f, (0f, hipY, 0f)), (1f, (0f, hipY - 0.015f, 0f)), (2f, (0f, hipY, 0f)))
        .Rotate(B.hips, (0f, (0f, 0f, 0f)))
        .Rotate(B.torso, (0f, (0f, 0f, 0f)), (1f, (3f, 0f, 0f)), (2f, (0f, 0f, 0f)))
        .Rotate(B.head, (0f, (0f, -4f, 0f)), (1f, (-2f, 6f, 0f)), (2f, (0f, -4f, 0f)))
        .Rotate(B.legL, (0f, (0f, 0f, -3f)))
        .Rotate(B.shinL, (0f, (2f, 0f, 0f)))
        .Rotate(B.legR, (0f, (0f, 0f, 3f)))
        .Rotate(B.shinR, (0f, (2f, 0f, 0f)))
        .Rotate(B.armL, (0f, (0f, 0f, -7f)), (1f, (0f, 0f, -10f)), (2f, (0f, 0f, -7f)))
        .Rotate(B.forearmL, (0f, (-12f, 0f, 0f)))
        .Rotate(B.armR, (0f, (0f, 0f, 7f)), (1f, (0f, 0f, 10f)), (2f, (0f, 0f, 7f)))
        .Rotate(B.forearmR, (0f, (-12f, 0f, 0f)))
        .Build();

    /// <summary>The menu greeting: a bounce and a wave of the right hand, the left hand on the hip.</summary>
    public static AnimationClip ActionMenu() => new ClipBuilder("actionMenu", 1.6f).Wrap(WrapMode.Loop).Eased(Ease.InOut)
        .Move(B.hips, (0f, (0f, hipY, 0f)), (0.4f, (0f, hipY - 0.05f, 0f)), (0.8f, (0f, hipY, 0f)),
            (1.2f, (0f, hipY - 0.05f, 0f)), (1.6f, (0f, hipY, 0f)))
        .Rotate(B.hips, (0f, (0f, -10f, 0f)))
        .Rotate(B.torso, (0f, (0f, 0f, -3f)), (0.8f, (0f, 0f, 3f)), (1.6f, (0f, 0f, -3f)))
        .Rotate(B.head, (0f, (-5f, 10f, 6f)), (0.8f, (-5f, 10f, -6f)), (1.6f, (-5f, 10f, 6f)))
        .Rotate(B.legL, (0f, (0f, 0f, -6f)))
        .Rotate(B.shinL, (0f, (4f, 0f, 0f)), (0.4f, (14f, 0f, 0f)), (0.8f, (4f, 0f, 0f)), (1.2f, (14f, 0f, 0f)), (1.6f, (4f, 0f, 0f)))
        .Rotate(B.legR, (0f, (0f, 0f, 6f)))
        .Rotate(B.shinR, (0f, (4f, 0f, 0f)), (0.4f, (14f, 0f, 0f)), (0.8f, (4f, 0f, 0f)), (1.2f, (14f, 0f, 0f)), (1.6f, (4f, 0f, 0f)))
        .Rotate(B.armL, (0f, (10f, 0f, -35f)))
        .Rotate(B.forearmL, (0f, (-20f, 0f, 95f)))
        .Rotate(B.armR, (0f, (0f, 0f, 150f)), (0.8f, (0f, 0f, 140f)), (1.6f, (0f, 0f, 150f)))
        .Rotate(B.forearmR, (0f, (0f, 0f, 0f)), (0.4f, (0f, 0f, 30f)), (0.8f, (0f, 0f, -15f)), (1.2f, (0f, 0f, 30f)), (1.6f, (0f, 0f, 0f)))
        .Build();

    // side is +1 for a move to the left and -1 to the right: every tilt and the arm roles mirror.
    private static AnimationClip Sidestep(string name, float side)
    {
        var outerArm = side > 0f ? B.armR : B.armL;
        var innerArm = side > 0f ? B.armL : B.armR;
        var outerForearm = side > 0f ? B.forearmR : B.forearmL;
        var innerForearm = side > 0f ? B.forearmL : B.forearmR;
        var leadLeg = side > 0f ? B.legL : B.legR;
        var leadShin = side > 0f ? B.shinL : B.shinR;
        var trailLeg = side > 0f ? B.legR : B.legL;
        var trailShin = side > 0f ? B.shinR : B.shinL;
        return new ClipBuilder(name, 0.6f).Eased(Ease.InOut)
            .Move(B.hips, (0f, (0f, hipY - 0.04f, 0f)), (0.3f, (0f, hipY + 0.14f, 0f)), (0.6f, (0f, hipY - 0.04f, 0f)))
            .Rotate(B.hips, (0f, (0f, 0f, 0f)), (0.3f, (0f, 12f * side, 14f * side)), (0.6f, (0f, 0f, 0f)))
            .Rotate(B.torso, (0f, (14f, 0f, 0f)), (0.3f, (10f, 0f, 10f * side)), (0.6f, (14f, 0f, 0f)))
            .Rotate(B.head, (0f, (-8f, 0f, 0f)), (0.3f, (-6f, 8f * side, -10f * side)), (0.6f, (-8f, 0f, 0f)))
            .Rotate(leadLeg, (0f, (-30f, 0f, 0f)), (0.3f, (-20f, 0f, 18f * side)), (0.6f, (-30f, 0f, 0f)))
            .Rotate(leadShin, (0f, (20f, 0f, 0f)), (0.3f, (55f, 0f, 0f)), (0.6f, (20f, 0f, 0f)))
            .Rotate(trailLeg, (0f, (25f, 0f, 0f)), (0.3f, (10f, 0f, 8f * side)), (0.6f, (25f, 0f, 0f)))
            .Rotate(trailShin, (0f, (60f, 0f, 0f)), (0.3f, (80f, 0f, 0f)), (0.6f, (60f, 0f, 0f)))
            .Rotate(outerArm, (0f, (-20f, 0f, 10f * side)), (0.3f, (-15f, 0f, 60f * side)), (0.6f, (-20f, 0f, 10f * side)))
            .Rotate(outerForearm, (0f, (-80f, 0f, 0f)), (0.3f, (-30f, 0f, 0f)), (0.6f, (-80f, 0f, 0f)))
            .Rotate(innerArm, (0f, (20f, 0f, -10f * side)), (0.3f, (30f, 0f, -25f * side)), (0.6f, (20f, 0f, -10f * side)))
            .Rotate(innerForearm, (0f, (-80f, 0f, 0f)), (0.3f, (-60f, 0f, 0f)), (0.6f, (-80f, 0f, 0f)))
            .Build();
    }
}

/*
 * Builds the menu clips from whole-body poses placed at key times, each call handing its keys to
 * the helpers of HeroPoses. Variants are made with record copies, so a bone that is not named
 * keeps the angle of the pose it was copied from. Idle and the greeting repeat, while the shocked
 * reaction plays once.
 */
using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>The menu pages' clips: standing, the greeting and the surprised "oh no".</summary>
public static class HeroMenuClips
{
    /// <summary>Standing and breathing.</summary>
    public static AnimationClip Idle(string name) => Loop(name, 2f, null,
        BodyPose.Stand with { Head = new(0f, -4f, 0f) },
        BodyPose.Stand with
        {
            Lift = new(0f, -0.015f, 0f),
            Torso = new(3f, 0f, 0f),
            Head = new(-2f, 6f, 0f),
            ArmL = new(0f, 0f, -10f),
            ArmR = new(0f, 0f, 10f),
        });

    /// <summary>A bounce and a wave of the right hand, the left hand on the hip.</summary>
    public static AnimationClip Greeting(string name)
    {
        // Base of the greeting: editing a bone here also changes the other two poses, except where
        // they override it.
        var wave = BodyPose.Stand with
        {
            Hips = new(0f, -10f, 0f),
            Torso = new(0f, 0f, -3f),
            Head = new(-5f, 10f, 6f),
            ArmL = new(10f, 0f, -35f),
            ForearmL = new(-20f, 0f, 95f),
            ArmR = new(0f, 0f, 150f),
            ForearmR = default,
            LegL = new(0f, 0f, -6f),
            ShinL = new(4f, 0f, 0f),
            LegR = new(0f, 0f, 6f),
            ShinR = new(4f, 0f, 0f),
        };
        // The shins bend from 4 to 14 degrees as the hips sink by 0.05, so the feet don't simply
        // drop with the body.
        var dip = wave with
        {
            Lift = new(0f, -0.05f, 0f),
            Torso = default,
            Head = new(-5f, 10f, 0f),
            ArmR = new(0f, 0f, 145f),
            ForearmR = new(0f, 0f, 30f),
            ShinL = new(14f, 0f, 0f),
            ShinR = new(14f, 0f, 0f),
        };
        var other = wave with { Torso = new(0f, 0f, 3f), Head = new(-5f, 10f, -6f), ArmR = new(0f, 0f, 140f), ForearmR = new(0f, 0f, -15f) };
        // The dip comes twice per loop, and the first and last keys are the same pose, so the wrap
        // shows no jump.
        return Clip(name, 1.6f, WrapMode.Loop, null, (0f, wave), (0.4f, dip), (0.8f, other), (1.2f, dip), (1.6f, wave));
    }

    /// <summary>Jumping back with both hands to the cheeks, then a worried shake of the head.</summary>
    public static AnimationClip OhNo(string name)
    {
        var shocked = (BodyPose.Stand with { Lift = new(0f, -0.04f, 0f), Torso = new(-14f, 0f, 0f), Head = new(-18f, 0f, 0f) })
            .WithArms(new(-35f, 0f, -28f), new(-145f, 0f, 0f)).WithLegs(new(-12f, 0f, -8f), new(18f, 0f, 0f));
        // The hips rise to 0.12 and drop to -0.04 for the hop, then the head turns 18 degrees each
        // way before settling.
        return Clip(name, 1.6f, WrapMode.Once, null,
            (0f, BodyPose.Stand), (0.25f, shocked with { Lift = new(0f, 0.12f, 0f) }), (0.5f, shocked),
            (0.8f, shocked with { Head = new(-14f, -18f, 0f) }), (1.1f, shocked with { Head = new(-14f, 18f, 0f) }),
            (1.6f, shocked with { Head = new(-10f, 0f, 0f), Torso = new(-6f, 0f, 0f) }));
    }
}

using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>The four crashes, played once at 3 × their authored time (about a second) and held on the last pose.</summary>
public static class HeroCrashClips
{
    private const float crashLength = 3f;
    /// <summary>Hips lift that lays the body flat on the ground.</summary>
    private const float lyingLift = -0.88f;

    /// <summary>Running into something: thrown back, arms up, flat on the back with the knees up.</summary>
    public static AnimationClip Front(string name)
    {
        var onBack = BodyPose.Stand with
        {
            Lift = new(0f, lyingLift, 0f),
            Hips = new(-90f, 0f, 0f),
            Head = new(15f, 0f, 0f),
            ArmL = new(-30f, 0f, -95f),
            ForearmL = new(-30f, 0f, 0f),
            ArmR = new(-30f, 0f, 95f),
            ForearmR = new(-30f, 0f, 0f),
            LegL = new(-25f, 0f, -12f),
            ShinL = new(45f, 0f, 0f),
            LegR = new(-10f, 0f, 12f),
            ShinR = new(20f, 0f, 0f),
        };
        return Clip(name, crashLength, WrapMode.Once, null,
            (0f, StrideContact),
            (0.3f, (BodyPose.Stand with { Lift = new(0f, 0.08f, 0f), Torso = new(-25f, 0f, 0f), Head = new(-30f, 0f, 0f) })
                .WithArms(new(-110f, 0f, -30f), new(-20f, 0f, 0f)).WithLegs(new(-25f, 0f, -4f), new(15f, 0f, 0f))),
            (1f, (Tuck with { Lift = new(0f, -0.4f, 0f), Hips = new(-50f, 0f, 0f), Torso = new(-10f, 0f, 0f), Head = new(-20f, 0f, 0f) })
                .WithLegs(new(-40f, 0f, -10f), new(30f, 0f, 0f))),
            (1.6f, onBack), (2f, onBack with { Lift = new(0f, lyingLift + 0.1f, 0f), LegL = new(-50f, 0f, -12f), ShinL = new(80f, 0f, 0f) }),
            (crashLength, onBack with { Head = new(5f, 25f, 0f) }));
    }

    /// <summary>Tripping: a dive forwards onto the face, arms stretched out, then the head comes up.</summary>
    public static AnimationClip Back(string name)
    {
        var onFace = (BodyPose.Stand with { Lift = new(0f, lyingLift, 0f), Hips = new(90f, 0f, 0f), Head = new(-30f, 0f, 0f) })
            .WithArms(new(-165f, 0f, -25f), new(0f, 0f, 0f)).WithLegs(new(5f, 0f, -6f), new(10f, 0f, 0f));
        return Clip(name, crashLength, WrapMode.Once, null,
            (0f, StrideContact),
            (0.3f, StrideFlight with { Torso = new(40f, 0f, 0f), ArmL = new(-100f, 0f, -30f), ArmR = new(-100f, 0f, 30f), LegR = new(40f, 0f, 0f) }),
            (1f, onFace with { Lift = new(0f, -0.3f, 0f), Hips = new(50f, 0f, 0f), LegR = new(40f, 0f, 6f), ShinR = new(60f, 0f, 0f) }),
            (1.6f, onFace with { Head = new(10f, 0f, 0f) }), (2.2f, onFace),
            (crashLength, onFace with { Head = new(-45f, 0f, 0f), ShinL = new(70f, 0f, 0f) }));
    }

    /// <summary>Knocked off balance by a second side hit: spun round to face the camera and falling onto it.</summary>
    public static AnimationClip SpunRound(string name)
    {
        var flail = BodyPose.Stand.WithArms(new(-40f, 0f, -110f), new(-40f, 0f, 0f));
        return Clip(name, crashLength, WrapMode.Once, null,
            (0f, StrideContact),
            (0.4f, flail with { Hips = new(0f, -50f, 15f), Torso = new(-10f, -20f, 20f), Head = new(-10f, 0f, -20f), LegL = new(-20f, 0f, -20f) }),
            (1f, flail with { Hips = new(0f, -140f, -8f), Torso = new(5f, 0f, -10f), Head = new(-20f, 0f, 10f), LegR = new(-30f, 0f, 10f), ShinR = new(50f, 0f, 0f) }),
            (1.5f, (flail with { Hips = new(25f, -180f, 0f), Torso = new(20f, 0f, 0f), Head = new(-35f, 0f, 0f) })
                .WithArms(new(-110f, 0f, -40f), new(-10f, 0f, 0f))),
            (2.2f, (BodyPose.Stand with { Lift = new(0f, -0.55f, 0f), Hips = new(60f, -180f, 0f), Head = new(-45f, 0f, 0f) })
                .WithArms(new(-150f, 0f, -50f), new(0f, 0f, 0f)).WithLegs(new(-5f, 0f, -8f), new(40f, 0f, 0f))),
            (crashLength, (BodyPose.Stand with { Lift = new(0f, -0.6f, 0f), Hips = new(70f, -180f, 0f), Head = new(-55f, 0f, 0f) })
                .WithArms(new(-160f, 0f, -60f), new(0f, 0f, 0f)).WithLegs(new(0f, 0f, -8f), new(30f, 0f, 0f))));
    }

    /// <summary>Caught by the chaser: hands up in surprise, then down on the knees with the hands behind the head.</summary>
    public static AnimationClip Caught(string name)
    {
        var kneeling = (BodyPose.Stand with { Lift = new(0f, -0.44f, 0f), Torso = new(5f, 0f, 0f), Head = new(10f, 0f, 0f) })
            .WithArms(new(-20f, 0f, -150f), new(0f, 0f, -120f)).WithLegs(new(0f, 0f, -6f), new(90f, 0f, 0f));
        return Clip(name, crashLength, WrapMode.Once, null,
            (0f, StrideContact),
            (0.4f, (BodyPose.Stand with { Lift = new(0f, 0.1f, 0f), Torso = new(-12f, 0f, 0f), Head = new(-25f, 0f, 0f) })
                .WithArms(new(0f, 0f, -165f), new(0f, 0f, -5f))),
            (1.2f, (kneeling with { Lift = new(0f, -0.3f, 0f), Torso = new(-5f, 0f, 0f) }).WithLegs(new(-30f, 0f, -6f), new(90f, 0f, 0f))),
            (1.8f, kneeling), (crashLength, kneeling with { Head = new(30f, 0f, 0f), Torso = new(15f, 0f, 0f) }));
    }
}

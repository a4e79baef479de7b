using Zorvan.Engine.Animation;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// The chaser's clips, each moving the inspector and his dog together. They play at the chaser's base speed 0.75, so
/// a 0.45 s stride takes 0.6 s.
/// </summary>
public static class ChaserClips
{
    /// <summary>Path of the inspector's model and of the dog's below the chaser object, which plays the clips.</summary>
    public const string guardRoot = "Model/", dogRoot = "Dog/Model/";

    private static readonly RigPaths guard = new(guardRoot, ChaserModel.hipHeight);

    /// <summary>A heavy-footed run, the torch pumping in the right fist; the dog gallops.</summary>
    public static AnimationClip Run()
    {
        const float length = 0.45f;
        var builder = PoseClip.Start("chaserRun", length, WrapMode.Loop);
        PoseClip.Into(builder, guard, "chaserRun", length, Heavy, HeroPoses.Stride(length));
        var reach = new DogPose(0.05f, new(-8f, 0f, 0f), new(-10f, 0f, 0f), new(-50f, 0f, 0f),
            new(-55f, 0f, 0f), new(-45f, 0f, 0f), new(-30f, 0f, 0f), new(-20f, 0f, 0f));
        var gather = new DogPose(-0.03f, new(8f, 0f, 0f), new(8f, 0f, 0f), new(-20f, 0f, 0f),
            new(40f, 0f, 0f), new(30f, 0f, 0f), new(50f, 0f, 0f), new(40f, 0f, 0f));
        DogPose.Into(builder, dogRoot, (0f, reach), (length / 2f, gather), (length, reach));
        return builder.Build();
    }

    /// <summary>A hop over the obstacle, knees up, hat held down; the dog leaps stretched out.</summary>
    public static AnimationClip Jump()
    {
        const float length = 0.6f;
        var builder = PoseClip.Start("chaserJump", length, WrapMode.Once);
        var up = HeroPoses.Tuck with { ArmL = new(-160f, 0f, -20f), ForearmL = new(-60f, 0f, 0f) };
        PoseClip.Into(builder, guard, "chaserJump", length, TorchForward,
            (0f, HeroPoses.StrideContact), (0.15f, HeroPoses.Crouch), (0.35f, up), (length, HeroPoses.Drop));
        var stretched = new DogPose(0.15f, new(-15f, 0f, 0f), new(-20f, 0f, 0f), new(-70f, 0f, 0f),
            new(-70f, 0f, 0f), new(-70f, 0f, 0f), new(60f, 0f, 0f), new(60f, 0f, 0f));
        DogPose.Into(builder, dogRoot, (0f, DogPose.Stand), (0.3f, stretched), (length, stretched with { Body = new(15f, 0f, 0f) }));
        return builder.Build();
    }

    /// <summary>Dropping with arms flung up; the dog paddles its legs.</summary>
    public static AnimationClip Fall()
    {
        const float length = 0.6f;
        var builder = PoseClip.Start("chaserFall", length, WrapMode.Once);
        PoseClip.Into(builder, guard, "chaserFall", length, null, (0f, HeroPoses.StrideFlight), (length, HeroPoses.Drop));
        DogPose.Into(builder, dogRoot, (0f, DogPose.Stand),
            (length, DogPose.Stand with { Body = new(10f, 0f, 0f), FrontL = new(-60f, 0f, 0f), FrontR = new(-40f, 0f, 0f) }));
        return builder.Build();
    }

    /// <summary>Stopped short: bent over, panting, hands on the knees, shaking his head; the dog sits.</summary>
    public static AnimationClip Dazed()
    {
        const float length = 1.6f;
        var builder = PoseClip.Start("chaserStan", length, WrapMode.Once);
        var winded = (BodyPose.Stand with { Lift = new(0f, -0.18f, 0f), Torso = new(45f, 0f, 0f), Head = new(-40f, 0f, 0f) })
            .WithArms(new(-50f, 0f, -18f), new(-20f, 0f, 0f)).WithLegs(new(-25f, 0f, -8f), new(30f, 0f, 0f));
        PoseClip.Into(builder, guard, "chaserStan", length, null,
            (0f, HeroPoses.StrideContact), (0.3f, winded), (0.7f, winded with { Head = new(-40f, -25f, 0f), Torso = new(40f, 0f, 0f) }),
            (1.1f, winded with { Head = new(-40f, 25f, 0f), Torso = new(45f, 0f, 0f) }), (length, winded));
        DogPose.Into(builder, dogRoot, (0f, DogPose.Stand), (0.4f, DogPose.Sit), (1f, DogPose.Sit with { Head = new(25f, 30f, 0f) }),
            (length, DogPose.Sit));
        return builder.Build();
    }

    /// <summary>The catch: a lunge with the left hand grabbing, the torch raised; the dog jumps up barking.</summary>
    public static AnimationClip Attack()
    {
        const float length = 1.3f;
        var builder = PoseClip.Start("chaserAttack", length, WrapMode.Once);
        var lunge = BodyPose.Stand with
        {
            Lift = new(0f, -0.2f, 0f),
            Torso = new(30f, 0f, 0f),
            Head = new(-30f, 0f, 0f),
            ArmL = new(-95f, 0f, 5f),
            ForearmL = new(-10f, 0f, 0f),
            ArmR = new(0f, 0f, 150f),
            ForearmR = new(0f, 0f, 30f),
            LegL = new(-60f, 0f, -4f),
            ShinL = new(60f, 0f, 0f),
            LegR = new(30f, 0f, 4f),
            ShinR = new(20f, 0f, 0f),
        };
        PoseClip.Into(builder, guard, "chaserAttack", length, null,
            (0f, HeroPoses.StrideContact), (0.35f, lunge), (0.7f, lunge with { ArmR = new(0f, 0f, 120f), ForearmR = new(-40f, 0f, 40f) }),
            (1f, lunge), (length, lunge with { Head = new(-20f, 0f, 0f) }));
        var begging = new DogPose(0.2f, new(-55f, 0f, 0f), new(35f, 0f, 0f), new(20f, 0f, 0f),
            new(-70f, 0f, 0f), new(-60f, 0f, 0f), new(50f, 0f, 0f), new(50f, 0f, 0f));
        DogPose.Into(builder, dogRoot, (0f, DogPose.Stand), (0.35f, begging), (0.6f, begging with { Head = new(15f, 0f, 0f), Lift = 0.26f }),
            (0.85f, begging), (1.1f, begging with { Head = new(15f, 0f, 0f), Lift = 0.26f }), (length, begging));
        return builder.Build();
    }

    /// <summary>Waiting at the start: tapping the torch in his palm and looking about; the dog sits wagging its tail.</summary>
    public static AnimationClip IdleStart()
    {
        const float length = 2.4f;
        var builder = PoseClip.Start("chaserIdleStart", length, WrapMode.Loop);
        var tapping = BodyPose.Stand with
        {
            Torso = new(-3f, 0f, 0f),
            ArmL = new(-40f, 0f, 12f),
            ForearmL = new(-70f, 0f, 0f),
            ArmR = new(-30f, 0f, -15f),
            ForearmR = new(-80f, 0f, -20f),
            LegL = new(0f, 0f, -6f),
            LegR = new(0f, 0f, 6f),
        };
        var tap = tapping with { ForearmR = new(-95f, 0f, -20f) };
        PoseClip.Into(builder, guard, "chaserIdleStart", length, null,
            (0f, tapping), (0.3f, tap), (0.6f, tapping with { Head = new(0f, 25f, 0f) }), (0.9f, tap with { Head = new(0f, 25f, 0f) }),
            (1.5f, tapping with { Head = new(0f, -25f, 0f) }), (1.8f, tap with { Head = new(0f, -25f, 0f) }), (length, tapping));
        DogPose.Into(builder, dogRoot, (0f, DogPose.Sit), (0.3f, DogPose.Sit with { Tail = new(60f, 40f, 0f) }),
            (0.6f, DogPose.Sit with { Tail = new(60f, -40f, 0f) }), (0.9f, DogPose.Sit with { Tail = new(60f, 40f, 0f) }),
            (1.2f, DogPose.Sit with { Tail = new(60f, -40f, 0f), Head = new(20f, -20f, 0f) }), (length, DogPose.Sit));
        return builder.Build();
    }

    // Leaning harder into the run, the torch pointed ahead.
    private static BodyPose Heavy(BodyPose pose) => TorchForward(pose with { Torso = pose.Torso with { X = 20f } });

    private static BodyPose TorchForward(BodyPose pose) => pose with { ArmR = new(-70f, 0f, 10f), ForearmR = new(-30f, 0f, 0f) };
}

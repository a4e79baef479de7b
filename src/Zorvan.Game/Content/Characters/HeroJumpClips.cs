using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// Jumps. Most play once at 5.25 × their authored time and hold their last, airborne pose until the landing; the
/// super-sneaker jumps loop at 6 ×.
/// </summary>
public static class HeroJumpClips
{
    private const float jumpLength = 3.6f;

    /// <summary>Knees tucked, both arms thrown up, then legs reaching down for the landing.</summary>
    public static AnimationClip Tuck(string name, Func<BodyPose, BodyPose>? style) => Clip(name, jumpLength, WrapMode.Once, style,
        (0f, StrideContact), (0.5f, Crouch), (1.3f, HeroPoses.Tuck), (2.4f, HeroPoses.Tuck with { Lift = new(0f, 0.15f, 0f) }),
        (jumpLength, Drop));

    /// <summary>A long stride through the air, legs split, arms opposite.</summary>
    public static AnimationClip Split(string name, Func<BodyPose, BodyPose>? style)
    {
        var split = BodyPose.Stand with
        {
            Lift = new(0f, 0.2f, 0f),
            Torso = new(20f, 0f, 0f),
            Head = new(-14f, 0f, 0f),
            ArmL = new(-70f, 0f, -20f),
            ForearmL = new(-30f, 0f, 0f),
            ArmR = new(55f, 0f, 25f),
            ForearmR = new(-40f, 0f, 0f),
            LegL = new(60f, 0f, 0f),
            ShinL = new(85f, 0f, 0f),
            LegR = new(-80f, 0f, 0f),
            ShinR = new(10f, 0f, 0f),
        };
        return Clip(name, jumpLength, WrapMode.Once, style,
            (0f, StrideContact), (0.5f, Crouch with { LegR = new(-30f, 0f, 0f) }), (1.4f, split), (2.4f, split.Mirrored()),
            (jumpLength, Drop));
    }

    /// <summary>Super sneakers: pedalling through the air, one loop in about a quarter second.</summary>
    public static AnimationClip AirRun(string name, Func<BodyPose, BodyPose>? style)
    {
        var high = BodyPose.Stand with
        {
            Lift = new(0f, 0.2f, 0f),
            Torso = new(10f, 0f, 0f),
            Head = new(-15f, 0f, 0f),
            ArmL = new(-120f, 0f, -40f),
            ForearmL = new(-20f, 0f, 0f),
            ArmR = new(-120f, 0f, 40f),
            ForearmR = new(-20f, 0f, 0f),
            LegL = new(-90f, 0f, 0f),
            ShinL = new(70f, 0f, 0f),
            LegR = new(10f, 0f, 0f),
            ShinR = new(90f, 0f, 0f),
        };
        var low = high with
        {
            Lift = new(0f, 0.26f, 0f),
            ArmL = new(-150f, 0f, -60f),
            ArmR = new(-150f, 0f, 60f),
            LegL = new(-30f, 0f, 0f),
            ShinL = new(20f, 0f, 0f),
            LegR = new(-60f, 0f, 0f),
            ShinR = new(120f, 0f, 0f),
        };
        return Clip(name, 1.6f, WrapMode.Loop, style, (0f, high), (0.4f, low), (0.8f, high.Mirrored()), (1.2f, low.Mirrored()),
            (1.6f, high));
    }

    /// <summary>An ollie on the board: crouch, spring, knees pulled up with a hand down at the board.</summary>
    public static AnimationClip Ollie(string name, Func<BodyPose, BodyPose>? style) => Clip(name, jumpLength, WrapMode.Once, style,
        (0f, HeroPoses.Board), (0.5f, BoardCrouch), (1.4f, BoardGrab), (2.5f, BoardGrab with { Lift = new(0f, 0.1f, 0f) }),
        (jumpLength, HeroPoses.Board with { ArmL = new(-20f, 0f, -110f), ArmR = new(-20f, 0f, 110f) }));

    /// <summary>A big spin on the board, arms wide.</summary>
    public static AnimationClip BoardSpin(string name, Func<BodyPose, BodyPose>? style)
    {
        var wide = HeroPoses.Board.WithArms(new(0f, 0f, -85f), new(0f, 0f, 0f)) with { Lift = new(0f, 0.05f, 0f) };
        return Clip(name, jumpLength, WrapMode.Once, style,
            (0f, HeroPoses.Board), (0.5f, BoardCrouch), (1.1f, wide with { Hips = new(0f, 130f, 0f) }),
            (1.7f, wide with { Hips = new(0f, 220f, 0f) }), (2.3f, wide with { Hips = new(0f, 310f, 0f) }),
            (2.9f, wide with { Hips = new(0f, 400f, 0f) }), (jumpLength, BoardGrab with { Hips = new(0f, 400f, 0f) }));
    }

    private static BodyPose BoardCrouch => HeroPoses.Board with
    {
        Lift = new(0f, -0.42f, 0f),
        Torso = new(30f, -28f, 0f),
        LegL = new(-65f, 0f, -14f),
        ShinL = new(100f, 0f, 0f),
        LegR = new(-45f, 0f, 14f),
        ShinR = new(95f, 0f, 0f),
    };

    private static BodyPose BoardGrab => HeroPoses.Board with
    {
        Lift = new(0f, 0.2f, 0f),
        Torso = new(35f, -28f, 0f),
        Head = new(-25f, -10f, 0f),
        ArmL = new(-35f, 0f, -15f),
        ForearmL = new(-10f, 0f, 0f),
        ArmR = new(-30f, 0f, 120f),
        LegL = new(-95f, 0f, -10f),
        ShinL = new(120f, 0f, 0f),
        LegR = new(-75f, 0f, 10f),
        ShinR = new(125f, 0f, 0f),
    };
}

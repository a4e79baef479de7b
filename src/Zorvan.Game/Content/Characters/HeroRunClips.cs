using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>The running styles: on foot, on the hoverboard, with the jetpack, on the hoverbike, and the two take-offs.</summary>
public static class HeroRunClips
{
    /// <summary>One stride of each leg; at the runner's capped speed 1.75 a stride takes about 0.57 s.</summary>
    public static AnimationClip Run(string name, Func<BodyPose, BodyPose>? style) =>
        Clip(name, 1f, WrapMode.Loop, style, Stride(1f));

    /// <summary>Riding the board with a gentle bob and sway.</summary>
    public static AnimationClip Board(string name, Func<BodyPose, BodyPose>? style) =>
        Loop(name, 1.4f, style, HeroPoses.Board, HeroPoses.Board with
        {
            Lift = HeroPoses.Board.Lift.Add(0f, 0.06f, 0f),
            Hips = HeroPoses.Board.Hips.Add(0f, 0f, 4f),
            ArmL = HeroPoses.Board.ArmL.Add(0f, 0f, 12f),
            ArmR = HeroPoses.Board.ArmR.Add(0f, 0f, -10f),
            LegL = HeroPoses.Board.LegL.Add(8f, 0f, 0f),
            ShinL = HeroPoses.Board.ShinL.Add(-14f, 0f, 0f),
        });

    /// <summary>Hovering on the jetpack, legs fluttering.</summary>
    public static AnimationClip Jetpack(string name, Func<BodyPose, BodyPose>? style) =>
        Loop(name, 0.8f, style, HeroPoses.Jetpack, HeroPoses.Jetpack with
        {
            Lift = HeroPoses.Jetpack.Lift.Add(0f, -0.08f, 0f),
            Torso = HeroPoses.Jetpack.Torso.Add(4f, 0f, 0f),
            LegL = HeroPoses.Jetpack.LegL.Add(-14f, 0f, 0f),
            LegR = HeroPoses.Jetpack.LegR.Add(16f, 0f, 0f),
            ShinL = HeroPoses.Jetpack.ShinL.Add(15f, 0f, 0f),
        });

    /// <summary>Riding the hoverbike, rocking lightly on the seat.</summary>
    public static AnimationClip Bike(string name, Func<BodyPose, BodyPose>? style) =>
        Loop(name, 1.2f, style, HeroPoses.Bike, HeroPoses.Bike with
        {
            Lift = HeroPoses.Bike.Lift.Add(0f, 0.04f, 0f),
            Torso = HeroPoses.Bike.Torso.Add(-6f, 0f, 3f),
            Head = HeroPoses.Bike.Head.Add(6f, 0f, -3f),
        });

    /// <summary>Thrown up by the trampoline: spread wide, a forward somersault, spread again.</summary>
    public static AnimationClip Trampoline(string name)
    {
        var spread = Star(0.15f);
        return Clip(name, 1.8f, WrapMode.Once, null,
            (0f, Crouch), (0.3f, spread), (0.6f, Tuck with { Hips = new(90f, 0f, 0f) }),
            (0.9f, Tuck with { Hips = new(180f, 0f, 0f), Lift = new(0f, 0.35f, 0f) }),
            (1.2f, Tuck with { Hips = new(270f, 0f, 0f) }), (1.5f, spread with { Hips = new(360f, 0f, 0f) }), (1.8f, spread));
    }

    /// <summary>The leap towards the bonus road: a crouch, then one fist up like a flying hero.</summary>
    public static AnimationClip BonusTakeOff(string name) => Clip(name, 1.5f, WrapMode.Once, null,
        (0f, StrideContact), (0.3f, Crouch),
        (0.8f, Tuck with
        {
            Lift = new(0f, 0.2f, 0f),
            Torso = new(-8f, 0f, 0f),
            Head = new(-25f, 0f, 0f),
            ArmR = new(0f, 0f, 175f),
            ForearmR = new(0f, 0f, 0f),
            ArmL = new(20f, 0f, -30f),
            ForearmL = new(-60f, 0f, 0f),
            LegL = new(-20f, 0f, -4f),
            ShinL = new(30f, 0f, 0f),
            LegR = new(30f, 0f, 4f),
            ShinR = new(90f, 0f, 0f),
        }),
        (1.5f, Tuck with
        {
            Lift = new(0f, 0.15f, 0f),
            Torso = new(-4f, 0f, 0f),
            Head = new(-20f, 0f, 0f),
            ArmR = new(0f, 0f, 170f),
            ForearmR = new(0f, 0f, 0f),
            ArmL = new(25f, 0f, -35f),
            ForearmL = new(-50f, 0f, 0f),
            LegL = new(-15f, 0f, -4f),
            ShinL = new(40f, 0f, 0f),
            LegR = new(20f, 0f, 4f),
            ShinR = new(80f, 0f, 0f),
        }));

    /// <summary>Arms and legs spread wide in the air.</summary>
    public static BodyPose Star(float lift) => (BodyPose.Stand with { Lift = new(0f, lift, 0f), Head = new(-15f, 0f, 0f) })
        .WithArms(new(0f, 0f, -130f), new(0f, 0f, -10f)).WithLegs(new(-10f, 0f, -28f), new(20f, 0f, 0f));
}

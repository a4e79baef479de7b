using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>Stepping onto the hoverboard and riding it along a wall.</summary>
public static class HeroBoardClips
{
    /// <summary>A hop with the knees pulled up, landing side-on on the board.</summary>
    public static AnimationClip StepOn(string name) => Clip(name, 1.2f, WrapMode.Once, null,
        (0f, StrideContact), (0.25f, Crouch), (0.6f, HeroPoses.Tuck with { Hips = new(0f, 25f, 0f) }),
        (0.95f, HeroPoses.Board with { Lift = new(0f, -0.35f, 0f) }), (1.2f, HeroPoses.Board));

    /// <summary>
    /// Riding with the wall on the left: leaning on it with the left hand flat against it, the right arm up;
    /// <paramref name="left"/> false mirrors it for a wall on the right.
    /// </summary>
    public static AnimationClip WallRide(string name, bool left, Func<BodyPose, BodyPose>? style)
    {
        var lean = HeroPoses.Board with
        {
            Hips = new(0f, 40f, 24f),
            Torso = new(10f, -28f, 10f),
            Head = new(-6f, -14f, -18f),
            ArmL = new(0f, 0f, -85f),
            ForearmL = new(0f, 0f, -15f),
            ArmR = new(-20f, 0f, 140f),
            ForearmR = new(0f, 0f, 20f),
        };
        var pressed = lean with { Lift = new(0f, -0.28f, 0f), Hips = new(0f, 40f, 28f), ArmR = new(-20f, 0f, 125f) };
        return Clip(name, 2.4f, WrapMode.Once, SideOf(left, style),
            (0f, HeroPoses.Board), (0.4f, lean), (1.2f, pressed), (2f, lean), (2.4f, HeroPoses.Board));
    }
}

/*
 * Builds four one-shot clips of equal length, two on foot and two on the hoverboard. Each method
 * derives a low pose from a shared one using "with", which copies, so the pose in HeroPoses stays
 * unchanged. The timed keys then go through Clip to PoseClip, which applies the style to each key,
 * the entry and exit poses included.
 */
using Zorvan.Engine.Animation;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>Rolls: a roll lasts as long as its clip, played once at 3 × its authored time (about 0.7 s).</summary>
public static class HeroRollClips
{
    /// <summary>
    /// Also the time of the final key in each clip. PoseClip throws for a key beyond the length, so
    /// a value under 1.8 would break Somersault.
    /// </summary>
    private const float rollLength = 2.1f;

    /// <summary>A tucked forward somersault close to the ground.</summary>
    public static AnimationClip Somersault(string name, Func<BodyPose, BodyPose>? style)
    {
        // Lift is an offset from the rig's hip height, and "with" replaces it: Tuck's 0.25 above
        // becomes 0.55 below.
        var ball = HeroPoses.Tuck with { Lift = new(0f, -0.55f, 0f), Torso = new(45f, 0f, 0f), Head = new(30f, 0f, 0f) };
        ball = ball.WithArms(new(-60f, 0f, -10f), new(-90f, 0f, 0f));
        // The hips pitch forward a quarter turn per key, from 0 in the crouch to 360 at 1.8 s, and
        // ride 0.1 higher while upside down.
        return Clip(name, rollLength, WrapMode.Once, style,
            (0f, StrideContact), (0.3f, Crouch), (0.7f, ball with { Hips = new(90f, 0f, 0f) }),
            (1.1f, ball with { Hips = new(180f, 0f, 0f), Lift = new(0f, -0.45f, 0f) }), (1.5f, ball with { Hips = new(270f, 0f, 0f) }),
            (1.8f, Crouch with { Hips = new(360f, 0f, 0f) }), (rollLength, StrideFlight));
    }

    /// <summary>A slide on the hip, one leg out in front and a hand trailing on the ground.</summary>
    public static AnimationClip Slide(string name, Func<BodyPose, BodyPose>? style)
    {
        // Sets the lift and all eleven bones, so nothing of Stand shows through.
        var slide = BodyPose.Stand with
        {
            Lift = new(0f, -0.8f, 0f),
            Hips = new(-55f, 0f, -8f),
            Torso = new(30f, 0f, 6f),
            Head = new(25f, 0f, 0f),
            ArmL = new(-40f, 0f, -60f),
            ForearmL = new(-10f, 0f, 0f),
            ArmR = new(-70f, 0f, 20f),
            ForearmR = new(-60f, 0f, 0f),
            LegL = new(-25f, 0f, -5f),
            ShinL = new(5f, 0f, 0f),
            LegR = new(10f, 0f, 8f),
            ShinR = new(95f, 0f, 0f),
        };
        // At triple speed the hero is down after about 0.12 s and stays low for about 0.42 s,
        // rising just 0.05.
        return Clip(name, rollLength, WrapMode.Once, style,
            (0f, StrideContact), (0.35f, slide), (1.6f, slide with { Lift = new(0f, -0.75f, 0f) }), (rollLength, StrideFlight));
    }

    /// <summary>Ducking low on the board, a hand on its nose.</summary>
    public static AnimationClip BoardDuck(string name, Func<BodyPose, BodyPose>? style)
    {
        // Hips and right arm keep Board's values, so the side-on stance holds while the left hand
        // reaches down.
        var duck = HeroPoses.Board with
        {
            Lift = new(0f, -0.6f, 0f),
            Torso = new(55f, -28f, 0f),
            Head = new(-35f, -10f, 0f),
            ArmL = new(-50f, 0f, -30f),
            ForearmL = new(-10f, 0f, 0f),
            LegL = new(-90f, 0f, -14f),
            ShinL = new(130f, 0f, 0f),
            LegR = new(-70f, 0f, 14f),
            ShinR = new(125f, 0f, 0f),
        };
        return Clip(name, rollLength, WrapMode.Once, style,
            (0f, HeroPoses.Board), (0.35f, duck), (1.6f, duck with { Lift = new(0f, -0.55f, 0f) }), (rollLength, HeroPoses.Board));
    }

    /// <summary>Leaning far back under the bar on the board, arms out.</summary>
    public static AnimationClip BoardLimbo(string name, Func<BodyPose, BodyPose>? style)
    {
        // The negative torso pitch leans back; Board's yaw of -28 is repeated because the whole
        // vector is replaced.
        var limbo = HeroPoses.Board with
        {
            Lift = new(0f, -0.5f, 0f),
            Torso = new(-55f, -28f, 0f),
            Head = new(25f, 0f, 0f),
            ArmL = new(-20f, 0f, -95f),
            ArmR = new(-20f, 0f, 95f),
            LegL = new(-80f, 0f, -14f),
            ShinL = new(120f, 0f, 0f),
            LegR = new(-60f, 0f, 14f),
            ShinR = new(110f, 0f, 0f),
        };
        // Starts and ends on the pose that opens the looping board ride.
        return Clip(name, rollLength, WrapMode.Once, style,
            (0f, HeroPoses.Board), (0.4f, limbo), (1.6f, limbo with { Lift = new(0f, -0.45f, 0f) }), (rollLength, HeroPoses.Board));
    }
}

using Zorvan.Engine.Animation;

namespace Zorvan.Game.Runner.Hero;

/// <summary>
/// How a gameplay animation plays: repeat or once, and its speed, which is the base speed × <see cref="SpeedMore"/>
/// + <see cref="SpeedAdd"/>, capped at <see cref="MaxSpeed"/> unless that is <see cref="noCap"/>.
/// </summary>
public readonly record struct AniPlayback(bool Loop, float SpeedMore, float SpeedAdd, float MaxSpeed)
{
    public const float noCap = -1f;

    public float SpeedFor(float baseSpeed)
    {
        var speed = baseSpeed * SpeedMore + SpeedAdd;
        return MaxSpeed != noCap && speed > MaxSpeed ? MaxSpeed : speed;
    }

    /// <summary>Plays <paramref name="clip"/> on <paramref name="player"/> from its start, this way, over <paramref name="baseSpeed"/>.</summary>
    public void Start(Animation player, AnimationClip clip, float baseSpeed)
    {
        var state = StateOf(player, clip);
        state.Speed = SpeedFor(baseSpeed);
        state.Time = 0f;
        state.WrapMode = Loop ? WrapMode.Loop : WrapMode.Once;
        player.Play(clip.Name);
    }

    /// <summary>The player's state of <paramref name="clip"/>, adding the clip when the player does not hold this one.</summary>
    public static AnimationState StateOf(Animation player, AnimationClip clip) =>
        player.GetClip(clip.Name) == clip ? player[clip.Name] : player.AddClip(clip);
}

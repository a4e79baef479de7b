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
}

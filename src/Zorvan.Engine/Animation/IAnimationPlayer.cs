namespace Zorvan.Engine.Animation;

/// <summary>A component the animation phase advances once per frame.</summary>
internal interface IAnimationPlayer
{
    void AdvanceFrame();
}

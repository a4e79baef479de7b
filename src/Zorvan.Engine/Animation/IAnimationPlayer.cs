namespace Zorvan.Engine.Animation;

/// <summary>A component the animation phase advances once per frame.</summary>
internal interface IAnimationPlayer
{
    void AdvanceFrame();

    /// <summary>Binds the clips and looks their events up now, so that neither the first show nor a first play does.</summary>
    void PrepareAhead();
}

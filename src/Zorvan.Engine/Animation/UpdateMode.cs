namespace Zorvan.Engine.Animation;

/// <summary>Which clock drives a player.</summary>
public enum UpdateMode
{
    /// <summary>Scaled frame time: freezes while the game is paused (time scale 0).</summary>
    Scaled,
    /// <summary>Real frame time: dialogs keep animating while the game is paused.</summary>
    Unscaled,
}

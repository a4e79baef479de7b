namespace Zorvan.Game.State;

/// <summary>Phase of the game; readers compare against it (input, scoring and the track act only in <see cref="play"/>).</summary>
public enum StatusGame
{
    menu = 0,
    start = 1,
    play = 2,
    /// <summary>Never entered: pausing stops the engine's time instead.</summary>
    pause = 3,
    flyScene = 4,
    over = 5,
    bonusEffect = 6,
    stop = 7,
}

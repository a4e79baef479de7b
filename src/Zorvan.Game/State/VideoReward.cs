namespace Zorvan.Game.State;

/// <summary>What the next watched video pays.</summary>
public enum VideoReward
{
    skis = 0,
    key = 1,
    /// <summary>The run's coins again, on the results page.</summary>
    doubleCoins = 2,
}

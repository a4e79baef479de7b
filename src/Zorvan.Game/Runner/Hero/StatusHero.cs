namespace Zorvan.Game.Runner.Hero;

/// <summary>State of the hero; the chaser copies it. Rolling is a flag of its own, not <see cref="down"/>.</summary>
public enum StatusHero
{
    idle = 0,
    run = 1,
    jump = 2,
    down = 3,
    left = 4,
    right = 5,
    fall = 6,
    /// <summary>Crash into an obstacle's front, or a stumble crash backwards.</summary>
    fallA = 7,
    /// <summary>Crash after a second side hit, and the end of an online race.</summary>
    fallB = 8,
    /// <summary>Caught by the chaser.</summary>
    fallC = 9,
}

namespace Zorvan.Game.Runner.Hero;

/// <summary>The move a swipe asked for while the hero could not take it yet; it runs when the hero is free.</summary>
public enum QueuedMove
{
    none = 0,
    left = 1,
    right = 2,
    up = 3,
    down = 4,
}

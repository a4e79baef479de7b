namespace Zorvan.Game.Replays;

/// <summary>The five commands a player gives the hero, as a recording names them.</summary>
public enum HeroCommand : byte
{
    left = 0,
    right = 1,
    up = 2,
    down = 3,
    hoverboard = 4,
}

namespace Zorvan.Game.State;

/// <summary>The kinds of big message across the middle of a run.</summary>
public enum TypeMessage
{
    win = 0,
    lose = 1,
    bonusRoad = 2,
}

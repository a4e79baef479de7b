namespace Zorvan.Game.Autopilot;

/// <summary>One of the five commands a player gives the runner, or none.</summary>
public enum PilotCommand
{
    none = 0,
    left = 1,
    right = 2,
    jump = 3,
    roll = 4,
    hoverboard = 5,
}

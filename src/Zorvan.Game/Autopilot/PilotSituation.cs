namespace Zorvan.Game.Autopilot;

/// <summary>The runner's own state as far as the next command depends on it.</summary>
public readonly record struct PilotSituation(int lane, bool onGround, bool rolling, bool moving, bool canRideBoard,
    bool leftAllowed = true, bool rightAllowed = true)
{
    public bool CanMove(int side) => side < 0 ? leftAllowed : rightAllowed;
}

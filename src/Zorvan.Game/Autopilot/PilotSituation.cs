namespace Zorvan.Game.Autopilot;

/// <summary>
/// The runner's own state as far as the next command depends on it. <paramref name="canJump"/>: a jump sent now
/// starts at once (on the ground, its last jump's clip over); otherwise it waits in the runner's queue.
/// </summary>
public readonly record struct PilotSituation(int lane, bool onGround, bool rolling, bool moving, bool canRideBoard,
    bool canJump = true, bool leftAllowed = true, bool rightAllowed = true)
{
    public bool CanMove(int side) => side < 0 ? leftAllowed : rightAllowed;
}

namespace Zorvan.Game.Autopilot;

/// <summary>
/// The runner's own state as far as the next command depends on it. <paramref name="canJump"/>: a jump sent now
/// starts at once (on the ground, its last jump's clip over); otherwise it waits in the runner's queue.
/// <paramref name="height"/> and <paramref name="fallSpeed"/>: world units above the ground and per second
/// downwards, for telling where a falling runner will be; the speed is not a number while a jump still rises.
/// </summary>
public readonly record struct PilotSituation(int lane, bool onGround, bool rolling, bool moving, bool canRideBoard,
    bool canJump = true, float height = 0f, float fallSpeed = 0f)
{
    /// <summary>World units per second squared a falling runner gains (its body's gravity as the game sets it).</summary>
    private const float fallGravity = 10f;

    /// <summary>Falling under gravity, not on the ground and not in a jump's rise.</summary>
    public bool Falling => !onGround && float.IsFinite(fallSpeed);

    /// <summary>Height above the ground in <paramref name="seconds"/> if nothing changes; 0 once landed.</summary>
    public float HeightAfter(float seconds) =>
        MathF.Max(0f, height - fallSpeed * seconds - 0.5f * fallGravity * seconds * seconds);
}

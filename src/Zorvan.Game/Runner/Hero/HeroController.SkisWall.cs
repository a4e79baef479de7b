using Zorvan.Game.Runner.Hoverboard;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// The wall ride: a hoverboard meeting an obstacle made for it side-on jumps along it instead of stumbling.
public sealed partial class HeroController
{
    /// <summary>Bounce-back speed factor at the top of a wall ride's jump.</summary>
    private const float wallRideReturnSpeed = 0.5f;

    partial void StartSkisWallRide(TypeCollider side)
    {
        JumpHero();
        var left = side == TypeCollider.left;
        handleJumpSkisWall = left ? 1 : 2;
        var kind = (left, Modules.useMagnet) switch
        {
            (true, true) => TypeAniRun.wallLeftSkisMagnet,
            (true, false) => TypeAniRun.wallLeftSkis,
            (false, true) => TypeAniRun.wallRightSkisMagnet,
            (false, false) => TypeAniRun.wallRightSkis,
        };
        PlayAni(kind);
        skisNow?.GetComponent<PlaySparksSkis>()?.PlayParticle(left);
        doneMoveLeftRight = stopMoveLeftRight = true;
    }

    /// <summary>At the top of the ride's jump the hero leaves the wall, back to its lane at half speed.</summary>
    private void EndSkisWallRideAtTop()
    {
        handleJumpSkisWall = 0;
        GetCollWhenBack();
        if (doneBackHero)
            HandleBackHero(wallRideReturnSpeed);
    }
}

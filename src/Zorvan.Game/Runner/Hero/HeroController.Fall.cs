using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// Landing after a fall, and running off the edge of the surface the hero stood on.
public sealed partial class HeroController
{
    /// <summary>Back on the ground: running again, and a move queued in the air runs now.</summary>
    private void Land()
    {
        HandleOnTerrain();
        if (!isDown)
            SetReturnRunBasic(false);
        AutoControlLast();
    }

    public void HandleOnTerrain()
    {
        oldPointBefore = new Vector3(numberLaneOld * moveLeftRight, Transform.Position.Y, 0f);
        mesStartJump = false;
        doneJumpHero = true;
        checkFalling = false;
        ResetCameraFollow();
        statusHero = StatusHero.run;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (Modules.statusGame != StatusGame.play || IdentityOf(collision.SceneObject) != checkEnterExitCol)
            return;
        if (!doneMoveLeftRight || !doneJumpHero || !doneBackHero)
            return;
        SetRigibodyNormal();
        AddForceHero(7f);
        if (isDown || CheckNearGround(nearGroundHeight))
            return;
        checkFalling = true;
        SetAniFalling();
        ResetCameraFollow();
    }
}

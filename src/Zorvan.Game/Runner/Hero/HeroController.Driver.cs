using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Game.Online.Rooms;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// Set-up for a run or a menu page, and the per-frame driver with the return to running and the out-of-world rule.
public sealed partial class HeroController
{
    /// <summary>Heights and sideways distances (world units) beyond which the hero has left the world.</summary>
    private const float worldFloorY = -50f, worldSideX = 10f;
    /// <summary>Height below which the hero has fallen off the bonus road.</summary>
    private const float bonusRoadFloorY = -5f;

    /// <summary>0 makes this the hero of the run; 1 or more a display copy that neither falls nor collides.</summary>
    public void SetupShowMenu(int indexValue)
    {
        onlyShowMenu = indexValue;
        if (onlyShowMenu < 1 || SceneObject.GetComponent<Rigidbody>() is not { } rigidbody)
            return;
        Scene.DestroyImmediate(rigidbody);
        body = null;
    }

    /// <summary>Puts the hero on the middle lane, running, at the start of a run and after a save-me.</summary>
    public void ReStart()
    {
        if (onlyShowMenu > 0)
            return;
        ResetCameraFollow();
        ResetStatus();
        ResetDown(false, false);
        numberLaneOld = numberLaneNew = 0;
        handleJumpSkisWall = 0;
        addMoreMove = QueuedMove.none;
        Transform.Position = new Vector3(0f, Transform.Position.Y, 0f);
        oldPointBefore = Transform.Position;
        overBonusRoad = false;
        checkFalling = false;
        AddForceHero(7f);
        statusHero = StatusHero.run;
        typeAniRun = TypeAniRun.runNormal;
        PlayAni(TypeAniRun.runNormal);
        CancelInvoke();
        Invoke(updateFarEnemy, Modules.timeFarEnemy);
        StartOverheadCheck();
    }

    private void ResetStatus()
    {
        mesStartMove = false;
        doneMoveLeftRight = true;
        mesStartJump = false;
        doneJumpHero = true;
        mesStartBack = false;
        doneBackHero = true;
    }

    protected override void Update()
    {
        if (onlyShowMenu > 0 || Modules.statusGame == StatusGame.stop)
            return;
        ReturnRunBasic();
        RunMoveHero();
        RunJumpHero();
        RunBackHero();
        RunFlyBalloon();
        if (body is { IsSleeping: true })
            body.WakeUp();
        if (Modules.statusGame != StatusGame.play)
            return;
        var position = Transform.Position;
        if (Modules.useBonus && position.Y < bonusRoadFloorY)
        {
            SetDownBonusRoad(0);
            return;
        }
        if (IsOutOfWorld(position))
            LeaveWorld();
    }

    /// <summary>Below the floor or beyond either side; exactly on a limit is still inside.</summary>
    public static bool IsOutOfWorld(Vector3 position) =>
        position.Y < worldFloorY || position.X > worldSideX || position.X < -worldSideX;

    // The only end of a run without a crash animation or a save-me offer. In an online race it is a lost race:
    // the room is left and the verdict takes the player on.
    private void LeaveWorld()
    {
        Modules.statusGame = StatusGame.over;
        if (Modules.startViewOnline)
        {
            NetworkMagnager.LeaveRaceOfTheGame();
            return;
        }
        Modules.HandleGameOver();
    }

    /// <summary>Ends one-shot animations once nothing plays any more.</summary>
    private void ReturnRunBasic()
    {
        switch (Modules.statusGame)
        {
            case StatusGame.flyScene when mesAniRunNow is TypeAniRun.balloonUp or TypeAniRun.balloonDown && NothingPlaying():
                if (mesAniRunNow == TypeAniRun.balloonDown)
                {
                    SetReturnRunBasic(true);
                    Modules.statusGame = StatusGame.play;
                }
                else
                {
                    PlayAni(TypeAniRun.balloonDriver);
                    FlyBalloon();
                }
                break;
            case StatusGame.over when statusHero == StatusHero.fallB && NothingPlaying():
                ShowPanelCrack();
                break;
            case StatusGame.play when !CheckAniRunBasic() && NothingPlaying():
                SetReturnRunBasic(true);
                break;
        }
    }

    /// <summary>Returns to the running animation of the current style and runs the queued move.</summary>
    private void SetReturnRunBasic(bool autoReturn)
    {
        if (ResetDown(true, true) || overBonusRoad)
            return;
        if (autoReturn && !CheckAniAllowReturnRun())
            return;
        if (mesAniRunNow == TypeAniRun.callSkis)
        {
            if (typeAniRun is TypeAniRun.runSkis or TypeAniRun.runSkisMagnet)
                PlayAni(typeAniRun);
            RemoveSpeedSlow();
            statusHero = StatusHero.run;
            return;
        }
        if (IsRunKind(typeAniRun))
            PlayAni(typeAniRun);
        if (typeAniRun is TypeAniRun.runSkis or TypeAniRun.runSkisMagnet)
            skisHide?.SetActive(true);
        statusHero = StatusHero.run;
        AutoControlLast();
    }
}

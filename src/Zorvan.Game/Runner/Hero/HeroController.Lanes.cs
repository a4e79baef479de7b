using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// Lane changes and the move queue: a swipe during a change waits until it settles, and a newer swipe replaces it.
public sealed partial class HeroController
{
    /// <summary>One lane to the left; queued when another lateral motion is running.</summary>
    public void MoveLeft(bool checkMoreMove) => MoveSideways(moveLeft: true, checkMoreMove);

    /// <summary>One lane to the right; queued when another lateral motion is running.</summary>
    public void MoveRight(bool checkMoreMove) => MoveSideways(moveLeft: false, checkMoreMove);

    /// <summary>Runs the queued move, if the hero is in a state to take it; the queue clears only when a move starts.</summary>
    private void AutoControlLast()
    {
        if (Modules.statusGame != StatusGame.play)
            return;
        switch (addMoreMove)
        {
            case QueuedMove.left when numberLaneOld != -1:
                MoveLeft(true);
                break;
            case QueuedMove.right when numberLaneOld != 1:
                MoveRight(true);
                break;
            case QueuedMove.up:
                MoveUp(true);
                break;
            case QueuedMove.down:
                MoveDown(true);
                break;
        }
    }

    private void MoveSideways(bool moveLeft, bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
            return;
        if (!doneBackHero || !doneMoveLeftRight)
        {
            if (checkMoreMove)
                addMoreMove = moveLeft ? QueuedMove.left : QueuedMove.right;
            return;
        }
        var inOuterLane = moveLeft ? numberLaneOld < 0 : numberLaneOld >= 1;
        if (inOuterLane && (Modules.gameGuide || Modules.useBonus || InFlight()))
            return;
        AdvanceGuideOnMove(moveLeft);
        Modules.PlayAudioClipFree(Modules.audioSwipeMove, false);
        MoveHero(moveLeft);
        if ((!doneJumpHero && !InFlight()) || checkFalling)
            return;
        if (SideMoveKind(typeAniRun, moveLeft) is { } kind)
            PlayAni(kind);
    }

    /// <summary>The side-move kind of a running style in variant order; the trampoline and bonus take-off have none.</summary>
    private static TypeAniRun? SideMoveKind(TypeAniRun style, bool moveLeft)
    {
        if (style is < TypeAniRun.runNormal or > TypeAniRun.runCableMagnet)
            return null;
        var first = moveLeft ? TypeAniRun.moveNormalLeft : TypeAniRun.moveNormalRight;
        return first + (style - TypeAniRun.runNormal);
    }

    /// <summary>Starts the lateral motion towards the next lane.</summary>
    private void MoveHero(bool moveLeft)
    {
        if (handleJumpSkisWall != 0)
        {
            numberLaneNew = numberLaneOld;
            if ((moveLeft && handleJumpSkisWall == 1) || (!moveLeft && handleJumpSkisWall == 2))
                return;
        }
        ResetDown(false, false);
        speedMove = numSpeedAct * speedMoveLeftRight;
        ResetCameraFollow();
        oldPointBefore = new Vector3(numberLaneOld * moveLeftRight, Transform.Position.Y, 0f);
        doneMoveLeftRight = false;
        numberLaneNew = numberLaneOld + (moveLeft ? -1 : 1);
        sightCheckMove = numberLaneNew < numberLaneOld ? -1 : 1;
        stopMoveLeftRight = false;
        mesStartMove = true;
        addMoreMove = QueuedMove.none;
    }

    /// <summary>Per frame: steps towards the new lane by at most <see cref="speedMove"/> × frame time, never past it.</summary>
    private void RunMoveHero()
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect)
            mesStartMove = false;
        if (stopMoveLeftRight || !mesStartMove)
            return;
        var position = Transform.Position;
        var target = new Vector3(numberLaneNew * moveLeftRight, position.Y, position.Z);
        var moved = VectorMath.MoveTowards(position, target, speedMove * Time.DeltaTime);
        Transform.Position = moved;
        if ((target.X - moved.X) * sightCheckMove <= 0f)
            SetDoneMoveLeftRight();
    }

    /// <summary>Settles the hero exactly on the new lane and hands it back to gravity.</summary>
    private void SetDoneMoveLeftRight()
    {
        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        mesStartMove = false;
        doneMoveLeftRight = true;
        var settled = new Vector3(numberLaneNew * moveLeftRight, Transform.Position.Y, 0f);
        Transform.Position = settled;
        numberLaneOld = numberLaneNew;
        oldPointBefore = settled;
        SetFallingAfterAction(true, true);
        AutoControlLast();
    }
}

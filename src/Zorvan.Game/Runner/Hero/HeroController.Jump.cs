using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using EngineCamera = Zorvan.Engine.Rendering.Camera;

namespace Zorvan.Game.Runner.Hero;

// Jumps: the scripted rise of each kind, the hover at the top, and the hand-over to gravity for the fall.
public sealed partial class HeroController
{
    /// <summary>Added to <see cref="timeBeginJump"/> each frame of a rise, up to its cap: the rise slows to two thirds.</summary>
    private const float riseSlowing = 0.01f, riseSlowingCap = 1.5f;
    /// <summary>World units above a super-sneaker jump's top that a ceiling must leave free, or the jump stays normal.</summary>
    private const float powerJumpHeadroom = 3.6f;
    /// <summary>Degrees per second by which the camera's pitch drops while a flight climbs.</summary>
    private const float flightPitchDrop = 70f;
    /// <summary>
    /// Degrees of pitch a climbing flight's camera keeps: looking level from its height above the hero would put the
    /// hero's feet below the bottom of the picture.
    /// </summary>
    private const float flightPitchFloor = 8f;
    private const float scriptedFollowTime = 0.02f, trampolineFollowTime = 0.03f;

    /// <summary>A jump on a swipe up; queued while a jump, a bounce back or a jump clip runs.</summary>
    public void MoveUp(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
            return;
        if (!doneBackHero || !doneJumpHero || !CheckAniAllowJump())
        {
            if (checkMoreMove)
                addMoreMove = QueuedMove.up;
            return;
        }
        if (Modules.gameGuide && Modules.stepGuide == 2)
            ShowGuideStep(3, TextKey.playSwipeDown, 90f);
        Modules.PlayAudioClipFree(Modules.audioSwipeUp, false);
        JumpHero();
        if (JumpKind(typeAniRun, Modules.usePower) is { } kind)
            PlayAni(kind);
        statusHero = StatusHero.jump;
    }

    /// <summary>The jump kind of a running style, with or without super sneakers; other styles have none.</summary>
    private static TypeAniRun? JumpKind(TypeAniRun style, bool power) => style switch
    {
        TypeAniRun.runNormal => power ? TypeAniRun.jumpPower : TypeAniRun.jumpNormal,
        TypeAniRun.runMagnet => power ? TypeAniRun.jumpMagnetPower : TypeAniRun.jumpMagnet,
        TypeAniRun.runSkis => power ? TypeAniRun.jumpSkisPower : TypeAniRun.jumpSkis,
        TypeAniRun.runSkisMagnet => power ? TypeAniRun.jumpSkisMagnetPower : TypeAniRun.jumpSkisMagnet,
        _ => null,
    };

    /// <summary>Starts a rise of the kind the power-ups in use call for.</summary>
    public void JumpHero()
    {
        RemoveForceHero(true);
        ResetDown(false, false);
        checkFalling = false;
        var y = Transform.Position.Y;
        if (doneMoveLeftRight && doneJumpHero && doneBackHero)
            oldPointBefore = new Vector3(numberLaneOld * moveLeftRight, y, 0f);
        SetKinematic(false);
        countTimeFallNormal = 0f;
        speedJump = numSpeedAct * speedJumpNormal;
        timeLerpJump = 1f;
        maxHeightJump = y + jumpNormalHeight;
        var flight = ChooseJumpKind(y);
        doneJumpHero = false;
        if (body is not null)
            body.UseGravity = false;
        mesStartJump = true;
        addMoreMove = QueuedMove.none;
        timeBeginJump = 1f;
        RunCamera()?.timeFollow = flight ? timeLerpJump * y : timeLerpJump;
    }

    /// <summary>Overrides the normal jump for the kind in use; true for a trampoline, jetpack or cable flight.</summary>
    private bool ChooseJumpKind(float y)
    {
        if (Modules.statusGame == StatusGame.bonusEffect && !overBonusRoad)
        {
            ScriptedRise(speedJumpBonus, jumpBonusHeight, scriptedFollowTime);
            Modules.startBonusRoad = false;
            if (Modules.panelBGEffectBonus is { } panel)
            {
                panel.SetActive(true);
                panel.GetComponent<Animator>()?.SetTrigger(openTrigger);
            }
            return false;
        }
        if (Modules.useJumper)
        {
            ScriptedRise(speedJumpJumper, jumpJumperHeight, trampolineFollowTime);
            countTimeFallJumper = 0f;
            Modules.PlayAudioClipFree(Modules.audioTrapoline, false);
            return true;
        }
        if (Modules.useRocket)
        {
            ScriptedRise(speedJumpRocket, jumpRocketHeight, scriptedFollowTime);
            Modules.PlayAudioClipFree(Modules.audioRocket, false);
            return true;
        }
        if (Modules.useCable)
        {
            ScriptedRise(speedJumpCable, jumpCableHeight, scriptedFollowTime);
            Modules.PlayAudioClipFree(Modules.audioCable, false);
            return true;
        }
        if (Modules.usePower)
        {
            if (CeilingAllowsPowerJump(y))
            {
                speedJump = numSpeedAct * speedJumpPower;
                maxHeightJump = y + jumpPowerHeight;
            }
            countTimeFallPower = 0f;
        }
        return false;
    }

    /// <summary>A kinematic rise to an absolute height.</summary>
    private void ScriptedRise(float speed, float height, float followTime)
    {
        speedJump = numSpeedAct * speed;
        maxHeightJump = height;
        timeLerpJump = followTime;
        SetKinematic(true);
    }

    /// <summary>Nothing overhead, or a ceiling well above the top of a super-sneaker jump.</summary>
    private bool CeilingAllowsPowerJump(float y) =>
        !Scene.Physics.Raycast(RayOrigin(), Vector3.UnitY, out var hit) || hit.Point.Y > y + jumpPowerHeight + powerJumpHeadroom;

    partial void RunJumpHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
            mesStartJump = false;
        if (!mesStartJump)
            return;
        timeBeginJump = MathF.Min(timeBeginJump + riseSlowing, riseSlowingCap);
        var position = Transform.Position;
        var moved = VectorMath.MoveTowards(position, new Vector3(position.X, maxHeightJump, 0f),
            Time.DeltaTime * speedJump / timeBeginJump);
        Transform.Position = moved;
        if (maxHeightJump - moved.Y <= 0f)
        {
            SetFallJumpHero();
            return;
        }
        if (InFlight() && RunCamera() is { } camera)
        {
            camera.timeFollow = timeLerpJump * moved.Y;
            camera.deltaAngle.X = MathF.Max(camera.deltaAngle.X - flightPitchDrop * Time.DeltaTime, MathF.Min(camera.deltaAngle.X, flightPitchFloor));
        }
    }

    /// <summary>Every frame at the top: the hover of the jump kind, then the fall.</summary>
    private void SetFallJumpHero()
    {
        if (handleJumpSkisWall != 0)
        {
            EndSkisWallRideAtTop();
            return;
        }
        RemoveSpeedSlow();
        var flightPanelShown = false;
        HasFlightPanel(ref flightPanelShown);
        if (flightPanelShown)
            return;
        if (Modules.statusGame == StatusGame.bonusEffect && !overBonusRoad)
        {
            var held = true;
            HoldOnBonusRoad(ref held);
            if (held)
                return;
        }
        if (Hovering())
            return;
        mesStartJump = false;
        checkFalling = true;
        SetRigibodyNormal();
        oldPointBefore = new Vector3(numberLaneOld * moveLeftRight, Transform.Position.Y, 0f);
        AddForceHero(7f);
        EndFlight();
    }

    /// <summary>Counts the hover time of the jump kind; true while it lasts.</summary>
    private bool Hovering()
    {
        var step = Time.DeltaTime;
        if (Modules.useJumper)
        {
            if (countTimeFallJumper < timeFallJumper)
            {
                countTimeFallJumper += step;
                return true;
            }
        }
        else if (Modules.usePower && countTimeFallPower < timeFallPower)
        {
            countTimeFallPower += step;
            return true;
        }
        if (countTimeFallNormal >= timeFallNormal)
            return false;
        countTimeFallNormal += step;
        return true;
    }

    private void EndFlight()
    {
        if (Modules.useJumper)
            RemoveJumperItem(true);
        else if (Modules.useRocket)
            RemoveRocketItem(true);
        else if (Modules.useCable)
            RemoveCableItem(true);
        else
            return;
        ResetCameraFollow();
    }

    private void SetKinematic(bool kinematic)
    {
        if (body is not null)
            body.IsKinematic = kinematic;
    }

    private CameraController? RunCamera() => EngineCamera.Main(Scene)?.SceneObject.GetComponent<CameraController>();
}

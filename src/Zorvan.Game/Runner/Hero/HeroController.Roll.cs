using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// The roll: the collision box halved for as long as the roll clip plays; in the air it is also a fast drop.
public sealed partial class HeroController
{
    /// <summary>Velocity change (× game speed × <see cref="numSpeedAct"/>) that presses a rolling hero down.</summary>
    private const float rollPress = 20f;
    private const string guideArrowName = "ArrowGuide";

    /// <summary>A roll on a swipe down; queued while a bounce back or a roll runs, or in a flight.</summary>
    public void MoveDown(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play)
            return;
        if (!doneBackHero || isDown || !CheckAniAllowDown())
        {
            if (checkMoreMove)
                addMoreMove = QueuedMove.down;
            return;
        }
        if (Modules.gameGuide && Modules.stepGuide == 3)
        {
            ShowGuideStep(4, TextKey.playUseHoverboard, 0f);
            Modules.panelGameGuide?.Find(guideArrowName)?.SetActive(false);
        }
        Modules.PlayAudioClipFree(Modules.audioSwipeDown, false);
        SetRigibodyNormal();
        AddForceHero(rollPress);
        if (RollKind(typeAniRun) is { } kind)
            PlayAni(kind);
        SetColliderHeight(0.5f);
        isDown = true;
        mesStartJump = false;
        doneJumpHero = true;
        addMoreMove = QueuedMove.none;
        if (handleJumpSkisWall == 0)
            return;
        GetCollWhenBack();
        HandleBackHero(1f);
    }

    private static TypeAniRun? RollKind(TypeAniRun style) => style switch
    {
        TypeAniRun.runNormal => TypeAniRun.downNormal,
        TypeAniRun.runMagnet => TypeAniRun.downMagnet,
        TypeAniRun.runSkis => TypeAniRun.downSkis,
        TypeAniRun.runSkisMagnet => TypeAniRun.downSkisMagnet,
        _ => null,
    };

    /// <summary>Scales the collision box's height and its offset by <paramref name="factor"/> of their recorded values.</summary>
    private void SetColliderHeight(float factor)
    {
        if (myCollider is null)
            return;
        var box = myCollider.Transform;
        box.LocalScale = box.LocalScale with { Y = originScaleY * factor };
        box.LocalPosition = box.LocalPosition with { Y = originPointY * factor };
    }
}

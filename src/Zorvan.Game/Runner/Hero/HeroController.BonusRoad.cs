using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Balloon;
using Zorvan.Game.Runner.Chaser;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Runner.Hero;

// The bonus road: the hidden hover while the bonus scene runs in, the drop onto it, and the way back to a normal scene.
public sealed partial class HeroController
{
    /// <summary>Seconds between two looks whether the exit effect covers the screen.</summary>
    private const float coverPollSeconds = 0.1f;
    /// <summary>Camera smoothing (seconds) once the fixed look at the bonus road ends.</summary>
    private const float bonusRoadFollowTime = 1f;
    private static readonly Vector3 bonusRoadCameraPoint = new(0f, 19.5f, -5.5f), bonusRoadCameraAngle = new(25f, 0f, 0f);

    // The hero's children that were shown when it was hidden above the bonus road; only they come back.
    private readonly List<SceneObject> hiddenAboveBonusRoad = [];

    partial void HoldOnBonusRoad(ref bool held)
    {
        if (Modules.startBonusRoad)
        {
            DropOntoBonusRoad();
            held = false;
            return;
        }
        if (!hideMeshBonus && BonusRoadCover.IsCovering(Modules.panelBGEffectBonus))
            EnterBonusScene();
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, jumpBonusHeight, 0f);
    }

    // Behind the covered screen: the hero vanishes over the middle lane while the bonus scene is laid in reverse.
    private void EnterBonusScene()
    {
        hideMeshBonus = true;
        SceneObject.GetComponent<ShadowFixed>()?.SetActiveShadow(false);
        HideChildrenAboveBonusRoad();
        numberLaneOld = numberLaneNew = 0;
        Transform.Position = new Vector3(0f, Transform.Position.Y, 0f);
        oldPointBefore = Transform.Position;
        Modules.createEnemyLeft?.GetComponent<EnemyController>()?.HideMesh();
        Modules.terrainController?.SetBonusScene();
        RunCamera()?.SetPointAngle(bonusRoadCameraPoint, bonusRoadCameraAngle, Modules.timeShowChest, bonusRoadFollowTime);
        Modules.PlayMusic(Scene, Modules.audioRoadBonus);
        BonusRoadCover.Close(Modules.panelBGEffectBonus);
    }

    // The reverse phase is over: the hero shows again and falls onto the road.
    private void DropOntoBonusRoad()
    {
        Modules.statusGame = StatusGame.play;
        Modules.startBonusRoad = false;
        mesStartMove = false;
        doneMoveLeftRight = true;
        mesStartBack = false;
        doneBackHero = true;
        hideMeshBonus = false;
        SceneObject.GetComponent<ShadowFixed>()?.SetActiveShadow(true);
        ShowChildrenAboveBonusRoad();
        SetAniFalling();
        ResetCameraFollow();
    }

    partial void SetDownBonusRoad(int mode)
    {
        if (Modules.statusGame == StatusGame.bonusEffect)
            return;
        overBonusRoad = true;
        Modules.statusGame = StatusGame.bonusEffect;
        switch (mode)
        {
            case 0:
                SetAniFalling();
                break;
            case 1:
                PlayAni(TypeAniRun.dieBack);
                break;
            default:
                PlayAni(TypeAniRun.idleMenu);
                break;
        }
        BonusRoadCover.Open(Modules.panelBGEffectBonus);
        Invoke(checkEffectBonusDone, coverPollSeconds);
    }

    /// <summary>Once the exit effect covers the screen: the hero drops from high above into the scene it left.</summary>
    private void CheckEffectBonusDone()
    {
        var cover = Modules.panelBGEffectBonus;
        if (!BonusRoadCover.IsCovering(cover))
        {
            Invoke(checkEffectBonusDone, coverPollSeconds);
            return;
        }
        RemoveSpeedSlow();
        Modules.useBonus = false;
        Modules.SetAllowHoverbike(true);

        numberLaneOld = numberLaneNew = 0;
        Transform.Position = new Vector3(0f, jumpCableHeight, 0f);
        mesStartMove = false;
        doneMoveLeftRight = true;
        mesStartJump = false;
        mesStartBack = false;
        doneBackHero = true;
        doneJumpHero = false;
        checkFalling = true;
        SetAniFalling();
        SetRigibodyNormal();
        AddForceHero(7f);

        if (Modules.distanceEnemy < 2)
        {
            Modules.createEnemyLeft?.GetComponent<EnemyController>()?.ShowMesh();
            Invoke(updateFarEnemy, Modules.timeFarEnemy);
        }
        ResetCameraFollow();
        Modules.terrainController?.SetNewScene(-1);
        Modules.runAffterDownBonus = true;
        Modules.PlayMusic(Scene, Modules.audioBackgrond);
        BonusRoadCover.Close(cover);
        Modules.statusGame = StatusGame.play;
        overBonusRoad = false;
    }

    private void HideChildrenAboveBonusRoad()
    {
        hiddenAboveBonusRoad.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf)
                continue;
            hiddenAboveBonusRoad.Add(children[i]);
            children[i].SetActive(false);
        }
    }

    private void ShowChildrenAboveBonusRoad()
    {
        for (var i = 0; i < hiddenAboveBonusRoad.Count; i++)
            if (!hiddenAboveBonusRoad[i].IsDestroyed)
                hiddenAboveBonusRoad[i].SetActive(true);
        hiddenAboveBonusRoad.Clear();
    }
}

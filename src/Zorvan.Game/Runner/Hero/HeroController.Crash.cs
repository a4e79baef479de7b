using Zorvan.Engine.Animation;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Online.Rooms;
using Zorvan.Game.Runner.Chaser;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Runner.Hero;

// The crash that ends a run, and the hand-over to the save-me offer or, in an online race, out of the room.
public sealed partial class HeroController
{
    private const string openTrigger = "TriOpen";
    /// <summary>Camera smoothing (seconds) while it closes in on a hero fallen into the scenery.</summary>
    private const float closeInFollowTime = 0.01f;

    /// <summary>Ends the run with the crash <paramref name="typeDie"/>; on the bonus road it only ends the road.</summary>
    public void ColliderWithBarrier(TypeFalling typeDie)
    {
        if (Modules.statusGame == StatusGame.stop)
            return;
        if (Modules.useBonus)
        {
            SetDownBonusRoad(1);
            return;
        }
        mesStartJump = false;
        doneJumpHero = true;
        SetBackObjectFollow();
        HandleBackHero(1f);
        CancelInvoke();
        var saveMeDelay = Present(typeDie);
        Modules.panelChallenge?.SetActive(false);
        Modules.statusGame = StatusGame.over;
        Invoke(ShowBoxSaveMe, saveMeDelay);
    }

    /// <summary>Shows the crash; returns the seconds before the save-me offer.</summary>
    private float Present(TypeFalling typeDie)
    {
        switch (typeDie)
        {
            case TypeFalling.front:
                statusHero = StatusHero.fallA;
                PlayAni(TypeAniRun.dieFront);
                return 1f;
            case TypeFalling.back:
                statusHero = StatusHero.fallA;
                PlayAni(TypeAniRun.dieBack);
                return 1f;
            case TypeFalling.backScene:
                statusHero = StatusHero.fallB;
                PlayAni(TypeAniRun.dieBackScene);
                RunCamera()?.timeFollow = closeInFollowTime;
                return 2f;
            default:
                statusHero = StatusHero.fallC;
                PlayAni(TypeAniRun.dieCatch);
                Modules.distanceEnemy = 0;
                Modules.createEnemyLeft?.GetComponent<EnemyController>()?.SetNearFarPoint(false);
                return 3f;
        }
    }

    /// <summary>
    /// The camera follows the hero again, with its usual smoothing; a gate it was watching goes from view, back into
    /// its chunk: the chunk is pooled and shows its gate again the next time it is laid.
    /// </summary>
    public void SetBackObjectFollow()
    {
        ResetCameraFollow();
        RunCamera()?.SetObjectFollow(Modules.mainCharacter);
        if (itemCamera is not null)
        {
            itemCamera.SetActive(false);
            if (itemCameraHome is null)
                Scene.Destroy(itemCamera);
            else
                itemCamera.SetParent(itemCameraHome);
        }
        itemCamera = itemCameraHome = null;
    }

    partial void ShowPanelCrack()
    {
        if (Modules.panelCrackGlass is not { ActiveSelf: false } panel)
            return;
        panel.SetActive(true);
        Modules.PlayAudioClipFree(Modules.audioBrokenGlass, false);
        if (RunCamera() is { } camera)
            camera.timeFollow = camera.originTimeFollow;
    }

    /// <summary>After a crash: the save-me offer in a single-player run, leaving the room in an online race.</summary>
    public void ShowBoxSaveMe()
    {
        if (Modules.statusGame == StatusGame.stop)
            return;
        PageMainGame.StopRecordingOfTheGame();
        if (Modules.startViewOnline)
        {
            NetworkMagnager.LeaveRaceOfTheGame();
            return;
        }
        if (Modules.statusGame != StatusGame.over)
            return;
        if (Modules.mesSaveMeBox is { } box)
        {
            box.SetActive(true);
            box.GetComponent<Animator>()?.SetTrigger(openTrigger);
            box.GetComponent<MessageSaveMe>()?.StartShowMessage();
        }
    }

    /// <summary>The end of an online race: the hero stands still and the run stops.</summary>
    public void SetStopGame()
    {
        SetRigibodyNormal();
        PlayAni(TypeAniRun.idleMenu);
        statusHero = StatusHero.fallB;
        Modules.statusGame = StatusGame.stop;
        PageMainGame.StopRecordingOfTheGame();
        CancelInvoke();
    }
}

using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Game.Replays;
using Zorvan.Game.Runner.Chaser;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.Hoverboard;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// From the tap to the run: the play animation, the intro of hero and chaser, and the switch to play.
public sealed partial class PageMainGame
{
    public const string TriggerReset = "TriReset";
    public const string TriggerPlay = "TriPlay";
    /// <summary>World units per second the hero and the chaser move into place during the intro.</summary>
    private const float introMoveSpeed = 7.5f;
    /// <summary>Seconds after the intro starts before the police car goes.</summary>
    private const float policeCarStay = 5f;
    /// <summary>Chaser distance while the tutorial runs: far behind.</summary>
    private const int guideEnemyDistance = 2;

    /// <summary>Space, Enter or Up (or the gamepad's A) on the menu start a run as the tap on the menu does.</summary>
    private void StartRunOnKey()
    {
        if (Modules.statusGame != StatusGame.menu || containUIMenu is not { ActiveInHierarchy: true } || !CheckNoMessageShow())
            return;
        var input = InputState.For(Scene);
        if (input.ConfirmPressed || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W))
            ButtonPlayClick();
    }

    /// <summary>Leaves the menu: the whistle, the page's play animation (which ends in <see cref="StartMainGame"/>).</summary>
    public void ClickPlayGame(bool playAudio)
    {
        RunRecorder.Instance?.RunStarting(playAudio);
        if (playAudio)
            Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        Modules.PlayAudioClipFree(Modules.audioPoStart, false);
        ADSController.Instance?.RequestInterstitial(false);
        rateBox?.SetActive(false);
        containUIMenu?.SetActive(false);
        if (animator is { } page)
        {
            // A reset in the same frame (a run asked for by another page) must not swallow the play.
            page.ResetTrigger(TriggerReset);
            page.SetTrigger(TriggerPlay);
        }
        else
            StartMainGame();
    }

    /// <summary>Called at the end of the page's play animation: the intro begins.</summary>
    public void StartMainGame()
    {
        Modules.statusGame = StatusGame.start;
        SetupCharacterStart();
    }

    private void SetupCharacterStart()
    {
        Modules.PlayAudioClipFree(Modules.audioSurprise, false);
        ChosenHoverboard.TakeOffMenuHero();
        if (Modules.mainCharacter is { } hero && hero.GetComponent<HeroController>() is { } runner)
        {
            pointHeroTarget = hero.Transform.Position;
            var show = runner.pointShowHero?.Transform.Position ?? pointHeroTarget;
            hero.Transform.Position = new Vector3(show.X, Modules.pointHeroTerrain, show.Z);
            foreach (var menuOnly in runner.listObjectHide)
                menuOnly.SetActive(false);
            timeAniStart = runner.CallAniMenu(runner.aniOhNoMenu, 1f, false);
        }
        runTimeAniStart = 0f;
        mesAniStart = true;
        if (createEnemyLeft?.GetComponent<EnemyController>() is { } enemy)
        {
            enemy.CallAniMenu(enemy.aniRun, 1f);
            pointEnemyLeftTarget = new Vector3(enemy.pointX, enemy.Transform.Position.Y, enemy.pointZNear);
        }
        Invoke(HideCarPolice, policeCarStay);
    }

    private void RunIntro()
    {
        if (runTimeAniStart < timeAniStart)
        {
            var step = introMoveSpeed * Time.DeltaTime;
            MoveTowards(Modules.mainCharacter, pointHeroTarget, step);
            MoveTowards(createEnemyLeft, pointEnemyLeftTarget, step);
            runTimeAniStart += Time.DeltaTime;
            return;
        }
        mesAniStart = false;
        Modules.mainCharacter?.Transform.Position = pointHeroTarget;
        Modules.statusGame = StatusGame.play;
        containUIPlay?.SetActive(true);
        SetPauseButtonUsable(!Modules.startViewOnline);
        CreateButtonItemBuys();
        SetupCharacterPlay();
        Invoke(CheckAvatarEnemy, 1f);
        panelMissions?.SetActive(false);
        panelChallenge?.SetActive(false);
        if (!Modules.gameGuide)
        {
            ShowMissionsChallenge();
            return;
        }
        if (Modules.startViewOnline)
        {
            // No tutorial in an online race; the saved value stays for the next offline run.
            Modules.gameGuide = false;
            return;
        }
        Modules.SetAllowHoverbike(false);
        StartGuide();
        Modules.distanceEnemy = guideEnemyDistance;
    }

    private void SetupCharacterPlay()
    {
        if (Modules.mainCharacter?.GetComponent<HeroController>() is { } runner)
        {
            runner.SetupShowMenu(0);
            runner.ReStart();
        }
        createEnemyLeft?.GetComponent<EnemyController>()?.ReStart(false);
    }

    private static void MoveTowards(Engine.Scene.SceneObject? target, Vector3 point, float step)
    {
        if (target is null)
            return;
        var position = target.Transform.Position;
        var offset = point - position;
        var distance = offset.Length();
        target.Transform.Position = distance <= step || distance == 0f ? point : position + offset / distance * step;
    }
}

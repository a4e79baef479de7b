using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Online.Missions;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.Runner.Chaser;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.Hoverboard;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Flow.MainPage;

// Back to the menu: the world, the track and the characters reset for the next run.
public sealed partial class PageMainGame
{
    /// <summary>Height (world units) the menu hero stands above the saved track height.</summary>
    private const float heroMenuLift = 0.3f;
    /// <summary>App starts after which the rate prompt may appear.</summary>
    private const int startsBeforeRate = 3;
    /// <summary>Seconds after the menu shows before the rate prompt.</summary>
    private const float rateDelay = 1f;

    /// <summary>Shows the menu with a fresh run ready behind it.</summary>
    public void ResetGame()
    {
        Replays.RunRecorder.Instance?.MenuResetBeginning();
        ADSController.Instance?.RequestInterstitial(false);
        parSpeedFly?.SetActive(false);
        RefreshVideoButtons();
        ButtonStopRecord();
        rateBox?.SetActive(false);

        containUIMenu?.SetActive(true);
        containUIPlay?.SetActive(false);
        Modules.textCoinPlay?.Content = "0";
        Modules.PlayMusic(Scene, Modules.audioBackgrond);
        if (animator is { } page)
        {
            page.Enabled = true;
            page.SetTrigger(TriggerReset);
        }
        containMainGame?.SetActive(true);
        Hide(containHeroConstruct, containAchievement, containShopItem, containHighScore, containOpenBox);
        SceneObject.GetComponent<MissionsController>()?.StartShowMessage(false);
        SceneObject.GetComponent<ChallengeController>()?.StartShowMessage(false);
        textTotalSkis?.Content = Modules.totalSkis.ToString(CultureInfo.InvariantCulture);
        textTotalKeys?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);

        Modules.ResetGame();
        Replays.RunRecorder.Instance?.MenuResetting();
        Modules.terrainController?.ResetTerrain();
        parentCam?.GetComponentInChildren<CameraController>()?.CallStart();
        ChangeHeightFog.SwitchOffOnMainCamera(Scene);
        CreateCharacters();
        CheckTapNow();
    }

    /// <summary>Builds the menu scene on the saved track height: camera, hero with its board, police car and chaser.</summary>
    public void CreateCharacters()
    {
        var h = Modules.pointHeroTerrain;
        parentCam?.Transform.Position = new Vector3(0f, h, 0f);

        if (Modules.mainCharacter is { } old)
        {
            RemoveHeroShadow(old);
            // Out of the world at once: until the end of the frame its body would push the new hero aside.
            old.SetActive(false);
            Scene.Destroy(old);
            Modules.mainCharacter = null;
        }
        if (FindHeroTemplate(Modules.listHeroUse, Modules.codeHeroUse) is { } template)
        {
            var hero = Scene.Instantiate(template, containMainGame);
            hero.Name = "MainCharacter";
            hero.Transform.Position = new Vector3(0f, h + heroMenuLift, 0f);
            hero.SetActive(true);
            Modules.mainCharacter = hero;
            if (hero.GetComponent<HeroController>() is { } runner)
            {
                runner.CallAniMenu(runner.aniActionMenu, 1f, true);
                ChosenHoverboard.GiveTo(runner);
            }
        }

        CancelInvoke(nameof(HideCarPolice));
        if (policeCar is { } car)
        {
            if (carPolice is { } oldCar)
                Scene.Destroy(oldCar);
            carPolice = Modules.terrainController is { listShowTerrain.Count: > 0 } track
                ? Scene.Instantiate(car, track.listShowTerrain[0].SceneObject)
                : Scene.Instantiate(car);
            carPolice.Transform.Position = pointPoliceCar + new Vector3(0f, h, 0f);
            carPolice.SetActive(true);
        }
        ChosenHoverboard.ShowOnMenuHero();

        if (createEnemyLeft is { } oldEnemy)
            Scene.Destroy(oldEnemy);
        createEnemyLeft = null;
        if (enemyLeft is { } chaser)
        {
            createEnemyLeft = Scene.Instantiate(chaser, containMainGame);
            createEnemyLeft.Transform.Position = pointStartEnemyLeft + new Vector3(0f, h, 0f);
            createEnemyLeft.SetActive(true);
            if (createEnemyLeft.GetComponent<EnemyController>() is { } enemy)
                enemy.CallAniMenu(enemy.aniIdleStart, 1f);
        }
        Modules.createEnemyLeft = createEnemyLeft;
    }

    /// <summary>Starts the run at once when another page asked for it; otherwise may schedule the rate prompt.</summary>
    public void CheckTapNow()
    {
        if (Modules.autoTapPlay)
        {
            Modules.autoTapPlay = false;
            ClickPlayGame(false);
            return;
        }
        if (Modules.totalUseGame >= startsBeforeRate && Modules.clickRate == 0)
            Invoke(ShowRateBox, rateDelay);
    }

    private void ShowRateBox()
    {
        if (Modules.statusGame == StatusGame.menu && containMainGame is { ActiveInHierarchy: true }
            && containUIMenu is { ActiveInHierarchy: true } && CheckNoMessageShow())
            ButtonRateClick();
    }

    /// <summary>True when no dialog of the page is shown.</summary>
    public bool CheckNoMessageShow()
    {
        // A span, so the list lives on the stack: this is asked every frame.
        ReadOnlySpan<SceneObject?> dialogs = [mesSetting, mesPauseGame, mesSaveMeBox, mesNotEnoughKey, getSkisBox, getKeysBox, missionsBox,
            challengeBox, listLanguageBox, mesCountTime, rateBox, shareFBBox, inviteFBBox, networkBox, roomBox, findOpponentsBox,
            bonusFirstBox, resultOnlineBox];
        foreach (var dialog in dialogs)
            if (dialog is { ActiveSelf: true })
                return false;
        return true;
    }

    /// <summary>The first character template, in list order, whose code is <paramref name="code"/>.</summary>
    private static SceneObject? FindHeroTemplate(List<SceneObject> templates, string code)
    {
        for (var i = 0; i < templates.Count; i++)
            if (templates[i].GetComponent<HeroController>()?.idHero == code)
                return templates[i];
        return null;
    }

    private void HideCarPolice() => carPolice?.SetActive(false);

    /// <summary>The shadow lives under the page, not the hero, so it goes with the hero it followed.</summary>
    private static void RemoveHeroShadow(SceneObject hero) => hero.GetComponent<ShadowFixed>()?.RemoveShadow();

    private static void Hide(params ReadOnlySpan<SceneObject?> objects)
    {
        foreach (var target in objects)
            target?.SetActive(false);
    }
}

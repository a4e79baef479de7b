using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Input;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

/// <summary>
/// The main page: the menu (the hero standing on the track, menu buttons, counters) and the in-run HUD. It hands the
/// scene's references to the registry when it wakes, resets the world for every run, plays the intro into the run,
/// prepares the HUD, opens the other pages and dialogs, and maps the back key. Split by concern across the partial
/// files of this class.
/// </summary>
public sealed partial class PageMainGame : Component, IMainPage
{
    public SceneObject? containMainGame, containHeroConstruct, containAchievement, containShopItem, containHighScore, containOpenBox;
    /// <summary>Menu overlay and in-run HUD overlay of this page.</summary>
    public SceneObject? containUIMenu, containUIPlay;
    public Text? textTotalSkis, textTotalKeys;
    public Text? textCoinPlay, textScorePlay, textXPointPlay, textHighScore;
    public SceneObject? containMesItems, containButtonBuy, containEffectAddPoint;
    public SceneObject? panelShowEatItemsLeft, panelShowEatItemsRight, panelShowBuyItems, panelEffectAddPoint, panelHighScoreNow,
        panelViewEnemy, panelGameGuide, panelMissions, panelChallenge, panelBonus, panelCrackGlass, panelFakeCity;
    /// <summary>Chaser template.</summary>
    public SceneObject? enemyLeft;
    public SceneObject? itemShoeLeft, itemShoeRight, itemMagnet, itemRocket, itemCable, itemBalloon;
    /// <summary>Chaser start point, relative to the track height (world units).</summary>
    public Vector3 pointStartEnemyLeft;
    public SceneObject? mesSaveMeBox, mesPauseGame, mesCountTime, mesNotEnoughKey, mesSetting, getSkisBox, getKeysBox, missionsBox,
        challengeBox, listLanguageBox, rateBox, shareFBBox, inviteFBBox, networkBox, roomBox, bonusFirstBox, findOpponentsBox, resultOnlineBox;
    public SceneObject? panelBGEffectBonus, panelTextEffectBonus, panelTextEffectWinLose, parentResultOnline;
    public SceneObject? parSpeedFly, parReborn, parSkisCollider;
    /// <summary>Camera rig, placed at the track height.</summary>
    public SceneObject? parentCam;
    /// <summary>Template of the police car shown at the start.</summary>
    public SceneObject? policeCar;
    /// <summary>Police car position, relative to the track height (world units).</summary>
    public Vector3 pointPoliceCar;
    /// <summary>Parents of the gain effects next to the menu counters.</summary>
    public SceneObject? parentSkis, parentKey;
    public Text? textSkis, textKey;
    public Text? textNeedKeys, textTotalKeySave;
    public SceneObject? butShareVideo, buttonPause;
    public int oldValueSkis, oldValueKeys;
    /// <summary>Attempts to wait for the opponent list.</summary>
    public int maxTime = 5;
    [SuppressMessage("Style", "IDE1006", Justification = "The name the page is described with")]
    public int Runtime;
    public bool mesAniStart;
    /// <summary>Seconds of the intro (taken from the hero's clip).</summary>
    public float timeAniStart = 1f;
    public float runTimeAniStart;
    public SceneObject? createEnemyLeft, carPolice;
    public Vector3 pointHeroTarget, pointEnemyLeftTarget;
    public Text? textTapToPlay, textButMission, textButChallenge, textButTopRun, textButHero, textButShop, textButOnline, textButApply,
        textButCancel, textButUpVideo, textFindOpponents, textTitleBonusFirst, textContentBonusFirst, textButtonBonusFirst, textNoteGetFree;
    /// <summary>The page's own animator: "TriReset" back to the menu, "TriPlay" out of it.</summary>
    public Animator? animator;
    /// <summary>The run's swipes; a touch held when the game pauses is let go.</summary>
    public TouchGestures? touchGestures;
    /// <summary>The HUD's swipe area the gestures listen to.</summary>
    public TouchArea? touchArea;
    /// <summary>The HUD's "SCORE" caption.</summary>
    public Text? textScoreCaption;

    protected override void Awake()
    {
        Modules.UpdateValueSensitivity();
        HandOverReferences();
        ChangeAllLanguage();
        if (panelShowBuyItems is { } runStartButton)
            Modules.PrepareRunStartButtons(runStartButton);
        // A gain floats under each menu counter: room for it from the start.
        parentSkis?.ReserveChildren(1);
        parentKey?.ReserveChildren(1);
    }

    protected override void Start()
    {
        InvokeRepeating(EffectAddSkisKeys, counterPeriod, counterPeriod);
        ResetGame();
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f)
        {
            touchGestures?.InputButtonUp();
            return;
        }
        if (CheckNoMessageShow() && BackKey.TakeForPage(Scene))
        {
            if (Modules.statusGame == StatusGame.play)
                ButtonPauseGameClick();
            else if (Modules.statusGame == StatusGame.menu)
                ButtonSettingClick();
        }
        StartRunOnKey();
        if (mesAniStart)
            RunIntro();
    }

    private void HandOverReferences()
    {
        Modules.containMainGame = containMainGame;
        Modules.containHeroConstruct = containHeroConstruct;
        Modules.containAchievement = containAchievement;
        Modules.containShopItem = containShopItem;
        Modules.containHighScore = containHighScore;
        Modules.containOpenBox = containOpenBox;
        Modules.textCoinPlay = textCoinPlay;
        Modules.textScorePlay = textScorePlay;
        Modules.textXPointPlay = textXPointPlay;
        Modules.textHighScore = textHighScore;
        Modules.containMesItems = containMesItems;
        Modules.containButtonBuy = containButtonBuy;
        Modules.containEffectAddPoint = containEffectAddPoint;
        Modules.panelShowEatItemsLeft = panelShowEatItemsLeft;
        Modules.panelShowEatItemsRight = panelShowEatItemsRight;
        Modules.panelEffectAddPoint = panelEffectAddPoint;
        Modules.panelHighScoreNow = panelHighScoreNow;
        Modules.panelViewEnemy = panelViewEnemy;
        Modules.panelGameGuide = panelGameGuide;
        Modules.panelMissions = panelMissions;
        Modules.panelChallenge = panelChallenge;
        Modules.panelBonus = panelBonus;
        Modules.panelCrackGlass = panelCrackGlass;
        Modules.panelFakeCity = panelFakeCity;
        Modules.panelBGEffectBonus = panelBGEffectBonus;
        Modules.panelTextEffectBonus = panelTextEffectBonus;
        Modules.panelTextEffectWinLose = panelTextEffectWinLose;
        Modules.parentResultOnline = parentResultOnline;
        Modules.parSpeedFly = parSpeedFly;
        Modules.parReborn = parReborn;
        Modules.parSkisCollider = parSkisCollider;
        Modules.mesSaveMeBox = mesSaveMeBox;
        Modules.mesNotEnoughKey = mesNotEnoughKey;
        Modules.bonusFirstBox = bonusFirstBox;
        Modules.resultOnlineBox = resultOnlineBox;
        Modules.itemShoeLeft = itemShoeLeft;
        Modules.itemShoeRight = itemShoeRight;
        Modules.itemMagnet = itemMagnet;
        Modules.itemRocket = itemRocket;
        Modules.itemCable = itemCable;
        Modules.itemBalloon = itemBalloon;
    }
}

using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// Scene objects handed over by the scene's components when they start; none until then, and never saved.
public static partial class Modules
{
    // Pages, set by the main page when it wakes.
    public static SceneObject? containMainGame, containHeroConstruct, containAchievement, containShopItem, containHighScore, containOpenBox;

    // Parents of power-up timer panels, run-start item buttons and floating gain effects.
    public static SceneObject? containMesItems, containButtonBuy, containEffectAddPoint;

    public static SceneObject? panelShowEatItemsLeft, panelShowEatItemsRight, panelEffectAddPoint, panelHighScoreNow, panelViewEnemy,
        panelGameGuide, panelMissions, panelChallenge, panelBonus, panelCrackGlass, panelBGEffectBonus, panelTextEffectBonus,
        panelTextEffectWinLose, panelFakeCity, parentResultOnline;

    public static SceneObject? parSpeedFly, parReborn, parSkisCollider;

    public static SceneObject? mesSaveMeBox, mesNotEnoughKey, bonusFirstBox, resultOnlineBox;

    /// <summary>Worn power-up models.</summary>
    public static SceneObject? itemShoeLeft, itemShoeRight, itemMagnet, itemRocket, itemCable;

    /// <summary>The balloon a hero carries on a balloon ride.</summary>
    public static SceneObject? itemBalloon;

    /// <summary>The hero of the run, placed by the main page.</summary>
    public static SceneObject? mainCharacter;

    /// <summary>The track chunk pool and the raised-coin pool, set by the loading controller.</summary>
    public static SceneObject? poolTerrains, poolOthers;

    /// <summary>The object carrying the in-run opponent loader.</summary>
    public static SceneObject? listResources;

    private static void ResetSceneReferences()
    {
        containMainGame = containHeroConstruct = containAchievement = containShopItem = containHighScore = containOpenBox = null;
        containMesItems = containButtonBuy = containEffectAddPoint = null;
        panelShowEatItemsLeft = panelShowEatItemsRight = panelEffectAddPoint = panelHighScoreNow = panelViewEnemy = null;
        panelGameGuide = panelMissions = panelChallenge = panelBonus = panelCrackGlass = panelBGEffectBonus = null;
        panelTextEffectBonus = panelTextEffectWinLose = panelFakeCity = parentResultOnline = null;
        parSpeedFly = parReborn = parSkisCollider = null;
        mesSaveMeBox = mesNotEnoughKey = bonusFirstBox = resultOnlineBox = null;
        itemShoeLeft = itemShoeRight = itemMagnet = itemRocket = itemCable = null;
        itemBalloon = null;
        mainCharacter = null;
        poolTerrains = poolOthers = null;
        listResources = null;
    }
}

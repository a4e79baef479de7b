using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// Saved totals, unlocks and upgrade levels (loaded at start-up and written back by the save operations),
// the character and hoverboard templates, and the caps and timing of power-ups.
public static partial class Modules
{
    /// <summary>Version of the saved-data layout, compared with the stored one at start-up.</summary>
    public static int versionCode;
    public static int totalKey;
    public static int totalCoin;
    /// <summary>Best score ever; replaced at game over only by a higher run score.</summary>
    public static float totalScore;
    /// <summary>Hoverboards owned, never above <see cref="maxHoverboard"/>.</summary>
    public static int totalSkis;
    public static int totalScoreBooster;
    public static int totalHeadStart;
    public static string codeHeroUse;
    public static string codeSkisUse;
    public static List<string> listHeroUnlock;
    public static List<string> listSkisUnlock;
    public static int levelUpgradePower, levelUpgradeMagnet, levelUpgradeRocket, levelUpgradeXPoint, levelUpgradeCable, levelUpgradeSkis;
    /// <summary>Whether the social-login bonus was already paid.</summary>
    public static bool bonusFacebook;
    /// <summary>Coins still obtainable today from invitations.</summary>
    public static int coinMaxInvite;
    public static int bonusFirst, bonusWin, totalWin;
    /// <summary>Whether the first-run tutorial is still to be shown.</summary>
    public static bool gameGuide;
    public static int clickRate;
    public static int autoCheckLang;
    /// <summary>App starts counted, at most 1000.</summary>
    public static int totalUseGame;

    /// <summary>Character templates, each carrying its character code.</summary>
    public static List<SceneObject> listHeroUse;
    public static List<SceneObject> listSkisUse;
    public static string codeHeroReward;
    public static string codeSkisReward;

    public static int maxLevelItem;
    /// <summary>Seconds of power-up time added per upgrade level.</summary>
    public static float timeAddPerLevel;
    public static Vector2 timeUseSkis;
    public static Vector2 timeUsePower, timeUseMagnet, timeUseRocket, timeUseXPoint, timeUseCable;
    public static int maxHoverboard;
    public static int maxHeadstart;
    public static int maxScorebooster;

    [MemberNotNull(nameof(codeHeroUse), nameof(codeSkisUse), nameof(listHeroUnlock), nameof(listSkisUnlock),
        nameof(listHeroUse), nameof(listSkisUse), nameof(codeHeroReward),
        nameof(codeSkisReward))]
    private static void ResetSavedProgress()
    {
        versionCode = 2;
        totalKey = 10;
        totalCoin = 0;
        totalScore = 100f;
        totalSkis = 5;
        totalScoreBooster = 0;
        totalHeadStart = 0;
        codeHeroUse = "001";
        codeSkisUse = "001";
        listHeroUnlock = ["001"];
        listSkisUnlock = ["001"];
        levelUpgradePower = levelUpgradeMagnet = levelUpgradeRocket = levelUpgradeXPoint = levelUpgradeCable = levelUpgradeSkis = 0;
        bonusFacebook = false;
        coinMaxInvite = 5000;
        bonusFirst = bonusWin = totalWin = 0;
        gameGuide = true;
        clickRate = 0;
        autoCheckLang = 1;
        totalUseGame = 0;

        listHeroUse = [];
        listSkisUse = [];
        codeHeroReward = "002";
        codeSkisReward = "002";

        maxLevelItem = 10;
        timeAddPerLevel = 3f;
        timeUseSkis = new Vector2(10f, 12f);
        timeUsePower = timeUseMagnet = timeUseRocket = timeUseXPoint = timeUseCable = new Vector2(5f, 10f);
        maxHoverboard = 9999;
        maxHeadstart = 10;
        maxScorebooster = 7;
    }
}

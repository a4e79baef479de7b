using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Zorvan.Game.State.Registry;

// The current run (mostly reset by ResetGame) and the speeds and distances that tune it.
public static partial class Modules
{
    public static StatusGame statusGame;
    public static float scorePlayer;
    public static int coinPlayer;
    /// <summary>Current score multiplier, shown as "x" and the value.</summary>
    public static int xPointPlayer;
    /// <summary>What the multiplier pick-up adds to <see cref="xPointPlayer"/> while it is active.</summary>
    public static int numberXpoint;
    public static int totalMysteryBox;
    /// <summary>Save-mes used this run; the next one costs 2 to this power in keys.</summary>
    public static int timeSaveMe;
    /// <summary>Score to beat shown during the run.</summary>
    public static float totalScoreNow;
    public static bool showScorePlay;
    /// <summary>Set by the play buttons of other pages: the main page starts a run at once.</summary>
    public static bool autoTapPlay;
    public static PageAfterBox nextPageOpenBox;
    public static bool startBonusRoad, runAffterDownBonus, runGameOverEffect, getPointFirst;
    /// <summary>Chaser distance in steps: 2 far, 1 close behind, 0 caught.</summary>
    public static int distanceEnemy;
    /// <summary>Seconds after a stumble before the chaser falls back one step.</summary>
    public static int timeFarEnemy;
    public static bool useSkis, usePower, useMagnet, useRocket, useJumper, useXPoint, useCable, useBonus;
    public static bool allowUseHoverbike;
    public static bool startViewOnline;
    /// <summary>Kind of the last centre message.</summary>
    public static TypeMessage oldTypeMessage;
    /// <summary>Step of the first-run tutorial.</summary>
    public static int stepGuide;
    public static int winNow, loseNow, failNow;

    /// <summary>World speed factor: 0.78 at run start, raised over time.</summary>
    public static float speedGame;
    public static float maxSpeedGame;
    /// <summary>Extra speed added to running animations.</summary>
    public static float moreSpeedAni;
    /// <summary>Highest running-animation playback speed.</summary>
    public static float maxSpeedAni;
    /// <summary>Track-speed multiplier: 1 normally, lower after a slowing collision, higher in flights.</summary>
    public static float speedAddMoreUse;
    public static float speedSlowCollider;
    public static float speedAddUseRocket;
    /// <summary>Radius (times <see cref="speedGame"/>, world units) cleared around the hero on a save-me.</summary>
    public static float rangeReborn;
    /// <summary>World units ahead of and behind the hero at which obstacles and pick-ups move, show and hide.</summary>
    public static float rangeRunObj, rangeShowCoin, rangeTakeOff, rangeHireBack;
    /// <summary>Seconds before the bonus scene accelerates.</summary>
    public static float timeShowChest;

    /// <summary>Reference screen size in pixels against which touch distances are scaled.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The name the registry is described with")]
    public static Vector2 KTCScenes;

    private static void ResetRunValues()
    {
        statusGame = StatusGame.menu;
        scorePlayer = 0f;
        coinPlayer = 0;
        xPointPlayer = 1;
        numberXpoint = 1;
        totalMysteryBox = 0;
        timeSaveMe = 0;
        totalScoreNow = 0f;
        showScorePlay = false;
        autoTapPlay = false;
        nextPageOpenBox = PageAfterBox.results;
        startBonusRoad = runAffterDownBonus = runGameOverEffect = getPointFirst = false;
        distanceEnemy = 1;
        timeFarEnemy = 5;
        ClearPowerUpsInUse();
        allowUseHoverbike = true;
        startViewOnline = false;
        oldTypeMessage = TypeMessage.bonusRoad;
        stepGuide = 0;
        winNow = loseNow = failNow = 0;

        speedGame = 0.78f;
        maxSpeedGame = 1.5f;
        moreSpeedAni = 0f;
        maxSpeedAni = 1.75f;
        speedAddMoreUse = 1f;
        speedSlowCollider = 0f;
        speedAddUseRocket = 2f;
        rangeReborn = 100f;
        rangeRunObj = 100f;
        rangeShowCoin = 50f;
        rangeTakeOff = 30f;
        rangeHireBack = 10f;
        timeShowChest = 1.5f;

        KTCScenes = new Vector2(480f, 800f);
    }

    private static void ClearPowerUpsInUse() =>
        useSkis = usePower = useMagnet = useRocket = useJumper = useXPoint = useCable = useBonus = false;
}

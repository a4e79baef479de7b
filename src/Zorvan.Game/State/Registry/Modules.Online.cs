using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// Social and online data, the score service addresses, video rewards and the missions of the day.
public static partial class Modules
{
    /// <summary>Where the score service answers when nothing else is configured: the in-process loopback service.</summary>
    public const string defaultScoreServiceBase = "http://127.0.0.1:5080";

    public static string fbID, fbName, fbLinkAvatar;
    /// <summary>Friends or country players shown during a run, best last.</summary>
    public static List<string> fbAvatarEnemy, fbNameEnemy;
    public static List<float> fbHighScore;
    /// <summary>The verified run of the score to beat at the run's start, which its ghost follows; null for none.</summary>
    public static string? recordingToBeat;
    /// <summary>Leaderboard line colour.</summary>
    public static Color colorListLine;
    /// <summary>Coins per invitation.</summary>
    public static int coinBonusInvite;
    public static string namePlayOnline, nameRoomOnline;
    /// <summary>Players in the room.</summary>
    public static List<string> listNamePlayer;
    public static SceneObject? networkManager, facebookController;

    /// <summary>The score service knows this device's credential (registered in this session).</summary>
    public static bool playerRegistered;
    /// <summary>The score post sent but not yet answered "Done": sent again with its request id and race counts until it is.</summary>
    public static Online.ScoreService.PendingScorePost? pendingScorePost;
    /// <summary>The run of the best score, until a post carrying it is stored.</summary>
    public static Online.ScoreService.BestRun? bestRunToPost;
    /// <summary>The service's check of the last best run posted; null before one is posted.</summary>
    public static Online.ScoreService.RunCheck? runCheck;

    /// <summary>Base address of the online services; the realtime rooms live under it.</summary>
    public static string linkServer;
    public static string linkPost, linkRegister, linkRunStatus, linkGet, linkGetCountry, linkGetDataMultiplayer, linkGetMissions, linkGetChallenge;
    /// <summary>The house-advert service and the video upload of the same server.</summary>
    public static string linkAdverts, linkVideos;
    /// <summary>The reverse-geocoding service of the same server (its XML answer).</summary>
    public static string linkGeocode;
    /// <summary>The host named the online services' address; until then nothing is sent to the default one.</summary>
    public static bool onlineServicesReady;
    /// <summary>Seconds between polls of a web request, and seconds before it counts as failed.</summary>
    public static float requestTime, maxTime;

    /// <summary>Which reward the next watched video gives.</summary>
    public static VideoReward itemBonusViewAds;
    public static Vector2 numberSkisBonus, numberKeyBonus;
    public static int timeShowInterstitial, runTimeShowInterstitial;
    /// <summary>Cross-promotion of another game (store page, icon, link-update endpoint) and the short social link.</summary>
    public static string linkStoreOther, linkIconOther, linkUpdateOther, linkShortShare;

    public static bool newMissions, newChallenge;
    public static string dataMissionsUse, dataChallengeUse, dataMissionsNew, dataChallengeNew, dataMissionsOld, dataChallengeOld;
    public static int indexItemMissions, totalItemMissions, runItemMissions, indexBonusMissions, totalBonusMissions,
        indexBonusChallenge, totalBonusChallenge;
    public static List<string> listTextRequire, listTextColect;
    public static bool autoGetMissions, autoGetChallenge;

    /// <summary>Points the six score-service endpoints at <paramref name="baseAddress"/> (no trailing slash needed).</summary>
    [MemberNotNull(nameof(linkServer), nameof(linkPost), nameof(linkRegister), nameof(linkRunStatus), nameof(linkGet), nameof(linkGetCountry), nameof(linkGetDataMultiplayer),
        nameof(linkGetMissions), nameof(linkGetChallenge), nameof(linkAdverts), nameof(linkVideos), nameof(linkGeocode))]
    public static void SetScoreServiceBase(string baseAddress)
    {
        var root = baseAddress.TrimEnd('/');
        linkServer = root + "/";
        linkPost = root + "/PostScoreZV.php";
        linkRegister = root + Online.ScoreService.ScoreServiceTexts.registerPath;
        linkRunStatus = root + Online.ScoreService.ScoreServiceTexts.runStatusPath;
        linkGet = root + "/GetScoreZV.php";
        linkGetCountry = root + "/GetScoreCountryZV.php";
        linkGetDataMultiplayer = root + "/GetDataMultiplayerZV.php";
        linkGetMissions = root + "/GetMissions.php";
        linkGetChallenge = root + "/GetChallenge.php";
        linkAdverts = root + "/adverts";
        linkVideos = root + "/videos";
        linkGeocode = root + "/geocode/xml";
        onlineServicesReady = true;
    }

    [MemberNotNull(nameof(fbID), nameof(fbName), nameof(fbLinkAvatar), nameof(fbAvatarEnemy), nameof(fbNameEnemy),
        nameof(fbHighScore), nameof(namePlayOnline), nameof(nameRoomOnline), nameof(listNamePlayer), nameof(linkServer),
        nameof(linkPost), nameof(linkRegister), nameof(linkRunStatus), nameof(linkGet), nameof(linkGetCountry), nameof(linkGetDataMultiplayer),
        nameof(linkGetMissions), nameof(linkGetChallenge), nameof(linkAdverts), nameof(linkVideos), nameof(linkGeocode), nameof(linkStoreOther),
        nameof(linkIconOther), nameof(linkUpdateOther), nameof(linkShortShare),
        nameof(dataMissionsUse), nameof(dataChallengeUse), nameof(dataMissionsNew), nameof(dataChallengeNew),
        nameof(dataMissionsOld), nameof(dataChallengeOld), nameof(listTextRequire), nameof(listTextColect))]
    private static void ResetOnlineValues()
    {
        fbID = fbName = fbLinkAvatar = "Null";
        fbAvatarEnemy = [];
        fbNameEnemy = [];
        fbHighScore = [];
        recordingToBeat = null;
        colorListLine = new Color(235f / 255f, 235f / 255f, 235f / 255f);
        coinBonusInvite = 300;
        namePlayOnline = nameRoomOnline = "";
        listNamePlayer = [];
        networkManager = facebookController = null;

        SetScoreServiceBase(defaultScoreServiceBase);
        onlineServicesReady = false;
        playerRegistered = false;
        pendingScorePost = null;
        bestRunToPost = null;
        runCheck = null;
        requestTime = 0.1f;
        maxTime = 10f;

        itemBonusViewAds = VideoReward.skis;
        numberSkisBonus = new Vector2(1f, 3f);
        numberKeyBonus = new Vector2(1f, 2f);
        timeShowInterstitial = 1;
        runTimeShowInterstitial = 0;
        linkStoreOther = linkIconOther = linkUpdateOther = linkShortShare = "";

        newMissions = newChallenge = false;
        dataMissionsUse = dataChallengeUse = dataMissionsNew = dataChallengeNew = dataMissionsOld = dataChallengeOld = "";
        indexItemMissions = totalItemMissions = runItemMissions = indexBonusMissions = totalBonusMissions = 0;
        indexBonusChallenge = totalBonusChallenge = 0;
        listTextRequire = [];
        listTextColect = [];
        autoGetMissions = autoGetChallenge = true;
    }
}

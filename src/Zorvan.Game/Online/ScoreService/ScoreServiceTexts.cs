namespace Zorvan.Game.Online.ScoreService;

/// <summary>The fixed texts the score service and the game agree on.</summary>
public static class ScoreServiceTexts
{
    /// <summary>The score table every score, board and multiplayer request names.</summary>
    public const string scoreTable = "useZorvan";
    public const string missionsTable = "MissionsMivo";
    public const string challengeTable = "ChallengeMivo";
    /// <summary>Rows asked of every board.</summary>
    public const string boardLimit = "30";
    /// <summary>Where a device registers its credential, under the service's base address.</summary>
    public const string registerPath = "/RegisterPlayerZV.php";
    /// <summary>Where a posted run's check is asked after, under the service's base address.</summary>
    public const string runStatusPath = "/GetRunStatusZV.php";
    /// <summary>An absent value (no avatar, no country, no device id).</summary>
    public const string absent = "Null";
    /// <summary>The one answer that means a score post was stored.</summary>
    public const string stored = "Done";
    /// <summary>A board, mission or challenge answer with nothing in it.</summary>
    public const string noData = "null";
}

namespace Zorvan.Server.Scores.Daily;

/// <summary>
/// The pickups a mission token can stand for, by the name the catalogue uses. A mission record carries the
/// pickup's item number (the game's item enumeration), which is the index of its entry in the game's mission list.
/// Zones, tokens and the jump pad are not things to collect.
/// </summary>
public static class MissionItemKinds
{
    public static readonly IReadOnlyDictionary<string, int> ByName = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["coin"] = 0,
        ["key"] = 1,
        ["sneaker"] = 2,
        ["magnet"] = 3,
        ["jetpack"] = 4,
        ["xpoint"] = 6,
        ["hoverboard"] = 7,
        ["scoreBooster"] = 8,
        ["headStart"] = 9,
        ["mysteryBox"] = 10,
        ["hoverbike"] = 11,
        ["balloon"] = 12,
    };
}

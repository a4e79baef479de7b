namespace Zorvan.Game.World.Pickups;

/// <summary>Kinds of pickup on the track; the shop and the mystery box identify items by the same values.</summary>
public enum TypeItems
{
    coin = 0,
    key = 1,
    /// <summary>Super-jump sneakers.</summary>
    sneaker = 2,
    magnet = 3,
    jetpack = 4,
    /// <summary>Jump pad: touching its zone moves the runner onto the pad.</summary>
    trampoline = 5,
    /// <summary>Score multiplier.</summary>
    xpoint = 6,
    hoverboard = 7,
    scoreBooster = 8,
    headStart = 9,
    mysteryBox = 10,
    hoverbike = 11,
    balloon = 12,
    /// <summary>Mission token, shown only while a mission is in progress.</summary>
    missions = 13,
    /// <summary>Challenge token, shown only while a challenge is in progress.</summary>
    challenge = 14,
    /// <summary>Gate zone: hands the camera to the pickup's follow point for a moment.</summary>
    nextGate = 15,
    /// <summary>Bonus-road entrance zone.</summary>
    roadBonus = 16,
    /// <summary>Reward box on the bonus road.</summary>
    boxBonus = 17,
    /// <summary>Tunnel entrance zone: no hoverbike inside.</summary>
    startTunner = 18,
    /// <summary>Tunnel exit zone: the hoverbike is allowed again.</summary>
    endTunner = 19,
}

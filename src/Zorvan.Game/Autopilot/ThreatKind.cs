namespace Zorvan.Game.Autopilot;

/// <summary>What an obstacle in a lane asks of the runner.</summary>
public enum ThreatKind
{
    none = 0,
    /// <summary>Low enough to jump over.</summary>
    low = 1,
    /// <summary>Its underside is high enough to roll under.</summary>
    high = 2,
    /// <summary>Too tall to jump over but low enough to jump onto (a train's roof).</summary>
    climb = 3,
    /// <summary>Neither: only another lane gets past it.</summary>
    block = 4,
}

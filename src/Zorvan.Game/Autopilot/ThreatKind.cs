namespace Zorvan.Game.Autopilot;

/// <summary>What the nearest obstacle in a lane asks of the runner.</summary>
public enum ThreatKind
{
    none = 0,
    /// <summary>Low enough to jump over.</summary>
    low = 1,
    /// <summary>Its underside is high enough to roll under.</summary>
    high = 2,
    /// <summary>Neither: only another lane gets past it.</summary>
    block = 3,
}

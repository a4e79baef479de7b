namespace Zorvan.Game.Autopilot;

/// <summary>
/// What one lane holds ahead of the runner, in seconds until the runner reaches it at the current closing speed:
/// the nearest obstacle and what it asks for, the nearest one that a jump or a roll does not get past, and what is
/// worth taking there.
/// </summary>
public struct LaneView
{
    public ThreatKind threat;
    /// <summary>Seconds until the runner meets the nearest obstacle; infinity when there is none.</summary>
    public float threatSeconds;
    /// <summary>The nearest obstacle that is climbed or dodged, and the seconds until the runner meets it.</summary>
    public ThreatKind block;
    public float blockSeconds;
    /// <summary>Coins, keys and power-ups ahead, weighted by what they are worth to the run.</summary>
    public float value;

    public void Clear()
    {
        threat = ThreatKind.none;
        threatSeconds = float.PositiveInfinity;
        block = ThreatKind.none;
        blockSeconds = float.PositiveInfinity;
        value = 0f;
    }

    /// <summary>Brings the times up to date when <paramref name="seconds"/> have passed since the reading.</summary>
    public void Age(float seconds)
    {
        threatSeconds -= seconds;
        blockSeconds -= seconds;
    }

    /// <summary>Counts an obstacle met in <paramref name="seconds"/>, keeping the nearest.</summary>
    public void AddThreat(ThreatKind kind, float seconds)
    {
        if (kind >= ThreatKind.climb && seconds < blockSeconds)
        {
            blockSeconds = seconds;
            block = kind;
        }
        if (seconds < threatSeconds)
        {
            threatSeconds = seconds;
            threat = kind;
        }
    }
}

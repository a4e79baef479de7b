namespace Zorvan.Game.Autopilot;

/// <summary>
/// What one lane holds ahead of the runner, in seconds until the runner reaches it at the current closing speed:
/// the nearest obstacle and what it asks for, the nearest one that only a lane change gets past, and what is worth
/// taking there.
/// </summary>
public struct LaneView
{
    public ThreatKind threat;
    /// <summary>Seconds until the runner meets the nearest obstacle; infinity when there is none.</summary>
    public float threatSeconds;
    /// <summary>Seconds until the runner meets an obstacle it cannot jump or roll past.</summary>
    public float blockSeconds;
    /// <summary>Coins, keys and power-ups ahead, weighted by what they are worth to the run.</summary>
    public float value;

    public void Clear()
    {
        threat = ThreatKind.none;
        threatSeconds = float.PositiveInfinity;
        blockSeconds = float.PositiveInfinity;
        value = 0f;
    }

    /// <summary>Counts an obstacle met in <paramref name="seconds"/>, keeping the nearest.</summary>
    public void AddThreat(ThreatKind kind, float seconds)
    {
        if (kind == ThreatKind.block && seconds < blockSeconds)
            blockSeconds = seconds;
        if (seconds < threatSeconds)
        {
            threatSeconds = seconds;
            threat = kind;
        }
    }
}

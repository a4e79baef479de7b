namespace Zorvan.Game.Flow;

/// <summary>How a game process was started: the same options drive the window, the headless host and tests.</summary>
public sealed record GameOptions
{
    /// <summary>Seed of the one random source; the same seed replays a run exactly.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Separate saved data per profile (two players on one machine).</summary>
    public string Profile { get; init; } = "default";

    public bool Headless { get; init; }

    /// <summary>A chunk code every track scene lays over and over (to look at one chunk, or to time the busiest), or null.</summary>
    public string? OnlyChunk { get; init; }

    /// <summary>Shows the debug overlay (the frame rate and the lines other code appends); for whoever times the game, never a player.</summary>
    public bool DebugOverlay { get; init; }

    /// <summary>Web requests wait for answers given by the host and never reach the network (a replayed run).</summary>
    public bool HeldWebRequests { get; init; }
}

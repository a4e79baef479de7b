namespace Zorvan.Server.Verification;

/// <summary>Settings of the run verification (section "Verification").</summary>
public sealed class VerificationOptions
{
    public const string Section = "Verification";

    /// <summary>Runs replayed at once; each worker holds its own copy of the game's rules. With 0 this node replays
    /// none: its runs wait in the store for a node on the same store that does (or for this one, started with some).</summary>
    public int Workers { get; set; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Runs waiting in memory for a worker; more wait in the store and are taken up as the queue drains.</summary>
    public int QueueCapacity { get; set; } = 256;

    /// <summary>Runs the store holds waiting at once; a post beyond it is refused with "try again later".</summary>
    public int MaxPending { get; set; } = 100_000;

    /// <summary>Runs one player may have waiting at once (a player posts one new best per run).</summary>
    public int MaxPendingPerPlayer { get; set; } = 8;

    /// <summary>The largest recording taken, in bytes (a ten-minute run takes well under 100 KB).</summary>
    public int MaxRecordingBytes { get; set; } = 512 * 1024;

    /// <summary>Runs longer than this many minutes of game time are refused as unverifiable.</summary>
    public double MaxGameMinutes { get; set; } = 60;

    /// <summary>The time a worker may spend on one run: this many seconds plus <see cref="BudgetSecondsPerGameMinute"/>
    /// per minute of game time. A run over it is marked unverifiable rather than holding a worker. It is wall time, so
    /// it stands well above a replay's cost (a fraction of a second per game minute): a busy server, or a worker's first
    /// replay while its copy of the rules warms up, must not leave an honest run off the boards.</summary>
    public double BudgetBaseSeconds { get; set; } = 30;

    public double BudgetSecondsPerGameMinute { get; set; } = 5;

    /// <summary>Where the rule sets are, one folder per game version; a relative path is taken from the program's folder.</summary>
    public string RulesFolder { get; set; } = "Rules";

    /// <summary>How often the workers look in the store for runs that found the queue full.</summary>
    public double RefillSeconds { get; set; } = 2;

    /// <summary>A worker's copy of the rules is loaded afresh after this many runs, so what a run leaves behind cannot pile up.</summary>
    public int RunsPerRulesLoad { get; set; } = 500;
}

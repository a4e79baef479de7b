namespace Zorvan.Server.Verification.Replay;

/// <summary>
/// Re-simulates a posted run from its recording. The game keeps its state in statics, so one replayer runs one
/// simulation at a time: each worker makes its own with <see cref="IRunReplayerFactory"/>.
/// </summary>
public interface IRunReplayer : IDisposable
{
    /// <summary>Replays <paramref name="recording"/> within <paramref name="limits"/>. A replay over its time budget
    /// throws <see cref="TimeoutException"/>; <paramref name="stop"/> (the server stops) ends it with
    /// <see cref="OperationCanceledException"/>.</summary>
    ReplayVerdict Replay(byte[] recording, ReplayLimits limits, CancellationToken stop);
}

public interface IRunReplayerFactory
{
    IRunReplayer Create();
}

/// <param name="MaxGameSeconds">runs longer than this are unverifiable, refused before they are simulated</param>
/// <param name="BaseBudget">the time a replay may take, plus <paramref name="BudgetPerGameMinute"/> per minute of the run</param>
public sealed record ReplayLimits(double MaxGameSeconds, TimeSpan BaseBudget, TimeSpan BudgetPerGameMinute)
{
    public TimeSpan BudgetFor(double gameSeconds) => BaseBudget + BudgetPerGameMinute * (gameSeconds / 60);
}

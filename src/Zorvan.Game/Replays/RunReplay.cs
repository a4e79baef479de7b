namespace Zorvan.Game.Replays;

/// <summary>
/// Headless replay of a recorded run, for whoever must know what a run really came to (the score server before a
/// score enters a board, tests, the command line): <see cref="Simulate(RunRecording)"/> rebuilds the run's start from the recording
/// and simulates every recorded frame with the game's own code, returning the outcome the replay reaches, which for an
/// honest recording is the one it claims (<see cref="RunRecording.Claimed"/>).
/// The game keeps its state in the static registry <c>Modules</c>, so one simulation runs at a time per process (or
/// per AssemblyLoadContext), on the calling thread; a simulation resets the registry before and after it.
/// </summary>
public static class RunReplay
{
    /// <summary>Whether this game's rules are the ones that made <paramref name="recording"/>; a replay under others proves nothing.</summary>
    public static bool Supports(RunRecording recording) => recording.RulesVersion == RunRules.Version;

    /// <summary>
    /// Simulates <paramref name="recording"/> to its last frame. Throws <see cref="NotSupportedException"/> for another
    /// rules version (see <see cref="Supports"/>) and <see cref="InvalidDataException"/> when the game cannot start from it.
    /// </summary>
    public static RunOutcome Simulate(RunRecording recording) => Simulate(recording, CancellationToken.None);

    /// <summary>As <see cref="Simulate(RunRecording)"/>, given up between two frames with
    /// <see cref="OperationCanceledException"/> once <paramref name="stop"/> is cancelled (a server's time budget).</summary>
    public static RunOutcome Simulate(RunRecording recording, CancellationToken stop)
    {
        if (!Supports(recording))
            throw new NotSupportedException($"the recording was made under rules version {recording.RulesVersion}; this game plays version {RunRules.Version}");
        using var player = RunPlayer.Start(recording);
        return player.RunToEnd(stop);
    }
}

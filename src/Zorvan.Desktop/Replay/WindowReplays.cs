using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Replay;

/// <summary>
/// The window's viewer of recorded runs: a run asked for in a frame is played once that frame is done
/// (<see cref="PlayAsked"/>, from the window's loop), in the same window, by a copy of the game in an
/// <see cref="IsolatedGameContext"/>; then the game that asked draws its next frame where it stood. A ghost's track is
/// sampled in another such context.
/// </summary>
internal sealed class WindowReplays(Action<string> report) : IRunViewer
{
    private byte[]? asked;

    public void Watch(RunRecording recording) => asked = recording.ToBytes();

    /// <summary>On a worker: the copy of the game runs headless in its own context, beside the game on the window's thread.</summary>
    public Task<HeroTrack> TrackHero(RunRecording recording)
    {
        var bytes = recording.ToBytes();
        return Task.Run(() => new HeroTrack((float[])IsolatedGameContext.Call(typeof(HeroTrack), nameof(HeroTrack.Sample), bytes)!));
    }

    /// <summary>Plays the run asked for, if any: the recorded frames it showed; null when none was asked for, 0 when it could not play.</summary>
    public int? PlayAsked()
    {
        if (asked is not { } recording)
            return null;
        asked = null;
        try
        {
            return (int)IsolatedGameContext.Call(typeof(WatchedReplay), nameof(WatchedReplay.Play), recording)!;
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or NotSupportedException)
        {
            // A replay that cannot go on is given up; the game the player was in carries on.
            report($"the watched run could not be played: {error.Message}");
            return 0;
        }
    }
}

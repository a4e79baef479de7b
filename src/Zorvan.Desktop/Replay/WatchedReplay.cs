using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Replay;

/// <summary>
/// A board's run played in the game's open window. Called in an <see cref="IsolatedGameContext"/> (by name, see
/// <see cref="WindowReplays"/>): there the game's statics are a copy of their own, so the game that asked goes on
/// untouched. The replay is silent: the window's one audio device belongs to that game.
/// </summary>
public static class WatchedReplay
{
    /// <summary>Plays the recording in <paramref name="recording"/> until its end or Escape; returns the recorded frames it showed.</summary>
    public static int Play(byte[] recording)
    {
        using var player = RunPlayer.Start(RunRecording.FromBytes(recording), headless: false);
        ReplayWindow.Play(player, audio: null, leaveAtEnd: true);
        return player.Frame;
    }
}

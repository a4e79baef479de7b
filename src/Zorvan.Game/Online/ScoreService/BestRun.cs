using System.Buffers.Text;
using Zorvan.Game.Replays;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// The run that made the best score, waiting to go with the next score post: its recording (base64url, as the form
/// carries it) and the coins it took. The service replays it and puts the score on the boards only when the replay
/// reaches the same score and coins.
/// </summary>
public sealed record BestRun(string Recording, int Coins)
{
    /// <summary>The run of <paramref name="recording"/>, or null when there is none or it did not finish.</summary>
    public static BestRun? Of(RunRecording? recording) =>
        recording?.Claimed is { } outcome ? new BestRun(Base64Url.EncodeToString(recording.ToBytes()), outcome.Coins) : null;
}

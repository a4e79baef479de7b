using System.Buffers.Text;
using Zorvan.Game.Replays;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// The run that made the best score, waiting to go with the next score post: its recording (base64url, as the form
/// carries it) and the coins it took. The service replays it and puts the score on the boards only when the replay
/// reaches the same score and coins.
/// </summary>
public sealed class BestRun
{
    private readonly RunRecording? run;
    private string? recording;

    public BestRun(string recording, int coins)
    {
        this.recording = recording;
        Coins = coins;
    }

    private BestRun(RunRecording run, int coins)
    {
        this.run = run;
        Coins = coins;
    }

    /// <summary>
    /// The recording as the form carries it, encoded when the post first asks for it (compressing a long run takes a
    /// while): a replayed run, whose post never leaves, does not pay for it.
    /// </summary>
    public string Recording => recording ??= Base64Url.EncodeToString(run!.ToBytes());

    public int Coins { get; }

    /// <summary>The run of <paramref name="recording"/>, or null when there is none or it did not finish.</summary>
    public static BestRun? Of(RunRecording? recording) =>
        recording?.Claimed is { } outcome ? new BestRun(recording, outcome.Coins) : null;
}

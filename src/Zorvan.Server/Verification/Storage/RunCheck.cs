using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Verification.Storage;

/// <summary>
/// A posted run waiting for (or past) its replay: the player's post as it came, the coins it claims and its recording.
/// <paramref name="CheckId"/> is a random public id, the address of the recording once the run is verified.
/// </summary>
public sealed record RunCheck(string CheckId, ScorePost Post, long Coins, byte[] Recording, DateTimeOffset ReceivedAt);

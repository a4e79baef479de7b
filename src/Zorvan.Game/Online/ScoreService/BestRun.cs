namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// The run that made the best score, waiting to go with the next score post: its recording (base64url, as the form
/// carries it) and the coins it took. The service replays it and puts the score on the boards only when the replay
/// reaches the same score and coins.
/// </summary>
public sealed record BestRun(string Recording, int Coins);

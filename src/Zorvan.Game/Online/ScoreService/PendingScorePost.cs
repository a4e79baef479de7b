namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// A score post whose answer has not come: its request id and the races it carries. Sent again unchanged until the
/// service answers "Done", so a post stored but whose answer was lost never counts its races twice. A post made after
/// a new best carries that best's run, for the service to check.
/// </summary>
public sealed record PendingScorePost(string RequestId, int Win, int Lose, int Fail, BestRun? Run = null);

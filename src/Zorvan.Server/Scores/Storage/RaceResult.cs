namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// One player's side of a race, as the room service judged it: a win, or a loss (also abandoned when the player's
/// connection went). <paramref name="RequestId"/> names the race, so it is counted once for the player however often
/// it is handed in; <paramref name="OnlineName"/> is the name raced under, shown on the multiplayer board.
/// </summary>
public sealed record RaceResult(string IdUser, string OnlineName, int Win, int Lose, int Fail, string RequestId) : IScoreWrite;

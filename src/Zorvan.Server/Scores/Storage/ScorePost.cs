namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// One validated score post: the device's best score of the moment and its race counts since the last post.
/// <paramref name="RequestId"/> names the write, so a post sent again (its answer lost) adds its races only once.
/// </summary>
public sealed record ScorePost(string IdUser, string Name, string Avatar, string Country, long Score, int Win, int Lose, int Fail, string RequestId) : IScoreWrite;

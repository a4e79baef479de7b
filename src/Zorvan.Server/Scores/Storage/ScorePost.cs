namespace Zorvan.Server.Scores.Storage;

/// <summary>One validated score post: the device's best score of the moment and its race counts since the last post.</summary>
public sealed record ScorePost(string IdUser, string Name, string Avatar, string Country, long Score, int Win, int Lose, int Fail);

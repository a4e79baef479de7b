namespace Zorvan.Server.Scores.Storage;

/// <summary>One board line: the name, the avatar address ("Null" for none) and the value shown in the score column.</summary>
public sealed record BoardRow(string Name, string Avatar, long Value);

namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// One shown row of a board. <paramref name="Position"/> is the row's line in the answer, empty lines counted,
/// so the board numbers rows as the service sent them.
/// </summary>
/// <param name="Avatar">the picture's address, or "Null" for none</param>
/// <param name="Score">the value of the score column, shown as sent</param>
public sealed record BoardRow(int Position, string Name, string Avatar, string Score);

namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// One shown row of a board. <paramref name="Position"/> is the row's line in the answer, empty lines counted,
/// so the board numbers rows as the service sent them.
/// </summary>
/// <param name="Avatar">the picture's address, or "Null" for none</param>
/// <param name="Score">the value of the score column, shown as sent</param>
/// <param name="Recording">the id of the row's verified run, which can be watched; null for none</param>
public sealed record BoardRow(int Position, string Name, string Avatar, string Score, string? Recording = null)
{
    /// <summary>A recording id as the service sends it: 32 lower-case hex digits; anything else is no id.</summary>
    public static string? RecordingId(string field) =>
        field.Length == 32 && field.All(char.IsAsciiHexDigitLower) ? field : null;
}

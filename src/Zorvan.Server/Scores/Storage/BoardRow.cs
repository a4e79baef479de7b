namespace Zorvan.Server.Scores.Storage;

/// <summary>One board line: the name, the avatar address ("Null" for none) and the value shown in the score column.
/// A score board's row also knows its player (never sent) and, when that score's run can be watched, its recording's id.</summary>
public sealed record BoardRow(string Name, string Avatar, long Value)
{
    public string IdUser { get; init; } = "";

    public string? Recording { get; init; }

    /// <summary>Rows are equal by what the board shows; the player behind a row is not part of it.</summary>
    public bool Equals(BoardRow? other) =>
        other is not null && Name == other.Name && Avatar == other.Avatar && Value == other.Value && Recording == other.Recording;

    public override int GetHashCode() => HashCode.Combine(Name, Avatar, Value, Recording);
}

namespace Zorvan.Server.Rooms.State;

/// <summary>
/// Player, room, template and call names: not blank, bounded, no ';' (player lists are joined with it)
/// and no control characters.
/// </summary>
public static class NameRules
{
    public static void Check(string? name, string what, int maxLength)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new RoomRefusal($"The {what} must not be empty.");
        if (name.Length > maxLength)
            throw new RoomRefusal($"The {what} is longer than {maxLength} characters.");
        if (name.Contains(';'))
            throw new RoomRefusal($"The {what} must not contain ';'.");
        if (name.Any(char.IsControl) || name != name.Trim())
            throw new RoomRefusal($"The {what} must not contain control characters or surrounding spaces.");
    }
}

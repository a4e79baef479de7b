using Zorvan.Server.Text;

namespace Zorvan.Server.Rooms.State;

/// <summary>
/// Player, room, template and call names: not blank, bounded, no ';' (player lists are joined with it),
/// no surrounding spaces, and visible (<see cref="VisibleName"/>).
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
        if (name != name.Trim())
            throw new RoomRefusal($"The {what} must not have surrounding spaces.");
        if (VisibleName.Problem(name) is { } problem)
            throw new RoomRefusal($"The {what} {problem}.");
    }
}

namespace Zorvan.Game.Online.Lobby;

/// <summary>
/// The room service's rule for player and room names, checked before asking: not empty, at most 32 characters,
/// no ';' (player lists are joined with it), no control characters, no spaces around it.
/// </summary>
public static class OnlineNameRule
{
    public const int maxLength = 32;

    /// <summary>Why the service would refuse <paramref name="name"/>, or null when it would take it.</summary>
    public static string? Refusal(string name, string what)
    {
        if (string.IsNullOrWhiteSpace(name))
            return $"The {what} must not be empty.";
        if (name.Length > maxLength)
            return $"The {what} is longer than {maxLength} characters.";
        if (name.Contains(';'))
            return $"The {what} must not contain ';'.";
        foreach (var c in name)
            if (char.IsControl(c))
                return $"The {what} must not contain control characters or surrounding spaces.";
        return name != name.Trim() ? $"The {what} must not contain control characters or surrounding spaces." : null;
    }
}

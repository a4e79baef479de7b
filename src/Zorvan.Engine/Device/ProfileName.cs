namespace Zorvan.Engine.Device;

/// <summary>
/// A player profile's name, which becomes a folder name: ASCII letters, digits, '-' and '_' only, 1 to
/// <see cref="MaxLength"/> characters, so it can never name a path outside the data folder.
/// </summary>
public static class ProfileName
{
    public const int MaxLength = 32;

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength)
            return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_'))
                return false;
        return true;
    }

    public static string Validate(string? name) => IsValid(name)
        ? name!
        : throw new ArgumentException(
            $"profile name '{name}' is not allowed: use 1 to {MaxLength} letters, digits, '-' or '_'", nameof(name));
}

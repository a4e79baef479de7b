namespace Zorvan.Server.Scores.Validation;

/// <summary>A two-letter country code, stored upper-case, or the literal "Null" for a player without one.</summary>
public static class CountryCode
{
    public const string None = "Null";

    public static bool TryNormalize(string text, out string country)
    {
        country = text == None ? None : text.ToUpperInvariant();
        return text == None || (text.Length == 2 && text.All(char.IsAsciiLetter));
    }
}

namespace Zorvan.Server.Scores.Validation;

/// <summary>Sizes and characters of the fields that say who writes: the device id, its credential, the request id.</summary>
public static class PlayerFields
{
    public const int MaxIdLength = 128;
    /// <summary>The game sends 64 hex digits (256 random bits); shorter secrets could be guessed.</summary>
    public const int MinCredentialLength = 32;
    public const int MaxCredentialLength = 128;
    public const int MaxRequestIdLength = 64;
    public const string Absent = "Null";

    public static bool IsTokenCharacter(char c) => c is > ' ' and <= '~' and not ';';

    /// <summary>A device id: printable ASCII without ';', never the placeholder "Null" (storing it would merge players).</summary>
    public static bool IsPlayerId(string id) => id.Length is > 0 and <= MaxIdLength && id != Absent && id.All(IsTokenCharacter);

    public static bool IsCredential(string credential) =>
        credential.Length is >= MinCredentialLength and <= MaxCredentialLength && credential.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}

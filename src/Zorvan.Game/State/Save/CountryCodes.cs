namespace Zorvan.Game.State.Save;

/// <summary>
/// The code the device's system language stands for. The score service groups players by these exact codes
/// (some are not the standard country of the language); the first-start language choice reads them too.
/// </summary>
public static class CountryCodes
{
    /// <summary>The code of a language the table does not know.</summary>
    public const string unidentified = "Null";

    private static readonly Dictionary<string, string> codeByLanguage = new(StringComparer.Ordinal)
    {
        ["Afrikaans"] = "ZA", ["Arabic"] = "SA", ["Basque"] = "US", ["Belarusian"] = "BY", ["Bulgarian"] = "BJ",
        ["Catalan"] = "ES", ["Chinese"] = "CN", ["Czech"] = "HK", ["Danish"] = "DK", ["Dutch"] = "BE",
        ["English"] = "US", ["Estonian"] = "EE", ["Faroese"] = "FU", ["Finnish"] = "FI", ["French"] = "FR",
        ["German"] = "DE", ["Greek"] = "JR", ["Hebrew"] = "IL", ["Icelandic"] = "IS", ["Indonesian"] = "ID",
        ["Hungarian"] = "HU", ["Italian"] = "IT", ["Japanese"] = "JP", ["Korean"] = "KR", ["Latvian"] = "LV",
        ["Lithuanian"] = "LT", ["Norwegian"] = "NO", ["Polish"] = "PL", ["Portuguese"] = "PT", ["Romanian"] = "RO",
        ["Russian"] = "RU", ["Serbo-Croatian"] = "SP", ["Slovak"] = "SK", ["Slovenian"] = "SI", ["Spanish"] = "ES",
        ["Swedish"] = "SE", ["Thai"] = "TH", ["Turkish"] = "TR", ["Ukrainian"] = "UA", ["Vietnamese"] = "VN",
        ["Chinese simplified"] = "CN", ["Chinese traditional"] = "CN",
    };

    /// <param name="systemLanguage">The system language's English name, as the device reports it ("English").</param>
    public static string ToCountryCode(string systemLanguage) =>
        codeByLanguage.TryGetValue(systemLanguage, out var code) ? code : unidentified;
}

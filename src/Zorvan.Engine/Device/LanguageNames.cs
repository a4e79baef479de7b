/*
 * Climbs from a culture to its neutral language, then picks a fixed name by two-letter code or
 * trims the culture's English name. Chinese is the exception: it is resolved from the culture
 * first passed in, by script or region.
 */
using System.Globalization;

namespace Zorvan.Engine.Device;

/// <summary>The English name of a culture's language, as the game's language and country tables know it.</summary>
public static class LanguageNames
{
    public const string Unknown = "Unknown";

    public static string Of(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture) || string.IsNullOrEmpty(culture.Name))
            return Unknown;
        var neutral = culture;
        // Stops at the first neutral culture, so fr-CA becomes fr.
        while (!neutral.IsNeutralCulture && !neutral.Parent.Equals(CultureInfo.InvariantCulture))
            neutral = neutral.Parent;
        switch (neutral.TwoLetterISOLanguageName)
        {
            case "zh":
                return ChineseScriptOf(culture);
            case "nb" or "nn" or "no":
                return "Norwegian";
            case "sr" or "hr" or "bs":
                return "Serbo-Croatian";
        }
        // "Greek", "Spanish": the neutral culture's name has no region in brackets.
        var name = neutral.EnglishName;
        var bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }

    private static string ChineseScriptOf(CultureInfo culture)
    {
        // Tries the most specific name first: zh-HK matches at once, zh-Hant-TW through its parent
        // zh-Hant, and plain zh matches nothing and leaves the loop.
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hans" or "zh-CN" or "zh-SG":
                    return "Chinese simplified";
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO":
                    return "Chinese traditional";
            }
        }
        return "Chinese";
    }
}

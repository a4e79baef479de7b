using System.Xml;
using System.Xml.Linq;

namespace Zorvan.Game.Online.Country;

/// <summary>
/// Reads the country out of a reverse-geocoding answer: status "OK", then in the first result the first address
/// component with a "type" of "country" gives its "short_name". Document type declarations are refused (no
/// entity tricks from whoever answers), and only two ASCII letters count as a country.
/// </summary>
public static class GeocodeAnswer
{
    private static readonly XmlReaderSettings readerSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = 1 << 20,
    };

    /// <summary>The country code, or null when the answer has none (or is not a well-formed answer).</summary>
    public static string? CountryOf(string xml)
    {
        XDocument document;
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), readerSettings);
            document = XDocument.Load(reader);
        }
        catch (XmlException)
        {
            return null;
        }
        if (document.Descendants("status").FirstOrDefault()?.Value != "OK" || document.Descendants("result").FirstOrDefault() is not { } result)
            return null;
        foreach (var component in result.Elements("address_component"))
        {
            string? shortName = null;
            var isCountry = false;
            foreach (var child in component.Elements())
            {
                if (child.Name == "short_name")
                    shortName = child.Value;
                else if (child.Name == "type" && child.Value == "country")
                    isCountry = true;
            }
            if (isCountry)
                return shortName is not null && IsCountryCode(shortName) ? shortName.ToUpperInvariant() : null;
        }
        return null;
    }

    public static bool IsCountryCode(string code) => code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]);
}

using System.Globalization;

namespace Zorvan.Server.Geocoding;

/// <summary>One zone of the system's time-zone table: its name, its country and the position of its main city.</summary>
public sealed record TimeZonePlace(string Zone, string Country, double Latitude, double Longitude);

/// <summary>
/// The system's time-zone table (zone.tab, or zone1970.tab where only that is installed): each zone's country and the
/// position of its main city. The desktop reads its own position from it, the server answers geocoding from it.
/// </summary>
public sealed class TimeZoneTable
{
    /// <summary>Where Linux keeps the zone files; zone.tab first, as it names one country per zone.</summary>
    public static readonly string[] SystemFiles = ["/usr/share/zoneinfo/zone.tab", "/usr/share/zoneinfo/zone1970.tab"];

    private readonly Dictionary<string, TimeZonePlace> byZone;

    public TimeZoneTable(IReadOnlyList<TimeZonePlace> places)
    {
        Places = places;
        byZone = new Dictionary<string, TimeZonePlace>(StringComparer.Ordinal);
        foreach (var place in places)
            byZone.TryAdd(place.Zone, place);
    }

    public IReadOnlyList<TimeZonePlace> Places { get; }

    /// <summary>The first of <paramref name="files"/> that exists, read; an empty table when none does.</summary>
    public static TimeZoneTable Load(IEnumerable<string> files)
    {
        foreach (var file in files)
            if (File.Exists(file))
                return Parse(File.ReadLines(file));
        return new TimeZoneTable([]);
    }

    /// <summary>Reads the tab-separated lines: country codes (the first counts), ISO 6709 position, zone name.</summary>
    public static TimeZoneTable Parse(IEnumerable<string> lines)
    {
        var places = new List<TimeZonePlace>();
        foreach (var line in lines)
        {
            if (line.StartsWith('#'))
                continue;
            var fields = line.Split('\t');
            if (fields.Length < 3 || !TryParsePosition(fields[1], out var latitude, out var longitude))
                continue;
            var country = fields[0].Split(',')[0];
            if (IsCountryCode(country))
                places.Add(new TimeZonePlace(fields[2], country, latitude, longitude));
        }
        return new TimeZoneTable(places);
    }

    public TimeZonePlace? Find(string zone) => byZone.GetValueOrDefault(zone);

    /// <summary>The zone whose city is nearest to the position (great-circle distance), with that distance in km.</summary>
    public (TimeZonePlace Place, double Kilometres)? Nearest(double latitude, double longitude)
    {
        (TimeZonePlace, double)? best = null;
        foreach (var place in Places)
        {
            var distance = Kilometres(latitude, longitude, place.Latitude, place.Longitude);
            if (best is null || distance < best.Value.Item2)
                best = (place, distance);
        }
        return best;
    }

    public static bool IsCountryCode(string code) => code.Length == 2 && char.IsAsciiLetterUpper(code[0]) && char.IsAsciiLetterUpper(code[1]);

    // ISO 6709 as the table writes it: ±DDMM±DDDMM or ±DDMMSS±DDDMMSS.
    private static bool TryParsePosition(string text, out double latitude, out double longitude)
    {
        latitude = longitude = 0;
        var split = text.IndexOfAny(['+', '-'], 1);
        return split > 0
            && TryParseAngle(text[..split], 2, out latitude) && Math.Abs(latitude) <= 90
            && TryParseAngle(text[split..], 3, out longitude) && Math.Abs(longitude) <= 180;
    }

    private static bool TryParseAngle(string text, int degreeDigits, out double angle)
    {
        angle = 0;
        var digits = text[1..];
        if ((text[0] != '+' && text[0] != '-') || (digits.Length != degreeDigits + 2 && digits.Length != degreeDigits + 4)
            || !digits.All(char.IsAsciiDigit))
            return false;
        var degrees = int.Parse(digits[..degreeDigits], CultureInfo.InvariantCulture);
        var minutes = int.Parse(digits.Substring(degreeDigits, 2), CultureInfo.InvariantCulture);
        var seconds = digits.Length > degreeDigits + 2 ? int.Parse(digits[(degreeDigits + 2)..], CultureInfo.InvariantCulture) : 0;
        angle = (degrees + minutes / 60.0 + seconds / 3600.0) * (text[0] == '-' ? -1 : 1);
        return true;
    }

    private static double Kilometres(double latitudeA, double longitudeA, double latitudeB, double longitudeB)
    {
        const double earthRadius = 6371.0, radians = Math.PI / 180.0;
        var dLatitude = (latitudeB - latitudeA) * radians;
        var dLongitude = (longitudeB - longitudeA) * radians;
        var h = Math.Pow(Math.Sin(dLatitude / 2), 2)
            + Math.Cos(latitudeA * radians) * Math.Cos(latitudeB * radians) * Math.Pow(Math.Sin(dLongitude / 2), 2);
        return 2 * earthRadius * Math.Asin(Math.Min(1, Math.Sqrt(h)));
    }
}

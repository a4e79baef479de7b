using System.Globalization;
using System.Xml.Linq;

namespace Zorvan.Server.Geocoding;

/// <summary>
/// Reverse geocoding to a country, from the time-zone table alone (no other service is asked): the country of the
/// zone whose city is nearest, in the XML layout of the common geocoding services' answer.
/// </summary>
public static class GeocodingApi
{
    public const string Path = "/geocode/xml";

    /// <summary>Positions farther than this from every zone city (open sea, the poles) have no country.</summary>
    public const double MaxKilometres = 2500;

    public static void MapGeocodingApi(this IEndpointRouteBuilder app) =>
        app.MapGet(Path, (string? latlng, TimeZoneTable table) =>
        {
            if (!TryParseLatLng(latlng, out var latitude, out var longitude))
                return Answer(StatusCodes.Status400BadRequest, "INVALID_REQUEST", null);
            return table.Nearest(latitude, longitude) is { Kilometres: <= MaxKilometres } nearest
                ? Answer(StatusCodes.Status200OK, "OK", nearest.Place.Country)
                : Answer(StatusCodes.Status200OK, "ZERO_RESULTS", null);
        });

    /// <summary>"lat,lng" in the invariant culture, each within its range.</summary>
    public static bool TryParseLatLng(string? text, out double latitude, out double longitude)
    {
        latitude = longitude = 0;
        var parts = (text ?? "").Split(',');
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        return parts.Length == 2
            && double.TryParse(parts[0], style, CultureInfo.InvariantCulture, out latitude) && Math.Abs(latitude) <= 90
            && double.TryParse(parts[1], style, CultureInfo.InvariantCulture, out longitude) && Math.Abs(longitude) <= 180;
    }

    private static IResult Answer(int statusCode, string status, string? country)
    {
        var response = new XElement("GeocodeResponse", new XElement("status", status));
        if (country is not null)
            response.Add(new XElement("result",
                new XElement("type", "country"),
                new XElement("formatted_address", country),
                new XElement("address_component",
                    new XElement("long_name", country),
                    new XElement("short_name", country),
                    new XElement("type", "country"),
                    new XElement("type", "political"))));
        var text = new XDocument(new XDeclaration("1.0", "UTF-8", null), response).Declaration + "\n" + response;
        return Results.Text(text, "application/xml; charset=utf-8", System.Text.Encoding.UTF8, statusCode);
    }
}

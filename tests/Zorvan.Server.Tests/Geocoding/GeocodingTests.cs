using System.Net;
using System.Xml.Linq;
using Zorvan.Server.Geocoding;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Geocoding;

public sealed class GeocodingTests
{
    private const string table = "# comment\nJP\t+353916+1394441\tAsia/Tokyo\nFR\t+4852+00220\tEurope/Paris\nAU\t-3352+15113\tAustralia/Sydney\nxx\t+0000+00000\tBad/Code\n";

    [Fact]
    public void The_table_reads_positions_in_both_lengths_and_skips_lines_without_a_country()
    {
        var zones = TimeZoneTable.Parse(table.Split('\n'));

        Assert.Equal(3, zones.Places.Count);
        var tokyo = zones.Find("Asia/Tokyo")!;
        Assert.Equal(("JP", 35.6544, 139.7447), (tokyo.Country, Math.Round(tokyo.Latitude, 4), Math.Round(tokyo.Longitude, 4)));
        Assert.Equal(-33.8667, Math.Round(zones.Find("Australia/Sydney")!.Latitude, 4));
    }

    [Theory]
    [InlineData("35.6544,139.7447", HttpStatusCode.OK, "OK", "JP")]
    [InlineData("48.1,2.9", HttpStatusCode.OK, "OK", "FR")]
    [InlineData("-60,-120", HttpStatusCode.OK, "ZERO_RESULTS", null)]
    [InlineData("35,6544;139", HttpStatusCode.BadRequest, "INVALID_REQUEST", null)]
    [InlineData("91,0", HttpStatusCode.BadRequest, "INVALID_REQUEST", null)]
    public async Task A_position_is_answered_with_the_nearest_zones_country_in_the_geocoding_layout(string latlng, HttpStatusCode code, string status, string? country)
    {
        var file = Path.GetTempFileName();
        await File.WriteAllTextAsync(file, table);
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?> { [GeocodingSetup.ZoneTableSetting] = file });
        using var client = server.CreateClient();

        var answer = await client.GetAsync($"{GeocodingApi.Path}?latlng={latlng}&sensor=true");

        Assert.Equal(code, answer.StatusCode);
        var document = XDocument.Parse(await answer.Content.ReadAsStringAsync());
        Assert.Equal(status, document.Root!.Element("status")!.Value);
        var component = document.Root.Element("result")?.Element("address_component");
        Assert.Equal(country, component?.Element("short_name")!.Value);
        if (component is not null)
            Assert.Contains("country", component.Elements("type").Select(type => type.Value));
    }
}

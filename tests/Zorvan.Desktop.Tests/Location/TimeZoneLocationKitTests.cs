/*
 * Checks that TimeZoneLocationKit looks a time zone up in a parsed table to get a position and a
 * country, and that SystemZone takes its zone from the TZ variable. The first test passes in both
 * table and zone; the second changes process-wide environment state and puts it back.
 */
using Zorvan.Desktop.Location;
using Zorvan.Engine.Device;
using Zorvan.Server.Geocoding;

namespace Zorvan.Desktop.Tests.Location;

public sealed class TimeZoneLocationKitTests
{
    [Theory]
    [InlineData("Asia/Tokyo", LocationStatus.Running, "JP")]
    [InlineData("Etc/UTC", LocationStatus.Failed, "")]
    [InlineData(null, LocationStatus.Failed, "")]
    public void The_position_is_the_time_zones_city_and_a_zone_with_no_country_has_none(string? zone, LocationStatus status, string country)
    {
        // The table's +353916+1394441 is degrees, minutes and seconds: 35 + 39/60 + 16/3600 =
        // 35.65444 and 139 + 44/60 + 41/3600 = 139.74472.
        var kit = new TimeZoneLocationKit(TimeZoneTable.Parse(["JP\t+353916+1394441\tAsia/Tokyo"]), zone);
        kit.Start();

        Assert.Equal((status, country), (kit.Status, kit.TimeZoneCountry));
        if (status == LocationStatus.Running)
            Assert.Equal(new GeoPosition(35.654446f, 139.74472f), kit.LastPosition);
    }

    [Theory]
    [InlineData("Asia/Tokyo")]
    [InlineData(":Asia/Tokyo")]
    [InlineData("Japan")]
    public void The_zone_comes_from_the_TZ_variable_links_included(string variable)
    {
        var before = Environment.GetEnvironmentVariable("TZ");
        try
        {
            Environment.SetEnvironmentVariable("TZ", variable);
            Assert.Equal("Asia/Tokyo", TimeZoneLocationKit.SystemZone());
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", before);
        }
    }
}

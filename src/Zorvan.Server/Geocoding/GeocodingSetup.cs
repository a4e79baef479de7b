namespace Zorvan.Server.Geocoding;

public static class GeocodingSetup
{
    /// <summary>Setting: the time-zone table to answer from (default: the system's zone.tab, else zone1970.tab).</summary>
    public const string ZoneTableSetting = "Geocoding:ZoneTable";

    public static void AddGeocoding(this WebApplicationBuilder builder)
    {
        var configured = builder.Configuration[ZoneTableSetting];
        var files = configured is { Length: > 0 } ? [configured] : TimeZoneTable.SystemFiles;
        builder.Services.AddSingleton(_ => TimeZoneTable.Load(files));
    }
}

using Zorvan.Engine.Device;
using Zorvan.Server.Geocoding;

namespace Zorvan.Desktop.Location;

/// <summary>
/// The desktop has no position sensor: the position is the main city of the system's time zone, as the system's
/// time-zone table lists it, which is close enough for a country. The zone is the TZ variable's, else the one
/// /etc/localtime links to, else the one .NET reports.
/// </summary>
internal sealed class TimeZoneLocationKit(TimeZoneTable table, string? zone) : ILocationKit
{
    private readonly TimeZonePlace? place = zone is null ? null : table.Find(zone);

    public static TimeZoneLocationKit ForThisSystem() => new(TimeZoneTable.Load(TimeZoneTable.SystemFiles), SystemZone());

    public LocationStatus Status { get; private set; }

    public GeoPosition LastPosition => place is null ? default : new((float)place.Latitude, (float)place.Longitude);

    public string TimeZoneCountry => place?.Country ?? "";

    public void Start() => Status = place is null ? LocationStatus.Failed : LocationStatus.Running;

    public void Stop() => Status = LocationStatus.Stopped;

    /// <summary>The IANA name of the system's zone, or null.</summary>
    public static string? SystemZone()
    {
        if (Environment.GetEnvironmentVariable("TZ") is { Length: > 0 } variable)
            return ZoneName(variable.TrimStart(':'));
        try
        {
            if (new FileInfo("/etc/localtime").ResolveLinkTarget(returnFinalTarget: true) is { } target)
                return ZoneName(target.FullName);
        }
        catch (IOException)
        {
            // Not a link: fall through to what the runtime found.
        }
        return TimeZoneInfo.Local.Id is { Length: > 0 } id && id.Contains('/') ? id : null;
    }

    // "Asia/Tokyo", "/usr/share/zoneinfo/Asia/Tokyo" and links such as "Japan" all come to the zone's own name.
    private static string ZoneName(string text)
    {
        const string folder = "/usr/share/zoneinfo/";
        var path = Path.IsPathRooted(text) ? text : folder + text;
        try
        {
            if (new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true) is { } target)
                path = target.FullName;
        }
        catch (IOException)
        {
            // Unreadable: keep the name as written.
        }
        var marker = path.IndexOf("zoneinfo/", StringComparison.Ordinal);
        return marker >= 0 ? path[(marker + "zoneinfo/".Length)..] : text;
    }
}

using Zorvan.Engine.Device;

namespace Zorvan.Game.Tests.Online;

/// <summary>A position service at one place that starts at once (or fails, with no place).</summary>
internal sealed class FixedLocation(GeoPosition? position, string timeZoneCountry = "") : ILocationKit
{
    public int Starts { get; private set; }

    public LocationStatus Status { get; private set; }

    public GeoPosition LastPosition => position ?? default;

    /// <summary>How often the time zone's country was read: it tells where the device is, like a fix.</summary>
    public int TimeZoneReads { get; private set; }

    public string TimeZoneCountry
    {
        get
        {
            TimeZoneReads++;
            return timeZoneCountry;
        }
    }

    public void Start()
    {
        Starts++;
        Status = position is null ? LocationStatus.Failed : LocationStatus.Running;
    }

    public void Stop() => Status = LocationStatus.Stopped;
}

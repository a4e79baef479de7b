namespace Zorvan.Engine.Device;

/// <summary>What the position service is doing.</summary>
public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}

/// <summary>A position fix in degrees.</summary>
public readonly record struct GeoPosition(float Latitude, float Longitude);

/// <summary>The device's position service, as the country lookup uses it.</summary>
public interface ILocationKit
{
    LocationStatus Status { get; }

    /// <summary>The last fix; meaningful while <see cref="Status"/> is <see cref="LocationStatus.Running"/>.</summary>
    GeoPosition LastPosition { get; }

    /// <summary>The two-letter country of the device's time zone, or "" when it is not known.</summary>
    string TimeZoneCountry { get; }

    void Start();

    void Stop();
}

namespace Zorvan.Rooms.Client;

public sealed class RoomClientOptions
{
    /// <summary>Base address of the online service; the rooms live under "/rooms".</summary>
    public required Uri ServerAddress { get; init; }

    public required string PlayerName { get; init; }

    /// <summary>The device whose race tally the service keeps; races of a connection without one are not counted.</summary>
    public string? DeviceId { get; init; }

    /// <summary>The device's secret proving <see cref="DeviceId"/>; sent in a header, never in the address.</summary>
    public string? Credential { get; init; }

    public string GameVersion { get; init; } = "v1.0";

    /// <summary>How often the client pings a service it has sent nothing else to: half the service's client time-out.</summary>
    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>The connection counts as lost when the service is silent for this long.</summary>
    public TimeSpan ServerTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How often the round trip is measured while in a room (a lobby connection does not measure it).</summary>
    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Pauses between reconnection attempts; the last one repeats for as long as it takes.</summary>
    public IReadOnlyList<TimeSpan> ReconnectDelays { get; init; } =
        [TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(10)];
}

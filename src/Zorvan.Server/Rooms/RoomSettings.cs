namespace Zorvan.Server.Rooms;

/// <summary>Settings of the realtime rooms, read from the "Rooms" section.</summary>
public sealed class RoomSettings
{
    public const string Section = "Rooms";

    /// <summary>The only game version text a client may connect with.</summary>
    public string GameVersion { get; set; } = "v1.0";

    /// <summary>Redis server ("host:port,options") for the backplane and the room directory; empty keeps both in memory.</summary>
    public string? Redis { get; set; }

    /// <summary>Prefix of every Redis key and channel, so several deployments can share one Redis.</summary>
    public string RedisPrefix { get; set; } = "zorvan:rooms:";

    public int MaxPlayers { get; set; } = 2;

    /// <summary>Longest player, room, template or call name, in characters.</summary>
    public int MaxNameLength { get; set; } = 32;

    /// <summary>Largest stream frame (decoded bytes) and largest set of call arguments (encoded bytes).</summary>
    public int MaxPayloadBytes { get; set; } = 64 * 1024;

    public int MaxCallArguments { get; set; } = 16;

    public int MaxObjectsPerPlayer { get; set; } = 4;

    /// <summary>Sustained calls per second per connection, stream writes and pings included.</summary>
    public int CallsPerSecond { get; set; } = 40;

    /// <summary>Calls a connection may make at once before the sustained rate applies.</summary>
    public int CallBurst { get; set; } = 80;

    /// <summary>How often an owner sends its stream, told to clients on connect.</summary>
    public int StreamTicksPerSecond { get; set; } = 10;

    /// <summary>A client silent for this long is dropped (and leaves its room).</summary>
    public double ClientTimeoutSeconds { get; set; } = 30;

    /// <summary>How often the node pings a connection it has sent nothing else to; each ping costs an idle
    /// connection's only work, so it is as seldom as the client time-out allows.</summary>
    public double KeepAliveSeconds { get; set; } = 15;

    /// <summary>Most rooms in the list pushed to lobby clients.</summary>
    public int RoomListLimit { get; set; } = 50;

    /// <summary>Shortest pause between two room-list pushes of one node, in milliseconds.</summary>
    public int RoomListIntervalMilliseconds { get; set; } = 500;

    /// <summary>How often a node renews its presence and looks for dead nodes (several nodes only).</summary>
    public double NodeHeartbeatSeconds { get; set; } = 2;

    /// <summary>A node whose presence is this old is dead: its players leave their rooms.</summary>
    public double NodeTimeoutSeconds { get; set; } = 6;

    public void Validate()
    {
        if (string.IsNullOrWhiteSpace(GameVersion))
            throw new InvalidOperationException("Rooms:GameVersion must not be empty.");
        if (MaxPlayers < 2 || MaxNameLength < 1 || MaxPayloadBytes < 1024 || MaxCallArguments < 1 || MaxObjectsPerPlayer < 1
            || CallsPerSecond < 1 || CallBurst < 1 || StreamTicksPerSecond < 1 || RoomListLimit < 1 || RoomListIntervalMilliseconds < 0)
            throw new InvalidOperationException("Rooms settings out of range: sizes, counts and rates must be positive.");
        if (NodeHeartbeatSeconds <= 0 || NodeTimeoutSeconds < 2 * NodeHeartbeatSeconds)
            throw new InvalidOperationException("Rooms:NodeTimeoutSeconds must be at least twice Rooms:NodeHeartbeatSeconds.");
        if (KeepAliveSeconds <= 0 || ClientTimeoutSeconds < 2 * KeepAliveSeconds)
            throw new InvalidOperationException("Rooms:ClientTimeoutSeconds must be at least twice Rooms:KeepAliveSeconds.");
    }
}

using StackExchange.Redis;

namespace Zorvan.Server.Rooms.Presence;

/// <summary>The Redis keys of node presence: each node's heartbeat, the known nodes, the rooms each node holds players of.</summary>
public sealed class PresenceKeys(RoomSettings settings)
{
    public RedisKey Nodes => settings.RedisPrefix + "nodes";

    public RedisKey Heartbeat(string node) => settings.RedisPrefix + "node:" + node;

    public RedisKey RoomsOf(string node) => settings.RedisPrefix + "node-rooms:" + node;
}

using StackExchange.Redis;
using Zorvan.Server.Logging;
using Zorvan.Server.Rooms.Traffic;

namespace Zorvan.Server.Rooms.Presence;

/// <summary>
/// Several nodes share the rooms; one may die without a word. Each node renews a heartbeat key that expires
/// soon, with the set of rooms it holds players of; each node also looks for nodes whose heartbeat expired and
/// takes their players out of those rooms, so the opponents are told the player left, a dead master hands over
/// and rooms left empty disappear from the list.
/// </summary>
public sealed class NodePresence(
    IConnectionMultiplexer redis, PresenceKeys keys, NodeIdentity node, NodeRooms nodeRooms, RoomDeparture departure,
    RoomSettings settings, FailureLog failures) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(settings.NodeHeartbeatSeconds));
        do
        {
            try
            {
                await BeatAsync();
                await SweepDeadNodesAsync();
            }
            catch (Exception error) when (error is RedisException or TimeoutException)
            {
                failures.Failed("node presence", error);
            }
        }
        while (await timer.WaitForNextTickAsync(stoppingToken));
    }

    // Written whole every beat, so the node is known again soon after Redis restarted empty.
    private async Task BeatAsync()
    {
        var database = redis.GetDatabase();
        var timeout = TimeSpan.FromSeconds(settings.NodeTimeoutSeconds);
        var rooms = nodeRooms.WatchedRooms().Select(r => (RedisValue)r).ToArray();
        var beat = database.CreateTransaction();
        _ = beat.StringSetAsync(keys.Heartbeat(node.Id), DateTimeOffset.UtcNow.ToUnixTimeSeconds(), timeout);
        _ = beat.SetAddAsync(keys.Nodes, node.Id);
        if (rooms.Length > 0)
            _ = beat.SetAddAsync(keys.RoomsOf(node.Id), rooms);
        await beat.ExecuteAsync();
    }

    private async Task SweepDeadNodesAsync()
    {
        var database = redis.GetDatabase();
        foreach (var other in await database.SetMembersAsync(keys.Nodes))
        {
            var id = other.ToString();
            if (id == node.Id || await database.KeyExistsAsync(keys.Heartbeat(id)))
                continue;
            foreach (var room in await database.SetMembersAsync(keys.RoomsOf(id)))
                await departure.RemoveNodeAsync(room.ToString(), id);
            await database.KeyDeleteAsync(keys.RoomsOf(id));
            await database.SetRemoveAsync(keys.Nodes, id);
        }
    }
}

using StackExchange.Redis;
using Zorvan.Server.Logging;
using Zorvan.Server.Rooms.Presence;

namespace Zorvan.Server.Rooms.Traffic;

/// <summary>
/// One Redis channel per room; a node subscribes while it holds a player of that room, and notes the room in its
/// presence set so that the other nodes can clear it if this node dies.
/// </summary>
public sealed class RedisRoomBus(IConnectionMultiplexer redis, PresenceKeys presence, NodeIdentity node, FailureLog failures)
    : IRoomBus
{
    private Func<RoomBusMessage, Task> receiver = _ => Task.CompletedTask;

    // The connection puts the deployment's prefix before every channel.
    private static RedisChannel Channel(string room) => RedisChannel.Literal("traffic:" + room);

    public void SetReceiver(Func<RoomBusMessage, Task> receiver) => this.receiver = receiver;

    public Task PublishAsync(RoomBusMessage message) =>
        redis.GetSubscriber().PublishAsync(Channel(message.Room), RoomBusCodec.Encode(message));

    public async Task WatchAsync(string room)
    {
        await redis.GetDatabase().SetAddAsync(presence.RoomsOf(node.Id), room);
        await redis.GetSubscriber().SubscribeAsync(Channel(room), (channel, value) => _ = ReceiveAsync(value));
    }

    public async Task UnwatchAsync(string room)
    {
        await redis.GetSubscriber().UnsubscribeAsync(Channel(room));
        await redis.GetDatabase().SetRemoveAsync(presence.RoomsOf(node.Id), room);
    }

    private async Task ReceiveAsync(RedisValue value)
    {
        try
        {
            await receiver(RoomBusCodec.Decode((byte[])value!));
        }
        catch (Exception e)
        {
            failures.Failed("room bus message", e);
        }
    }
}

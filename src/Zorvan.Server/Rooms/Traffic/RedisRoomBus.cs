/*
 * Carries room messages between nodes over Redis publish/subscribe. PublishAsync encodes a message
 * and sends it to its room's channel; WatchAsync subscribes to that channel and passes each
 * payload to ReceiveAsync, which decodes it and awaits the receiver. Call SetReceiver before
 * WatchAsync, because until then messages go to the no-op default and are lost.
 */
using StackExchange.Redis;

namespace Zorvan.Server.Rooms.Traffic;

/// <summary>One Redis channel per room; a node subscribes while it holds a player of that room.</summary>
public sealed class RedisRoomBus(IConnectionMultiplexer redis, RoomSettings settings, ILogger<RedisRoomBus> log) : IRoomBus
{
    private Func<RoomBusMessage, Task> receiver = _ => Task.CompletedTask;

    private RedisChannel Channel(string room) => RedisChannel.Literal(settings.RedisPrefix + "traffic:" + room);

    public void SetReceiver(Func<RoomBusMessage, Task> receiver) => this.receiver = receiver;

    public Task PublishAsync(RoomBusMessage message) =>
        redis.GetSubscriber().PublishAsync(Channel(message.Room), RoomBusCodec.Encode(message));

    public Task WatchAsync(string room) =>
        redis.GetSubscriber().SubscribeAsync(Channel(room), (channel, value) => _ = ReceiveAsync(value));

    public Task UnwatchAsync(string room) => redis.GetSubscriber().UnsubscribeAsync(Channel(room));

    private async Task ReceiveAsync(RedisValue value)
    {
        // The subscription discards this task, so a failure in decoding or in the receiver would
        // go unnoticed without this catch.
        try
        {
            await receiver(RoomBusCodec.Decode((byte[])value!));
        }
        catch (Exception e)
        {
            log.LogWarning(e, "Dropped a room bus message");
        }
    }
}

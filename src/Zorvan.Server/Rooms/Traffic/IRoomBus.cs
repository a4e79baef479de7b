namespace Zorvan.Server.Rooms.Traffic;

/// <summary>
/// Carries stream frames and evictions to the nodes that hold the room's connections. A node watches a room
/// while it holds one of its players; the receiver is set once at start.
/// </summary>
public interface IRoomBus
{
    void SetReceiver(Func<RoomBusMessage, Task> receiver);

    Task PublishAsync(RoomBusMessage message);

    Task WatchAsync(string room);

    Task UnwatchAsync(string room);
}

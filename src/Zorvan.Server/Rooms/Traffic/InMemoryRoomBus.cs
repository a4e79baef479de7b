namespace Zorvan.Server.Rooms.Traffic;

/// <summary>A single node: every message goes straight to this node's receiver.</summary>
public sealed class InMemoryRoomBus : IRoomBus
{
    private Func<RoomBusMessage, Task> receiver = _ => Task.CompletedTask;

    public void SetReceiver(Func<RoomBusMessage, Task> receiver) => this.receiver = receiver;

    public Task PublishAsync(RoomBusMessage message) => receiver(message);

    public Task WatchAsync(string room) => Task.CompletedTask;

    public Task UnwatchAsync(string room) => Task.CompletedTask;
}

/*
 * Connects the room bus with the connections this node holds. EnterAsync and LeaveAsync first
 * change the relay's readers and then let SyncWatchAsync bring the bus subscription into line with
 * them. In the other direction the bus calls ReceiveAsync, which gives frames to the relay and
 * evictions to EvictAsync; an eviction ends in LeaveAsync too, so it may also stop the watch.
 */
using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Rooms.Lobby;
using Zorvan.Server.Rooms.Sessions;

namespace Zorvan.Server.Rooms.Traffic;

/// <summary>
/// The rooms this node holds players of: registers readers, keeps the bus watching exactly those rooms, and
/// applies evictions to the connections it holds.
/// </summary>
public sealed class NodeRooms
{
    private readonly IRoomBus bus;
    private readonly FrameRelay relay;
    private readonly SessionRegistry sessions;
    private readonly IHubContext<RoomHub, IRoomClient> hub;
    private readonly RoomListPublisher roomList;
    private readonly SemaphoreSlim watchGate = new(1, 1);
    /// <summary>
    /// Used as a set: only the keys count. It changes under watchGate, but WatchedRooms reads it
    /// without the gate, hence the concurrent type.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte> watched = new(StringComparer.Ordinal);

    public NodeRooms(IRoomBus bus, FrameRelay relay, SessionRegistry sessions, IHubContext<RoomHub, IRoomClient> hub, RoomListPublisher roomList)
    {
        this.bus = bus;
        this.relay = relay;
        this.sessions = sessions;
        this.hub = hub;
        this.roomList = roomList;
        // Comes last because a message may arrive as soon as the receiver is set, and ReceiveAsync
        // needs the fields above.
        bus.SetReceiver(ReceiveAsync);
    }

    /// <summary>The rooms this node holds players of at the moment.</summary>
    public IReadOnlyCollection<string> WatchedRooms() => [.. watched.Keys];

    public async Task EnterAsync(string room, string connectionId)
    {
        // A connection without a session reports a backlog of 0, so its mailbox never holds frames
        // back.
        relay.AddReader(room, connectionId, sessions.Find(connectionId) is { } session ? session.OutputBacklog : static () => 0);
        await SyncWatchAsync(room);
    }

    public async Task LeaveAsync(string room, string connectionId)
    {
        relay.RemoveReader(room, connectionId);
        await SyncWatchAsync(room);
    }

    private Task ReceiveAsync(RoomBusMessage message)
    {
        switch (message)
        {
            case FrameMessage frame:
                relay.Deliver(frame);
                return Task.CompletedTask;
            case EvictionMessage eviction:
                return EvictAsync(eviction);
            default:
                return Task.CompletedTask;
        }
    }

    private async Task EvictAsync(EvictionMessage eviction)
    {
        var session = sessions.Find(eviction.ConnectionId);
        // With a shared bus an eviction reaches each node watching the room; one that doesn't hold
        // the connection finds no session and stops here.
        if (session is null || !session.LeaveRoom(eviction.Room))
            return;
        await LeaveAsync(eviction.Room, eviction.ConnectionId);
        await hub.Groups.RemoveFromGroupAsync(eviction.ConnectionId, RoomHub.RoomGroup(eviction.Room));
        await hub.Groups.AddToGroupAsync(eviction.ConnectionId, RoomHub.LobbyGroup);
        var client = hub.Clients.Client(eviction.ConnectionId);
        await client.RoomLeft(eviction.Reason);
        await client.RoomList(await roomList.CurrentAsync());
    }

    // Serialised so a quick leave and re-enter cannot end with the room unwatched while it has readers.
    private async Task SyncWatchAsync(string room)
    {
        await watchGate.WaitAsync();
        try
        {
            // Asked inside the gate, so the readers present now decide, not the call that led
            // here. When a second player enters, wanted is true but TryAdd fails, and the bus
            // isn't asked again.
            var wanted = relay.HasReaders(room);
            if (wanted && watched.TryAdd(room, 0))
                await bus.WatchAsync(room);
            else if (!wanted && watched.TryRemove(room, out _))
                await bus.UnwatchAsync(room);
        }
        finally
        {
            watchGate.Release();
        }
    }
}

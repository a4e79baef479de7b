/*
 * Carries out what game clients ask of the rooms: entering, leaving and closing them, kicking,
 * remote calls and object streams. Membership is kept both in the room directory and in the
 * connection's session, while SignalR groups decide who hears a message. Creating and both ways of
 * joining change the directory first and then share EnterAsync. Leaving and disconnecting share
 * DepartAsync, which clears the session before the directory. A kick changes the directory at once
 * and leaves the kicked connection to an eviction sent over the room bus, which also carries the
 * stream frames.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Zorvan.Server.Rooms.Directory;
using Zorvan.Server.Rooms.Filters;
using Zorvan.Server.Rooms.Lobby;
using Zorvan.Server.Rooms.Presence;
using Zorvan.Server.Rooms.Sessions;
using Zorvan.Server.Rooms.State;
using Zorvan.Server.Rooms.Traffic;
using Zorvan.Server.Rooms.Wire;

namespace Zorvan.Server.Rooms;

/// <summary>
/// The realtime rooms. Version, names, sizes, rates and who may act where are checked by the hub filters
/// before a method runs; the methods only do the work.
/// </summary>
public sealed class RoomHub(
    IRoomDirectory directory, SessionRegistry sessions, NodeRooms nodeRooms, IRoomBus bus, RoomListPublisher roomList, RoomSettings settings,
    NodeIdentity node, RoomDeparture departure)
    : Hub<IRoomClient>
{
    public const string LobbyGroup = "lobby";

    // Prefixed so that no room name can pose as the lobby group.
    public static string RoomGroup(string room) => "room:" + room;

    private ConnectionSession Session => sessions.Get(Context.ConnectionId);

    public override async Task OnConnectedAsync()
    {
        // Joined before the list is read: a change pushed in between then reaches this client
        // through the group, where the opposite order would lose it.
        await Groups.AddToGroupAsync(Context.ConnectionId, LobbyGroup);
        await Clients.Caller.Welcome(new Welcome(Session.PlayerName, settings.StreamTicksPerSecond, settings.MaxPayloadBytes, await roomList.CurrentAsync()));
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        if (Session.RoomName is { } room)
            await DepartAsync(room, backToLobby: false);
    }

    [InLobby, NewRace]
    public async Task<RoomEntry> CreateRoom([ValidName("room name", Optional = true)] string? name)
    {
        var session = Session;
        var room = RoomState.Create(name ?? ServiceChosenName(), settings.MaxPlayers, session.ConnectionId, session.PlayerName, node.Id, session.DeviceId);
        // Nothing but the directory has been touched so far, so on a refusal the client is still
        // in the lobby and can try another name.
        if (!await directory.TryAddAsync(room))
            throw new RoomRefusal($"A room named '{room.Name}' already exists.");
        return await EnterAsync(room);
    }

    /// <summary>Joins some open room with a free place; null when there is none.</summary>
    [InLobby, NewRace]
    public async Task<RoomEntry?> JoinRandomRoom()
    {
        var session = Session;
        var candidates = (await directory.ListOpenAsync(settings.RoomListLimit)).Where(r => r.HasFreePlace).ToArray();
        // Shuffled so that clients asking at the same moment spread over the rooms instead of all
        // competing for the first one.
        Random.Shared.Shuffle(candidates);
        foreach (var candidate in candidates)
        {
            try
            {
                var update = await directory.UpdateAsync(candidate.Name, r => r.Join(session.ConnectionId, session.PlayerName, node.Id, session.DeviceId));
                return await EnterAsync(update.After!);
            }
            catch (RoomRefusal)
            {
                // Filled, closed or emptied since it was listed: try the next one.
            }
        }
        return null;
    }

    [InLobby, NewRace]
    public async Task<RoomEntry> JoinRoom([ValidName("room name")] string name)
    {
        var session = Session;
        var update = await directory.UpdateAsync(name, r => r.Join(session.ConnectionId, session.PlayerName, node.Id, session.DeviceId));
        return await EnterAsync(update.After!);
    }

    [InRoom]
    public Task LeaveRoom() => DepartAsync(Session.RoomName!, backToLobby: true);

    [MasterOnly]
    public async Task CloseRoom()
    {
        var room = Session.RoomName!;
        var update = await directory.UpdateAsync(room, r => r.Closed());
        await Clients.Group(RoomGroup(room)).RoomUpdated(update.After!.ToSnapshot());
        roomList.MarkChanged();
    }

    [MasterOnly]
    public async Task KickPlayer([ValidName("player name")] string playerName)
    {
        var session = Session;
        var room = session.RoomName!;
        // Set inside the change, so the name is looked up in the same state the player is removed
        // from; the connection id found there addresses the eviction below.
        RoomPlayer? kicked = null;
        var update = await directory.UpdateAsync(room, r =>
        {
            // A kick would hand the master a race its opponent never lost.
            if (r.RaceId is not null)
                throw new RoomRefusal("The race has started; nobody can be removed from the room now.");
            // The caller is left out, so a master giving its own name is refused. Should several
            // others share the name, the first in the player list goes.
            kicked = r.Players.FirstOrDefault(p => p.Name == playerName && p.ConnectionId != session.ConnectionId)
                ?? throw new RoomRefusal($"There is no other player named '{playerName}' in the room.");
            return r.Without(kicked.ConnectionId);
        });
        // The node holding the kicked connection takes it out of the group when the eviction reaches it: asking
        // from here would wait for an answer from that node, for long if it has died.
        await bus.PublishAsync(new EvictionMessage(room, kicked!.ConnectionId, "You were removed from the room by its master client."));
        // The kicked connection may still be in the group until its eviction is handled, hence the
        // exclusion by id.
        await Clients.GroupExcept(RoomGroup(room), [kicked.ConnectionId]).OtherPlayerLeft(kicked.Name, update.After!.ToSnapshot());
        roomList.MarkChanged();
    }

    /// <summary>Relays a remote call through the room's group, so calls reach every player in the order sent.</summary>
    [InRoom]
    public async Task Call(CallTarget target, [ValidName("method name")] string method, JsonElement[] arguments)
    {
        var session = Session;
        var group = RoomGroup(session.RoomName!);
        // The master is reached as the group minus everyone else, which keeps that call on the
        // group's path like the other two targets.
        var receivers = target switch
        {
            CallTarget.All => Clients.Group(group),
            CallTarget.Others => Clients.OthersInGroup(group),
            CallTarget.Master => Clients.GroupExcept(group, await NonMasterConnectionsAsync(session.RoomName!)),
            _ => throw new RoomRefusal($"Unknown call target {(int)target}."),
        };
        await receivers.RemoteCall(session.PlayerNumber, method, arguments);
    }

    [InRoom]
    public async Task CreateObject([ValidName("template name")] string template)
    {
        var session = Session;
        var room = session.RoomName!;
        var update = await directory.UpdateAsync(room, r => r.WithObject(session.ConnectionId, template, settings.MaxObjectsPerPlayer));
        var created = update.After!.Objects[^1];
        // WriteStream asks this set and not the directory, so without this entry the owner's own
        // frames would be refused.
        session.AddOwnedObject(created.Id);
        await Clients.Group(RoomGroup(room)).ObjectCreated(new NetworkObjectInfo(created.Id, created.Name, created.Owner));
    }

    [InRoom]
    public Task WriteStream(int objectId, byte[] frame)
    {
        var session = Session;
        if (!session.Owns(objectId))
            throw new RoomRefusal($"Only the owner of object {objectId} writes its stream.");
        // One counter serves the whole connection: on a new one, frames for objects 3, 5 and 3 get
        // the numbers 1, 2 and 3, so one object's numbers rise but may skip.
        return bus.PublishAsync(new FrameMessage(session.RoomName!, session.ConnectionId, objectId, session.NextFrameSequence(), frame));
    }

    /// <summary>Answers at once, so the client can time the round trip.</summary>
    public void Ping()
    {
    }

    /// <summary>
    /// The given state must already hold this connection, as it does after a successful add or
    /// join; the player number is read from it.
    /// </summary>
    private async Task<RoomEntry> EnterAsync(RoomState room)
    {
        var session = Session;
        var me = room.Find(session.ConnectionId)!;
        session.EnterRoom(room.Name, me.Number);
        await Groups.RemoveFromGroupAsync(session.ConnectionId, LobbyGroup);
        await Groups.AddToGroupAsync(session.ConnectionId, RoomGroup(room.Name));
        await nodeRooms.EnterAsync(room.Name, session.ConnectionId);
        var snapshot = room.ToSnapshot();
        await Clients.OthersInGroup(RoomGroup(room.Name)).RoomUpdated(snapshot);
        roomList.MarkChanged();
        return new RoomEntry(snapshot, me.Number);
    }

    private async Task DepartAsync(string room, bool backToLobby)
    {
        var session = Session;
        // False when an eviction has already taken the session out of this room; the rest, the
        // return to the lobby included, is then skipped.
        if (!session.LeaveRoom(room))
            return;
        await nodeRooms.LeaveAsync(room, session.ConnectionId);
        // Out of the group before the others are told, so the leaver does not receive the notice
        // of its own departure.
        await Groups.RemoveFromGroupAsync(session.ConnectionId, RoomGroup(room));
        try
        {
            // In a two-player race, leaving through LeaveRoom counts as a loss, while a dropped
            // connection counts as a loss and as abandoned.
            await departure.TellAsync(room, await directory.UpdateAsync(room, r => r.Without(session.ConnectionId)), abandoned: !backToLobby);
        }
        catch (RoomRefusal)
        {
            // Already out of the room (kicked while leaving): nothing to tell the others.
        }
        if (backToLobby)
        {
            await Groups.AddToGroupAsync(session.ConnectionId, LobbyGroup);
            await Clients.Caller.RoomList(await roomList.CurrentAsync());
        }
    }

    private async Task<string[]> NonMasterConnectionsAsync(string room)
    {
        var state = await directory.GetAsync(room) ?? throw new RoomRefusal($"Room '{room}' no longer exists.");
        // The first player in the list is the master: with A, B and C this returns B and C, so the
        // call reaches A alone.
        return state.Players.Skip(1).Select(p => p.ConnectionId).ToArray();
    }

    /// <summary>
    /// Five random bytes give ten hex digits, 15 characters with the prefix. A clash is not
    /// retried: CreateRoom refuses it like any taken name.
    /// </summary>
    private static string ServiceChosenName() => "Room-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(5));
}

/*
 * Turns the room client's state, commands and events into the engine's own types. Connect wires a
 * new client through Listen before starting it; commands then go to that client, or do nothing
 * when there is none, and outcomes come back as events. Each handler updates the kit's state first
 * and raises the kit's event afterwards, so listeners read current values. Track rebuilds the room
 * snapshot and prunes objects, while ForgetRoom clears both when a room or connection ends.
 */
using Zorvan.Engine.Rooms;
using Zorvan.Rooms.Client;

namespace Zorvan.Desktop.Online;

/// <summary>
/// The rooms kit over the room client library. Each connect makes a fresh client (the name travels with the
/// connection); the one it replaces is dropped and stops reporting. Everything the client reports waits in its
/// queue until <see cref="DispatchEvents"/>.
/// </summary>
internal sealed class ClientRoomsKit : IRoomsKit
{
    private readonly Func<RoomClientOptions, RoomClientOptions> options;
    /// <summary>
    /// Keyed by identity, so library objects sharing a name keep separate wrappers. It holds the
    /// same wrappers as objectList, which keeps them in order of creation; add and remove in both
    /// together.
    /// </summary>
    private readonly Dictionary<NetworkObject, ClientNetworkedObject> objects = new(ReferenceEqualityComparer.Instance);
    private readonly List<NetworkedObject> objectList = [];
    private RoomClient? client;
    private KitRoom? room;

    /// <param name="options">adjusts the client's settings (tests shorten the time-outs)</param>
    public ClientRoomsKit(Func<RoomClientOptions, RoomClientOptions>? options = null) => this.options = options ?? (given => given);

    public bool IsConnected => client?.IsConnected == true;
    public bool IsConnecting { get; private set; }
    public string PlayerName => client?.PlayerName ?? "";
    /// <summary>
    /// The snapshot shows only while the client itself is in a room, so this can turn null before
    /// the snapshot is cleared.
    /// </summary>
    public KitRoom? CurrentRoom => client?.CurrentRoom is null ? null : room;
    public int LocalPlayerNumber => client?.LocalPlayer?.Number ?? 0;
    public bool IsMasterClient => client?.IsMasterClient == true;
    public IReadOnlyList<RoomListing> RoomList { get; private set; } = [];
    /// <summary>
    /// Whole milliseconds with the fraction cut off, so 42.9 gives 42; -1 means there is no client
    /// or no measurement.
    /// </summary>
    public int RoundTripMilliseconds => client?.RoundTripTime is { } time ? (int)time.TotalMilliseconds : -1;
    public IReadOnlyList<NetworkedObject> Objects => objectList;

    public event Action? ConnectedToLobby;
    public event Action<string>? Disconnected;
    public event Action<IReadOnlyList<RoomListing>>? RoomListUpdated;
    public event Action<KitRoom>? RoomCreated;
    public event Action<KitRoom>? RoomJoined;
    public event Action<KitRoom>? RoomUpdated;
    public event Action<string>? RoomLeft;
    public event Action<RoomMember>? OtherPlayerLeft;
    public event Action? RandomJoinFailed;
    public event Action<RoomRequest, string>? RequestFailed;
    public event Action<RoomCall>? CallReceived;
    public event Action<NetworkedObject>? ObjectCreated;

    public void Connect(Uri server, string playerName, string deviceId, string credential)
    {
        Drop();
        var made = new RoomClient(options(new RoomClientOptions
        {
            ServerAddress = server, PlayerName = playerName, DeviceId = deviceId, Credential = credential,
        }));
        // Subscribed before ConnectAsync starts, so no early event is missed.
        Listen(made);
        client = made;
        IsConnecting = true;
        _ = made.ConnectAsync();
    }

    /// <summary>
    /// Raises no Disconnected event itself. IsConnecting is reset here because Drop leaves it
    /// alone.
    /// </summary>
    public void Disconnect()
    {
        Drop();
        IsConnecting = false;
    }

    public void CreateRoom(string? name) => client?.CreateRoomAsync(name);
    public void JoinRandomRoom() => client?.JoinRandomRoomAsync();
    public void JoinRoom(string name) => client?.JoinRoomAsync(name);
    public void LeaveRoom() => client?.LeaveRoomAsync();
    public void CloseRoom() => client?.CloseRoomAsync();
    public void KickPlayer(string playerName) => client?.KickPlayerAsync(playerName);

    public void Call(RoomCallTarget target, string method, params object?[] arguments) =>
        client?.CallAsync(target switch
        {
            RoomCallTarget.Master => CallTarget.Master,
            RoomCallTarget.Others => CallTarget.Others,
            _ => CallTarget.All,
        }, method, arguments);

    public void CreateObject(string template) => client?.CreateObjectAsync(template);

    /// <summary>
    /// Returns the first match in order of creation, comparing names exactly, or null when none
    /// matches.
    /// </summary>
    public NetworkedObject? FindObject(string name)
    {
        for (var i = 0; i < objectList.Count; i++)
            if (objectList[i].Name == name)
                return objectList[i];
        return null;
    }

    public void DispatchEvents() => client?.DispatchPending();

    public void Dispose() => Disconnect();

    private void Listen(RoomClient made)
    {
        made.ConnectedToLobby += () =>
        {
            IsConnecting = false;
            RoomList = Listings(made.RoomList);
            ConnectedToLobby?.Invoke();
        };
        made.Disconnected += reason =>
        {
            // Cleared before listeners run: one that calls Connect from its handler keeps the true
            // set there.
            IsConnecting = false;
            ForgetRoom();
            Disconnected?.Invoke(reason);
        };
        made.RoomListUpdated += rooms =>
        {
            RoomList = Listings(rooms);
            RoomListUpdated?.Invoke(RoomList);
        };
        made.RoomCreated += r => RoomCreated?.Invoke(Track(r));
        made.RoomJoined += r => RoomJoined?.Invoke(Track(r));
        made.RoomUpdated += r => RoomUpdated?.Invoke(Track(r));
        made.RoomLeft += reason =>
        {
            ForgetRoom();
            RoomLeft?.Invoke(reason);
        };
        made.OtherPlayerLeft += player =>
        {
            // Refreshes the snapshot and prunes dropped objects before listeners hear of the
            // departure.
            if (made.CurrentRoom is { } now)
                Track(now);
            OtherPlayerLeft?.Invoke(new RoomMember(player.Number, player.Name));
        };
        made.RandomJoinFailed += () => RandomJoinFailed?.Invoke();
        // Matched by name, not by number: each operation needs a RoomRequest member spelled the
        // same, or Enum.Parse throws.
        made.OperationFailed += (operation, reason) => RequestFailed?.Invoke(Enum.Parse<RoomRequest>(operation.ToString()), reason);
        made.CallReceived += call => CallReceived?.Invoke(new ClientRoomCall(call));
        made.ObjectCreated += created =>
        {
            var wrapped = new ClientNetworkedObject(created);
            // Registered before the event, so a listener can already reach the object through
            // Objects or FindObject.
            objects[created] = wrapped;
            objectList.Add(wrapped);
            ObjectCreated?.Invoke(wrapped);
        };
    }

    // The room and the objects the client still holds; objects it dropped (their owner left) go too.
    private KitRoom Track(Room current)
    {
        var players = new RoomMember[current.Players.Count];
        for (var i = 0; i < players.Length; i++)
            players[i] = new RoomMember(current.Players[i].Number, current.Players[i].Name);
        // A new KitRoom each time; one that a listener kept from an earlier event is not updated
        // here.
        room = new KitRoom(current.Name, current.MaxPlayers, current.IsOpen, players, current.MasterNumber);
        if (client is { } live)
            foreach (var gone in objects.Keys.Where(o => !live.Objects.Contains(o)).ToList())
                Forget(gone);
        return room;
    }

    private void ForgetRoom()
    {
        room = null;
        foreach (var gone in objects.Keys.ToList())
            Forget(gone);
    }

    private void Forget(NetworkObject gone)
    {
        // The wrapper is looked up through objects, so the list entry has to go before the
        // dictionary entry.
        objectList.Remove(objects[gone]);
        objects.Remove(gone);
    }

    /// <summary>
    /// Lets go of the room, its objects and the client without raising any of the kit's events.
    /// With no client it only clears the room state, so repeated calls do no harm.
    /// </summary>
    private void Drop()
    {
        ForgetRoom();
        if (client is not { } old)
            return;
        // Detached before disposal begins, so commands and DispatchEvents no longer reach the old
        // client while it closes in the background.
        client = null;
        // Closing the socket may take a moment; the game does not wait for it.
        _ = Task.Run(async () => await old.DisposeAsync());
    }

    private static RoomListing[] Listings(IReadOnlyList<RoomSummary> rooms)
    {
        var listings = new RoomListing[rooms.Count];
        for (var i = 0; i < listings.Length; i++)
            listings[i] = new RoomListing(rooms[i].Name, rooms[i].Players, rooms[i].MaxPlayers);
        return listings;
    }
}

namespace Zorvan.Engine.Rooms;

/// <summary>
/// The realtime rooms as the game sees them. Requests return at once; their outcome arrives as an event. Events are
/// held until <see cref="DispatchEvents"/>, which the game runs once per frame on its main thread, so every handler
/// runs there. Connecting again with another name replaces the connection.
/// </summary>
public interface IRoomsKit : IDisposable
{
    /// <summary>Welcomed by the service (in the lobby or in a room).</summary>
    bool IsConnected { get; }

    /// <summary>A connection is being made and has not been welcomed or refused yet.</summary>
    bool IsConnecting { get; }

    /// <summary>The name the current connection plays under; empty before the first connect.</summary>
    string PlayerName { get; }

    KitRoom? CurrentRoom { get; }

    /// <summary>This player's number in <see cref="CurrentRoom"/>; 0 outside a room.</summary>
    int LocalPlayerNumber { get; }

    bool IsMasterClient { get; }

    /// <summary>The open rooms, as last pushed by the service to the lobby.</summary>
    IReadOnlyList<RoomListing> RoomList { get; }

    /// <summary>The last measured round trip in milliseconds; -1 before the first measurement.</summary>
    int RoundTripMilliseconds { get; }

    IReadOnlyList<NetworkedObject> Objects { get; }

    event Action? ConnectedToLobby;
    /// <summary>A refused or failed connect, or a lost connection, with the reason.</summary>
    event Action<string>? Disconnected;
    event Action<IReadOnlyList<RoomListing>>? RoomListUpdated;
    event Action<KitRoom>? RoomCreated;
    event Action<KitRoom>? RoomJoined;
    /// <summary>Someone joined, the room closed or the master changed.</summary>
    event Action<KitRoom>? RoomUpdated;
    event Action<string>? RoomLeft;
    event Action<RoomMember>? OtherPlayerLeft;
    event Action? RandomJoinFailed;
    event Action<RoomRequest, string>? RequestFailed;
    event Action<RoomCall>? CallReceived;
    event Action<NetworkedObject>? ObjectCreated;

    /// <summary>
    /// Connects to the service at <paramref name="server"/>; the service keeps the race tally of
    /// <paramref name="deviceId"/>, proven by its <paramref name="credential"/>.
    /// </summary>
    void Connect(Uri server, string playerName, string deviceId, string credential);

    void Disconnect();

    /// <summary>A room of which this player is master; a null name lets the service choose one.</summary>
    void CreateRoom(string? name);

    void JoinRandomRoom();

    void JoinRoom(string name);

    void LeaveRoom();

    /// <summary>Master only: no further player may join.</summary>
    void CloseRoom();

    /// <summary>Master only: the service takes the player out of the room.</summary>
    void KickPlayer(string playerName);

    /// <summary>Arguments are strings, numbers, booleans or byte arrays.</summary>
    void Call(RoomCallTarget target, string method, params object?[] arguments);

    void CreateObject(string template);

    NetworkedObject? FindObject(string name);

    /// <summary>Runs the events received since the last call, in order.</summary>
    void DispatchEvents();
}

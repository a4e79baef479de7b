/*
 * Supplies do-nothing implementations of IRoomsKit and IPictureCodec for
 * RegistryResetCoverageTests, which needs a non-null value for static fields of these interface
 * types. Its Concrete method searches the loaded assemblies for a class that can be instantiated,
 * and Other creates the object without running a constructor. These classes must therefore stay
 * non-abstract and non-generic, and should not count on initialised fields.
 */
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Rooms;

namespace Zorvan.Game.Tests.Registry;

// The reset test dirties the registry's platform fields with an instance of some type that implements them; the
// hosts' own kits live in the program, so these stand in. Nothing calls them.
internal sealed class StandInRoomsKit : IRoomsKit
{
    /// <summary>
    /// The values agree with one another: no connection, no current room, and empty lists instead
    /// of null, so code that loops over them needs no check.
    /// </summary>
    public bool IsConnected => false;
    public bool IsConnecting => false;
    public string PlayerName => "";
    public KitRoom? CurrentRoom => null;
    public int LocalPlayerNumber => 0;
    public bool IsMasterClient => false;
    public IReadOnlyList<RoomListing> RoomList => [];
    public int RoundTripMilliseconds => -1;
    public IReadOnlyList<NetworkedObject> Objects => [];
#pragma warning disable CS0067 // never raised: nothing connects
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
#pragma warning restore CS0067
    public void Connect(Uri server, string playerName, string deviceId, string credential) { }
    public void Disconnect() { }
    public void CreateRoom(string? name) { }
    public void JoinRandomRoom() { }
    public void JoinRoom(string name) { }
    public void LeaveRoom() { }
    public void CloseRoom() { }
    public void KickPlayer(string playerName) { }
    public void Call(RoomCallTarget target, string method, params object?[] arguments) { }
    public void CreateObject(string template) { }
    public NetworkedObject? FindObject(string name) => null;
    public void DispatchEvents() { }
    public void Dispose() { }
}

/// <summary>
/// Without a class like this one among the loaded assemblies, Concrete finds no match and throws,
/// and the coverage test reports the field as missed.
/// </summary>
internal sealed class StandInPictureCodec : IPictureCodec
{
    public byte[] EncodeJpeg(RenderPicture source, int x, int y, int width, int height, int quality) => [];
    public bool TryDecodeJpeg(byte[] jpeg, RenderPicture target) => false;
}

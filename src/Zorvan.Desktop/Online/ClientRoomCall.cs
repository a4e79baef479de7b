/*
 * Presents a library call as the engine's RoomCall: the sender is copied once at construction,
 * null when there is none, while method and arguments are read from the wrapped call on demand.
 */
using Zorvan.Engine.Rooms;
using Zorvan.Rooms.Client;

namespace Zorvan.Desktop.Online;

/// <summary>A remote call received through the room client library.</summary>
internal sealed class ClientRoomCall(RemoteCall call) : RoomCall
{
    public override RoomMember? Sender { get; } = call.Sender is { } sender ? new RoomMember(sender.Number, sender.Name) : null;
    public override string Method => call.Method;
    public override int ArgumentCount => call.ArgumentCount;
    public override string? GetString(int index) => call.GetString(index);
    public override byte[] GetBytes(int index) => call.GetBytes(index);
}

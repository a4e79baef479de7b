using System.Text.Json;
using Zorvan.Server.Rooms.Wire;

namespace Zorvan.Server.Rooms;

/// <summary>The messages the service sends to a room client.</summary>
public interface IRoomClient
{
    Task Welcome(Welcome welcome);

    Task RoomList(RoomSummary[] rooms);

    /// <summary>Someone joined, the room was closed or the master changed.</summary>
    Task RoomUpdated(RoomSnapshot room);

    Task OtherPlayerLeft(string playerName, RoomSnapshot room);

    /// <summary>The service took this client out of its room (a kick); the client is back in the lobby.</summary>
    Task RoomLeft(string reason);

    Task ObjectCreated(NetworkObjectInfo created);

    Task RemoteCall(int sender, string method, JsonElement[] arguments);

    Task StreamFrame(int objectId, long sequence, byte[] frame);
}

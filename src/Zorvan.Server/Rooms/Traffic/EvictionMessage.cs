namespace Zorvan.Server.Rooms.Traffic;

/// <summary>The connection was taken out of the room (a kick), possibly by another node.</summary>
public sealed record EvictionMessage(string Room, string ConnectionId, string Reason) : RoomBusMessage(Room);

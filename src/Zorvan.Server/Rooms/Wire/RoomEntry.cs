namespace Zorvan.Server.Rooms.Wire;

/// <summary>Answer to a create or join: the room and the number the caller plays under.</summary>
public sealed record RoomEntry(RoomSnapshot Room, int PlayerNumber);

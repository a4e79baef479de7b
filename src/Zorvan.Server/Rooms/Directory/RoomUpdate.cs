using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Directory;

/// <summary>A room before and after one atomic change; After is null when the change removed the room.</summary>
public sealed record RoomUpdate(RoomState Before, RoomState? After);

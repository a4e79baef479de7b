namespace Zorvan.Server.Rooms.State;

/// <summary>
/// A player in a room: its number there, its name, the connection it plays on, the node holding it and the device
/// whose race tally its races count for (none: its races are not counted).
/// </summary>
public sealed record RoomPlayer(int Number, string Name, string ConnectionId, string Node, string? DeviceId = null);

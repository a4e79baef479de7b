namespace Zorvan.Server.Rooms.State;

/// <summary>A player in a room: its number there, its name, the connection it plays on and the node holding it.</summary>
public sealed record RoomPlayer(int Number, string Name, string ConnectionId, string Node);

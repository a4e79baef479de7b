namespace Zorvan.Server.Rooms.State;

/// <summary>A player in a room: its number there, its name and the connection it plays on.</summary>
public sealed record RoomPlayer(int Number, string Name, string ConnectionId);

namespace Zorvan.Rooms.Client;

/// <summary>A player of a room: its number there (the service gives it) and its name.</summary>
public sealed record RoomPlayer(int Number, string Name);

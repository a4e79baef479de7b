namespace Zorvan.Rooms.Client;

/// <summary>One open room of the lobby list.</summary>
public sealed record RoomSummary(string Name, int Players, int MaxPlayers);

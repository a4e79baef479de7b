namespace Zorvan.Server.Rooms.Wire;

/// <summary>One row of the lobby's room list.</summary>
public sealed record RoomSummary(string Name, int Players, int MaxPlayers);

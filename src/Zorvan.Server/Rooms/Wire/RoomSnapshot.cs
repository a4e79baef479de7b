namespace Zorvan.Server.Rooms.Wire;

/// <summary>A room as its players see it; Master is the number of the master client.</summary>
public sealed record RoomSnapshot(string Name, int MaxPlayers, bool IsOpen, int Master, PlayerInfo[] Players, NetworkObjectInfo[] Objects);

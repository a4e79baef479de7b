namespace Zorvan.Server.Rooms.Wire;

/// <summary>A networked object as every player of the room sees it; Owner is a player number.</summary>
public sealed record NetworkObjectInfo(int Id, string Name, int Owner);

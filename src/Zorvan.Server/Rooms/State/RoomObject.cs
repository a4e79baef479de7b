namespace Zorvan.Server.Rooms.State;

/// <summary>A networked object of a room; only the player numbered Owner writes its stream.</summary>
public sealed record RoomObject(int Id, string Name, int Owner);

namespace Zorvan.Server.Rooms.State;

/// <summary>A request the rooms refuse; its message is the reason the caller is told.</summary>
public sealed class RoomRefusal(string reason) : Exception(reason);

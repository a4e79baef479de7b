namespace Zorvan.Server.Rooms.Wire;

/// <summary>First message on every connection: the accepted name, the stream pace and size cap, the room list.</summary>
public sealed record Welcome(string PlayerName, int StreamTicksPerSecond, int MaxPayloadBytes, RoomSummary[] Rooms);

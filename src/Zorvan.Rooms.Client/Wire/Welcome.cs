/*
 * Greets a new connection; StreamTicksPerSecond sets the client's send interval, so 20 gives 50
 * ms.
 */
namespace Zorvan.Rooms.Client.Wire;

internal sealed record Welcome(string PlayerName, int StreamTicksPerSecond, int MaxPayloadBytes, RoomSummary[] Rooms);

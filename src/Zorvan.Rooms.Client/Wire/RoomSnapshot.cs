/*
 * Holds a room's full state; applying it detaches client objects that are absent from Objects.
 */
namespace Zorvan.Rooms.Client.Wire;

internal sealed record RoomSnapshot(string Name, int MaxPlayers, bool IsOpen, int Master, RoomPlayer[] Players, NetworkObjectInfo[] Objects);

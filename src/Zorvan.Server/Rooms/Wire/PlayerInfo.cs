/*
 * Ties a name to the number that NetworkObjectInfo.Owner and RoomSnapshot.Master refer to.
 */
namespace Zorvan.Server.Rooms.Wire;

public sealed record PlayerInfo(int Number, string Name);

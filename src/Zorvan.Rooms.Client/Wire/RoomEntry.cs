/*
 * Answers a create or join request; the client looks up PlayerNumber among Room's players, so it
 * must be there.
 */
namespace Zorvan.Rooms.Client.Wire;

internal sealed record RoomEntry(RoomSnapshot Room, int PlayerNumber);

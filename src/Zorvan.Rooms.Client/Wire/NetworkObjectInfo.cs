/*
 * Describes one networked object; the client compares Owner with its own player number to decide
 * ownership.
 */
namespace Zorvan.Rooms.Client.Wire;

internal sealed record NetworkObjectInfo(int Id, string Name, int Owner);

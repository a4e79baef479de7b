/*
 * Words the missing-room refusal once, so both directories answer alike.
 */
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Directory;

internal static class RoomDirectoryRefusals
{
    public static RoomRefusal NoSuchRoom(string name) => new($"There is no room named '{name}'.");
}

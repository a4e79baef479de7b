namespace Zorvan.Engine.Rooms;

/// <summary>Who receives a remote call: the room's master, the other players, or everyone including the caller.</summary>
public enum RoomCallTarget
{
    Master,
    Others,
    All,
}

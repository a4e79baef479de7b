namespace Zorvan.Game.Online.Rooms;

/// <summary>Which dialog asked for the room being created or joined, so that the room's arrival goes to it.</summary>
public enum RoomAsker
{
    none,
    quickMatch,
    lobby,
}

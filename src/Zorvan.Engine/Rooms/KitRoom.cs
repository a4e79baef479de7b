namespace Zorvan.Engine.Rooms;

/// <summary>The room this player is in, as last told by the service; players are in the order they joined.</summary>
public sealed record KitRoom(string Name, int MaxPlayers, bool IsOpen, IReadOnlyList<RoomMember> Players, int MasterNumber)
{
    public RoomMember? Find(int number)
    {
        for (var i = 0; i < Players.Count; i++)
            if (Players[i].Number == number)
                return Players[i];
        return null;
    }
}

/// <summary>A player of a room: the number the service gave it there, and its name.</summary>
public sealed record RoomMember(int Number, string Name);

/// <summary>One open room of the lobby's list.</summary>
public sealed record RoomListing(string Name, int Players, int MaxPlayers);

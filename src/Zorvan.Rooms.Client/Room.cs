using Zorvan.Rooms.Client.Wire;

namespace Zorvan.Rooms.Client;

/// <summary>The room this client is in, as last told by the service.</summary>
public sealed record Room(string Name, int MaxPlayers, bool IsOpen, IReadOnlyList<RoomPlayer> Players, int MasterNumber)
{
    public RoomPlayer? Master => Find(MasterNumber);

    public RoomPlayer? Find(int number) => Players.FirstOrDefault(p => p.Number == number);

    internal static Room From(RoomSnapshot snapshot) =>
        new(snapshot.Name, snapshot.MaxPlayers, snapshot.IsOpen, snapshot.Players, snapshot.Master);
}

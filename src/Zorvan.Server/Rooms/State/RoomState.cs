using Zorvan.Server.Rooms.Wire;

namespace Zorvan.Server.Rooms.State;

/// <summary>
/// One room, immutable: every change makes a new state, so a directory can apply it atomically.
/// The first player is the master client; when it leaves, the next one becomes master.
/// </summary>
public sealed record RoomState(string Name, int MaxPlayers, bool IsOpen, RoomPlayer[] Players, RoomObject[] Objects, int NextPlayerNumber, int NextObjectId)
{
    public RoomPlayer Master => Players[0];

    public bool HasFreePlace => IsOpen && Players.Length < MaxPlayers;

    public static RoomState Create(string name, int maxPlayers, string connectionId, string playerName) =>
        new(name, maxPlayers, true, [new RoomPlayer(1, playerName, connectionId)], [], 2, 1);

    public RoomPlayer? Find(string connectionId) => Players.FirstOrDefault(p => p.ConnectionId == connectionId);

    public RoomState Join(string connectionId, string playerName)
    {
        if (!IsOpen)
            throw new RoomRefusal($"Room '{Name}' is closed to further joins.");
        if (Players.Length >= MaxPlayers)
            throw new RoomRefusal($"Room '{Name}' is full.");
        var player = new RoomPlayer(NextPlayerNumber, playerName, connectionId);
        return this with { Players = [.. Players, player], NextPlayerNumber = NextPlayerNumber + 1 };
    }

    /// <summary>The room without the player and its objects; null when nobody is left.</summary>
    public RoomState? Without(string connectionId)
    {
        var leaving = Find(connectionId) ?? throw new RoomRefusal($"You are not a player of room '{Name}'.");
        if (Players.Length == 1)
            return null;
        return this with
        {
            Players = Players.Where(p => p != leaving).ToArray(),
            Objects = Objects.Where(o => o.Owner != leaving.Number).ToArray(),
        };
    }

    public RoomState Closed() => this with { IsOpen = false };

    public RoomState WithObject(string connectionId, string template, int maxPerPlayer)
    {
        var owner = Find(connectionId) ?? throw new RoomRefusal($"You are not a player of room '{Name}'.");
        if (Objects.Count(o => o.Owner == owner.Number) >= maxPerPlayer)
            throw new RoomRefusal($"A player may own at most {maxPerPlayer} networked objects.");
        // Copies are named as the engine names a copy of a template.
        var created = new RoomObject(NextObjectId, template + "(Clone)", owner.Number);
        return this with { Objects = [.. Objects, created], NextObjectId = NextObjectId + 1 };
    }

    public RoomSnapshot ToSnapshot() => new(
        Name, MaxPlayers, IsOpen, Master.Number,
        Players.Select(p => new PlayerInfo(p.Number, p.Name)).ToArray(),
        Objects.Select(o => new NetworkObjectInfo(o.Id, o.Name, o.Owner)).ToArray());

    public RoomSummary ToSummary() => new(Name, Players.Length, MaxPlayers);
}

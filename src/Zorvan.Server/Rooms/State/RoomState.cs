using Zorvan.Server.Rooms.Wire;

namespace Zorvan.Server.Rooms.State;

/// <summary>
/// One room, immutable: every change makes a new state, so a directory can apply it atomically.
/// The first player is the master client; when it leaves, the next one becomes master. A full room that its master
/// closes is racing (<see cref="RaceId"/>) until the first player leaves.
/// </summary>
public sealed record RoomState(string Name, int MaxPlayers, bool IsOpen, RoomPlayer[] Players, RoomObject[] Objects, int NextPlayerNumber, int NextObjectId,
    string? RaceId = null)
{
    public RoomPlayer Master => Players[0];

    public bool HasFreePlace => IsOpen && Players.Length < MaxPlayers;

    public static RoomState Create(string name, int maxPlayers, string connectionId, string playerName, string node, string? deviceId = null) =>
        new(name, maxPlayers, true, [new RoomPlayer(1, playerName, connectionId, node, deviceId)], [], 2, 1);

    public RoomPlayer? Find(string connectionId) => Players.FirstOrDefault(p => p.ConnectionId == connectionId);

    public RoomState Join(string connectionId, string playerName, string node, string? deviceId = null)
    {
        if (!IsOpen)
            throw new RoomRefusal($"Room '{Name}' is closed to further joins.");
        if (Players.Length >= MaxPlayers)
            throw new RoomRefusal($"Room '{Name}' is full.");
        var player = new RoomPlayer(NextPlayerNumber, playerName, connectionId, node, deviceId);
        return this with { Players = [.. Players, player], NextPlayerNumber = NextPlayerNumber + 1 };
    }

    /// <summary>The room without the player and its objects; null when nobody is left.</summary>
    public RoomState? Without(string connectionId)
    {
        var leaving = Find(connectionId) ?? throw new RoomRefusal($"You are not a player of room '{Name}'.");
        return Without(p => p == leaving);
    }

    /// <summary>The room without the players held by a node that died; unchanged when it held none here.</summary>
    public RoomState? WithoutNode(string node) => Players.Any(p => p.Node == node) ? Without(p => p.Node == node) : this;

    // The first player left is the master, so a leaving master hands over to the next one.
    private RoomState? Without(Func<RoomPlayer, bool> leaving)
    {
        var staying = Players.Where(p => !leaving(p)).ToArray();
        if (staying.Length == 0)
            return null;
        var owners = staying.Select(p => p.Number).ToHashSet();
        // The first player to leave ends the race.
        return this with { Players = staying, Objects = Objects.Where(o => owners.Contains(o.Owner)).ToArray(), RaceId = null };
    }

    /// <summary>Closed to joins; with every place taken the race begins.</summary>
    public RoomState Closed() => this with
    {
        IsOpen = false,
        RaceId = RaceId ?? (Players.Length >= 2 && Players.Length == MaxPlayers ? Guid.NewGuid().ToString("N") : null),
    };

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

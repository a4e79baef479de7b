using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Directory;

/// <summary>Where rooms live: in memory for one node, in Redis when several nodes share the rooms.</summary>
public interface IRoomDirectory
{
    /// <summary>Adds the room unless one with its name exists.</summary>
    Task<bool> TryAddAsync(RoomState room);

    Task<RoomState?> GetAsync(string name);

    /// <summary>
    /// Applies the change atomically (a change returning null removes the room). A refusal thrown by the change
    /// leaves the room as it was; a missing room is refused.
    /// </summary>
    Task<RoomUpdate> UpdateAsync(string name, Func<RoomState, RoomState?> change);

    /// <summary>Up to limit rooms that are open to joins (full ones included).</summary>
    Task<IReadOnlyList<RoomState>> ListOpenAsync(int limit);
}

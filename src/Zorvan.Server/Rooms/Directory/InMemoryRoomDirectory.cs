/*
 * Keeps the rooms in a dictionary that is touched only under one lock, so operations run one after
 * another and return completed tasks.
 */
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Directory;

/// <summary>The rooms of a single node.</summary>
public sealed class InMemoryRoomDirectory : IRoomDirectory
{
    private readonly Dictionary<string, RoomState> rooms = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public Task<bool> TryAddAsync(RoomState room)
    {
        lock (gate)
            return Task.FromResult(rooms.TryAdd(room.Name, room));
    }

    public Task<RoomState?> GetAsync(string name)
    {
        lock (gate)
            return Task.FromResult(rooms.GetValueOrDefault(name));
    }

    /// <summary>
    /// The change runs while the lock is held, so a slow one delays every other operation. If it
    /// throws, nothing has been stored yet and the room stays as it was.
    /// </summary>
    public Task<RoomUpdate> UpdateAsync(string name, Func<RoomState, RoomState?> change)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(name, out var before))
                throw RoomDirectoryRefusals.NoSuchRoom(name);
            var after = change(before);
            if (after is null)
                rooms.Remove(name);
            else
                rooms[name] = after;
            return Task.FromResult(new RoomUpdate(before, after));
        }
    }

    public Task<IReadOnlyList<RoomState>> ListOpenAsync(int limit)
    {
        // ToList runs the lazy query inside the lock; otherwise the dictionary would be enumerated
        // after its release.
        lock (gate)
            return Task.FromResult<IReadOnlyList<RoomState>>(rooms.Values.Where(r => r.IsOpen).Take(limit).ToList());
    }
}

/*
 * Stores each room as JSON under its own key, next to a set of open room names that serves the
 * lobby list. Writers queue the room write and the set change in one conditional transaction, so
 * both take effect or neither does. An update reads the room, computes the change and commits only
 * if the stored text is still the same, otherwise it starts again. Expiry removes only the room
 * value, so listing also drops names whose room is gone.
 */
using System.Text.Json;
using StackExchange.Redis;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Directory;

/// <summary>
/// The rooms shared by every node: one JSON value per room and a set of open room names. Each change is an
/// optimistic transaction on the room's value, retried when another node changed the room meanwhile.
/// </summary>
public sealed class RedisRoomDirectory(IConnectionMultiplexer redis, RoomSettings settings) : IRoomDirectory
{
    // A node that dies cannot remove its rooms; expiry clears them eventually.
    private static readonly TimeSpan RoomLifetime = TimeSpan.FromHours(6);
    private const int MaxAttempts = 20;

    private IDatabase Database => redis.GetDatabase();
    private RedisKey OpenRooms => settings.RedisPrefix + "open";
    private RedisKey RoomKey(string name) => settings.RedisPrefix + "room:" + name;

    public async Task<bool> TryAddAsync(RoomState room)
    {
        // Queued commands complete only once ExecuteAsync runs, so their tasks are discarded;
        // awaiting one earlier would hang. The result is false when the key already exists, and
        // then neither command is applied.
        var transaction = Database.CreateTransaction();
        transaction.AddCondition(Condition.KeyNotExists(RoomKey(room.Name)));
        _ = transaction.StringSetAsync(RoomKey(room.Name), Serialize(room), RoomLifetime);
        _ = transaction.SetAddAsync(OpenRooms, room.Name);
        return await transaction.ExecuteAsync();
    }

    public async Task<RoomState?> GetAsync(string name)
    {
        var value = await Database.StringGetAsync(RoomKey(name));
        return value.IsNull ? null : Deserialize(value);
    }

    /// <summary>
    /// The change may run up to MaxAttempts times, each time on a freshly read room, so it must
    /// have no side effects. A refusal it throws leaves the loop before anything is written.
    /// </summary>
    public async Task<RoomUpdate> UpdateAsync(string name, Func<RoomState, RoomState?> change)
    {
        var key = RoomKey(name);
        for (var attempt = 1; ; attempt++)
        {
            var value = await Database.StringGetAsync(key);
            if (value.IsNull)
                throw RoomDirectoryRefusals.NoSuchRoom(name);
            var before = Deserialize(value);
            var after = change(before);

            var transaction = Database.CreateTransaction();
            // Compares the whole stored text, so any write by another node that altered the room
            // since the read makes this commit fail.
            transaction.AddCondition(Condition.StringEqual(key, value));
            if (after is null)
                _ = transaction.KeyDeleteAsync(key);
            else
                _ = transaction.StringSetAsync(key, Serialize(after), RoomLifetime);
            // A removed or closed room leaves the set; adding a name already there or removing an
            // absent one changes nothing.
            _ = after is { IsOpen: true }
                ? transaction.SetAddAsync(OpenRooms, name)
                : transaction.SetRemoveAsync(OpenRooms, name);
            if (await transaction.ExecuteAsync())
                return new RoomUpdate(before, after);
            if (attempt == MaxAttempts)
                throw new RoomRefusal($"Room '{name}' is changing too often; try again.");
        }
    }

    public async Task<IReadOnlyList<RoomState>> ListOpenAsync(int limit)
    {
        var names = await Database.SetRandomMembersAsync(OpenRooms, limit);
        if (names.Length == 0)
            return [];
        // Values come back in the order of the keys, so values[i] belongs to names[i]. Expired
        // rooms are skipped without replacement: a limit of 10 with 2 expired names yields 8
        // rooms.
        var values = await Database.StringGetAsync(names.Select(n => RoomKey(n!)).ToArray());
        var rooms = new List<RoomState>(names.Length);
        for (var i = 0; i < names.Length; i++)
        {
            if (values[i].IsNull)
                await Database.SetRemoveAsync(OpenRooms, names[i]); // expired room
            else
                rooms.Add(Deserialize(values[i]));
        }
        return rooms;
    }

    private static string Serialize(RoomState room) => JsonSerializer.Serialize(room);

    private static RoomState Deserialize(RedisValue value) =>
        JsonSerializer.Deserialize<RoomState>(value.ToString()) ?? throw new InvalidDataException("Empty room value in Redis.");
}

using Zorvan.Server.Rooms.Directory;
using Zorvan.Server.Rooms.State;

namespace Zorvan.Server.Rooms.Races;

/// <summary>
/// Judges a race from the change that ended it: the player who left first lost (and abandoned it when its
/// connection went rather than leaving), the player still in the room won.
/// </summary>
public static class RaceReferee
{
    public static RaceOutcome? Judge(RoomUpdate update, bool abandoned)
    {
        if (update.Before.RaceId is not { } race || update.After is not { } after)
            return null;
        var gone = update.Before.Players.Where(p => after.Find(p.ConnectionId) is null).ToArray();
        var staying = update.Before.Players.Where(p => after.Find(p.ConnectionId) is not null).ToArray();
        return gone.Length == 1 && staying.Length == 1 ? new RaceOutcome(race, staying[0], gone[0], abandoned) : null;
    }
}

/// <summary>A race's result: who won, who lost, and whether the loser abandoned it.</summary>
public sealed record RaceOutcome(string RaceId, RoomPlayer Winner, RoomPlayer Loser, bool Abandoned);

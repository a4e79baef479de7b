using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Rooms.Races;

/// <summary>
/// Hands a judged race to the score store, the one authority for the race tallies: a win for the winner, a loss
/// for the loser (also abandoned when its connection went). Counted once per race and player, and only between two
/// different known devices, so nobody gains a win by racing itself.
/// </summary>
public sealed class RaceResults(IScoreStore store, ILogger<RaceResults> log)
{
    public async Task RecordAsync(RaceOutcome outcome)
    {
        if (outcome.Winner.DeviceId is not { } winner || outcome.Loser.DeviceId is not { } loser || winner == loser)
            return;
        var request = "race:" + outcome.RaceId;
        var abandoned = outcome.Abandoned ? 1 : 0;
        try
        {
            await Task.WhenAll(
                store.RecordRaceAsync(new RaceResult(winner, outcome.Winner.Name, 1, 0, 0, request)),
                store.RecordRaceAsync(new RaceResult(loser, outcome.Loser.Name, 0, 1, abandoned, request)));
        }
        catch (Exception error)
        {
            // The players have their verdicts already; a store that failed loses this race's tally, not the room.
            log.LogWarning("race {Race} not counted: {Reason}", outcome.RaceId, error.Message);
        }
    }
}

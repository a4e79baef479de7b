namespace Zorvan.Server.Scores.Daily;

/// <summary>Collect the letters of <paramref name="Word"/> in order in a run for a reward drawn from a range.</summary>
public sealed record ChallengeOffer(string Id, string Word, int RewardKind, int RewardMin, int RewardMax)
{
    /// <summary>The five-field answer: id, date, word, reward kind, "min,max".</summary>
    public string ToRecord(DateOnly day) => $"{Id};{DailyCatalogue.FormatDay(day)};{Word};{RewardKind};{RewardMin},{RewardMax}";
}

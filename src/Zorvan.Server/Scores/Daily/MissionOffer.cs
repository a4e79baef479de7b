namespace Zorvan.Server.Scores.Daily;

/// <summary>Collect <paramref name="Count"/> items of one kind in a run for a reward.</summary>
public sealed record MissionOffer(string Id, int ItemKind, int Count, int RewardKind, int RewardAmount)
{
    /// <summary>The six-field answer: id, date, item kind, count, reward kind, reward amount.</summary>
    public string ToRecord(DateOnly day) => $"{Id};{DailyCatalogue.FormatDay(day)};{ItemKind};{Count};{RewardKind};{RewardAmount}";
}

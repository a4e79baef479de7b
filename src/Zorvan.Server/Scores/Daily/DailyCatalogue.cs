using System.Globalization;

namespace Zorvan.Server.Scores.Daily;

/// <summary>The validated missions and challenges; each calendar day (UTC) picks the next entry of each list in turn.</summary>
public sealed class DailyCatalogue(IReadOnlyList<MissionOffer> missions, IReadOnlyList<ChallengeOffer> challenges)
{
    public IReadOnlyList<MissionOffer> Missions { get; } = missions;
    public IReadOnlyList<ChallengeOffer> Challenges { get; } = challenges;

    public MissionOffer? MissionOf(DateOnly day) => PickFor(Missions, day);

    public ChallengeOffer? ChallengeOf(DateOnly day) => PickFor(Challenges, day);

    public static string FormatDay(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static T? PickFor<T>(IReadOnlyList<T> entries, DateOnly day) where T : class =>
        entries.Count == 0 ? null : entries[day.DayNumber % entries.Count];
}

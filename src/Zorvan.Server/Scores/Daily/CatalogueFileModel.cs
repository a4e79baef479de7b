/*
 * Holds the catalogue as JSON deserialization leaves it, before DailyCatalogueLoader turns it into
 * offers. Lists, entries and fields are nullable so that a missing number arrives as null and can
 * be reported, where a plain int would silently become 0.
 */
namespace Zorvan.Server.Scores.Daily;

/// <summary>The catalogue file as written; every field is checked by <see cref="DailyCatalogueLoader"/>.</summary>
internal sealed class CatalogueFileModel
{
    public List<MissionEntry?>? Missions { get; set; }
    public List<ChallengeEntry?>? Challenges { get; set; }

    internal sealed class MissionEntry
    {
        public string? Id { get; set; }
        public string? Item { get; set; }
        public int? Count { get; set; }
        public string? Reward { get; set; }
        public int? Amount { get; set; }
    }

    internal sealed class ChallengeEntry
    {
        public string? Id { get; set; }
        public string? Word { get; set; }
        public string? Reward { get; set; }
        public int? Min { get; set; }
        public int? Max { get; set; }
    }
}

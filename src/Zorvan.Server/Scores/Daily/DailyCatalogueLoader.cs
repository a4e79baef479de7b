/*
 * Turns the catalogue's JSON into mission and challenge offers, or throws a
 * DailyCatalogueException at the first entry that breaks a rule. Load reads the file, then
 * converts missions before challenges, and last looks for repeated ids within each list. The
 * converters share the id and reward checks, and look item and reward names up in fixed tables, so
 * an offer carries the numeric index rather than the name. Nothing is returned unless the whole
 * file passes.
 */
using System.Text.Json;
using Zorvan.Server.Text;

namespace Zorvan.Server.Scores.Daily;

/// <summary>Reads the catalogue file and rejects any entry the game could not show or pay.</summary>
public static class DailyCatalogueLoader
{
    public const int MaxMissionCount = 50;
    public const int MinWordLength = 3;
    public const int MaxWordLength = 12;
    public const int MaxIdLength = 16;

    public static DailyCatalogue Load(string path)
    {
        CatalogueFileModel? file;
        try
        {
            using var stream = File.OpenRead(path);
            file = JsonSerializer.Deserialize<CatalogueFileModel>(stream, ContentJson.Options);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            // Only read, access and JSON failures are wrapped, with the cause kept as the inner
            // exception; other exceptions pass through unchanged.
            throw new DailyCatalogueException($"daily catalogue {path}: {error.Message}", error);
        }
        // A file holding just the JSON literal null gives a null model, and a missing list gives a
        // null property. Empty lists pass.
        if (file?.Missions is null || file.Challenges is null)
            throw new DailyCatalogueException($"daily catalogue {path}: needs the lists \"missions\" and \"challenges\"");

        // ToList runs the checks here, not when the offers are first used. The entry may be null,
        // hence the null-conditional id in the error prefix.
        var missions = file.Missions.Select((entry, index) => ToMission(entry, Where(path, "mission", index, entry?.Id))).ToList();
        var challenges = file.Challenges.Select((entry, index) => ToChallenge(entry, Where(path, "challenge", index, entry?.Id))).ToList();
        // Ids are compared within one kind only, so a mission and a challenge may share an id.
        RequireUniqueIds(path, "mission", missions.Select(m => m.Id));
        RequireUniqueIds(path, "challenge", challenges.Select(c => c.Id));
        return new DailyCatalogue(missions, challenges);
    }

    /// <summary>
    /// The index counts from zero: the second mission is reported as "mission 1".
    /// </summary>
    private static string Where(string path, string kind, int index, string? id) =>
        $"daily catalogue {path}: {kind} {index}" + (id is null ? "" : $" (id \"{id}\")");

    private static MissionOffer ToMission(CatalogueFileModel.MissionEntry? entry, string where)
    {
        if (entry is null)
            throw new DailyCatalogueException($"{where}: empty entry");
        var id = CheckId(entry.Id, where);
        if (entry.Item is null || !MissionItemKinds.ByName.TryGetValue(entry.Item, out var item))
            throw new DailyCatalogueException($"{where}: \"item\" must be one of {string.Join(", ", MissionItemKinds.ByName.Keys)}");
        // A null count fails this pattern too, which is why Count.Value can be read below.
        if (entry.Count is not (>= 1 and <= MaxMissionCount))
            throw new DailyCatalogueException($"{where}: \"count\" must be 1 to {MaxMissionCount}");
        var reward = CheckReward(entry.Reward, where);
        // The limits depend on the reward, so it is resolved first. For coins, 300 passes but 250
        // fails, since 250 % 100 leaves 50.
        if (entry.Amount is not { } amount || !reward.Allows(amount))
            throw new DailyCatalogueException($"{where}: \"amount\" of {entry.Reward} must be {reward.Describe()}");
        return new MissionOffer(id, item, entry.Count.Value, reward.Index, amount);
    }

    private static ChallengeOffer ToChallenge(CatalogueFileModel.ChallengeEntry? entry, string where)
    {
        if (entry is null)
            throw new DailyCatalogueException($"{where}: empty entry");
        var id = CheckId(entry.Id, where);
        // The track has a letter model for A to Z only.
        if (entry.Word is not { Length: >= MinWordLength and <= MaxWordLength } word || !word.All(char.IsAsciiLetterUpper))
            throw new DailyCatalogueException($"{where}: \"word\" must be {MinWordLength} to {MaxWordLength} letters A to Z");
        var reward = CheckReward(entry.Reward, where);
        // Both ends must be allowed amounts; equal ends pass and give a fixed amount.
        if (entry.Min is not { } min || entry.Max is not { } max || !reward.Allows(min) || !reward.Allows(max) || min > max)
            throw new DailyCatalogueException($"{where}: \"min\" and \"max\" of {entry.Reward} must be {reward.Describe()}, min not above max");
        return new ChallengeOffer(id, word, reward.Index, min, max);
    }

    private static string CheckId(string? id, string where)
    {
        // The allowed characters leave out ';', which separates the fields of a mission record.
        if (id is not { Length: >= 1 and <= MaxIdLength } || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw new DailyCatalogueException($"{where}: \"id\" must be 1 to {MaxIdLength} letters, digits, '-' or '_'");
        return id;
    }

    private static RewardKind CheckReward(string? name, string where)
    {
        if (name is null || !RewardKind.ByName.TryGetValue(name, out var reward))
            throw new DailyCatalogueException($"{where}: \"reward\" must be one of {string.Join(", ", RewardKind.ByName.Keys)}");
        return reward;
    }

    private static void RequireUniqueIds(string path, string kind, IEnumerable<string> ids)
    {
        // The comparison is case-sensitive, so "a1" and "A1" count as different ids.
        var repeated = ids.GroupBy(id => id).FirstOrDefault(group => group.Count() > 1);
        if (repeated is not null)
            throw new DailyCatalogueException($"daily catalogue {path}: {kind} id \"{repeated.Key}\" is used twice");
    }
}

using System.Text.Json;

namespace Zorvan.Game.Online.Social;

/// <summary>One entry of the network's score answer: the score and the user's id and name.</summary>
public sealed record ScoreEntry(int Score, string UserId, string UserName)
{
    /// <summary>
    /// The "data" array of <paramref name="response"/>, in order. An answer that is not such an object gives no
    /// entries; an entry without a whole-number score from 0 or without a user id is left out, so a bad row never
    /// becomes a score of 0 or a rival with no name.
    /// </summary>
    public static List<ScoreEntry> DeserializeScores(string response)
    {
        var entries = new List<ScoreEntry>();
        try
        {
            using var document = JsonDocument.Parse(response);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("data", out var data)
                || data.ValueKind != JsonValueKind.Array)
                return entries;
            foreach (var entry in data.EnumerateArray())
                if (Read(entry) is { } read)
                    entries.Add(read);
        }
        catch (JsonException)
        {
            entries.Clear();
        }
        return entries;
    }

    private static ScoreEntry? Read(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("score", out var score) || score.ValueKind != JsonValueKind.Number
            || !score.TryGetInt32(out var value) || value < 0
            || !entry.TryGetProperty("user", out var user) || user.ValueKind != JsonValueKind.Object
            || !user.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.String || id.GetString() is not { Length: > 0 } userId)
            return null;
        var name = user.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() ?? "" : "";
        return new ScoreEntry(value, userId, name);
    }

    /// <summary>The name as a board shows it: up to its first space.</summary>
    public string ShownName => UserName.Split(' ', 2)[0];
}

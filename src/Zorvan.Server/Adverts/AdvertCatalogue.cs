/*
 * Loads the advert cards from JSON files and deals them out round robin. Load reads the files in
 * name order, passes each through Read and Check, refuses a repeated id, and hands the finished
 * list to the constructor, which splits it into one array per format. After that the cards stay
 * fixed and only the turn counters change, under a lock, as Next is called.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Zorvan.Server.Text;

namespace Zorvan.Server.Adverts;

/// <summary>
/// The advert cards of the creatives folder, read and checked once at start: a bad card stops the start with the
/// file's name and the fault. Cards are handed out in turn per format.
/// </summary>
public sealed partial class AdvertCatalogue
{
    private readonly Dictionary<string, AdvertCreative[]> byFormat;
    /// <summary>
    /// Position in the format's array of the card to hand out next; a format not asked for yet has
    /// no entry and reads as 0. Read and written only under the gate.
    /// </summary>
    private readonly Dictionary<string, int> turn = [];
    private readonly Lock gate = new();

    public AdvertCatalogue(IReadOnlyList<AdvertCreative> creatives)
    {
        Creatives = creatives;
        // A card that lists both formats lands in both arrays, and each format keeps its own turn
        // through them.
        byFormat = new Dictionary<string, AdvertCreative[]>
        {
            [AdvertFormats.Interstitial] = [.. creatives.Where(c => c.Formats.Contains(AdvertFormats.Interstitial))],
            [AdvertFormats.Rewarded] = [.. creatives.Where(c => c.Formats.Contains(AdvertFormats.Rewarded))],
        };
    }

    public IReadOnlyList<AdvertCreative> Creatives { get; }

    public bool Contains(string id) => Creatives.Any(creative => creative.Id == id);

    /// <summary>The next card of <paramref name="format"/>, or null when there is none.</summary>
    public AdvertCreative? Next(string format)
    {
        // Only the two known formats are keys, so any other string throws KeyNotFoundException;
        // callers check with AdvertFormats.IsKnown first.
        var cards = byFormat[format];
        if (cards.Length == 0)
            return null;
        lock (gate)
        {
            var index = turn.GetValueOrDefault(format);
            // Wraps at the end: with three cards the index runs 0, 1, 2, 0. The empty case has
            // returned above, so the remainder never divides by zero.
            turn[format] = (index + 1) % cards.Length;
            return cards[index];
        }
    }

    public static AdvertCatalogue Load(string folder)
    {
        var creatives = new List<AdvertCreative>();
        // Ordinal order makes the turn order depend on the file names alone, not on how the file
        // system lists them.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var creative = Read(file);
            if (creatives.Any(c => c.Id == creative.Id))
                throw new InvalidDataException($"advert card {file}: the id '{creative.Id}' is used twice");
            creatives.Add(creative);
        }
        return new AdvertCatalogue(creatives);
    }

    private static AdvertCreative Read(string file)
    {
        AdvertCreative? creative;
        try
        {
            creative = JsonSerializer.Deserialize<AdvertCreative>(File.ReadAllText(file), ContentJson.Options);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"advert card {file}: {error.Message}", error);
        }
        // A file holding just the JSON literal null deserialises to null without an exception, so
        // it is caught here.
        var fault = creative is null ? "empty" : Check(creative);
        if (fault is not null)
            throw new InvalidDataException($"advert card {file}: {fault}");
        return creative!;
    }

    /// <summary>
    /// Returns the first fault found, or null for a good card. The null tests matter although the
    /// record's types are not nullable, since a property missing from the JSON can arrive as null.
    /// </summary>
    private static string? Check(AdvertCreative c)
    {
        if (c.Id is null || !IdPattern().IsMatch(c.Id))
            return "the id must be 1 to 40 lower-case letters, digits or '-'";
        if (string.IsNullOrWhiteSpace(c.Headline) || c.Headline.Length > 40 || (c.Tagline?.Length ?? 0) > 80)
            return "the headline must be 1 to 40 characters and the tagline at most 80";
        if (c.Icon is null || !IdPattern().IsMatch(c.Icon.ToLowerInvariant()))
            return "the icon must name one of the game's icons";
        if (c.Top is null || c.Bottom is null || !ColourPattern().IsMatch(c.Top) || !ColourPattern().IsMatch(c.Bottom))
            return "the colours must be #RRGGBB";
        if (c.Seconds is < 1f or > 30f)
            return "the length must be 1 to 30 seconds";
        if (c.Formats is null || c.Formats.Count == 0 || c.Formats.Any(f => !AdvertFormats.IsKnown(f)))
            return "formats must list 'interstitial' and/or 'rewarded'";
        return null;
    }

    [GeneratedRegex("^[a-z0-9-]{1,40}$")]
    private static partial Regex IdPattern();

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex ColourPattern();
}

/*
 * Guards the template builders, which look up boards, shapes, decorations and colours by the names
 * in the entries without testing them first. CatalogueLoader.Build calls Validate before it
 * builds; Validate passes one error list through CheckList for characters and then hoverboards,
 * and throws only once both are done. CheckList applies the rules both kinds share and hands each
 * entry to CheckCharacter or CheckBoard for its look. Faults travel through callbacks that put the
 * kind, code and name in front of the message.
 */
using System.Globalization;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// Checks a catalogue before anything is built: codes counting from "001" without repeats, descriptions that exist
/// and name the entry, known colours, pieces and board shapes, sensible sizes, and the reward entries present.
/// Every fault is listed in one error, each line naming the file and the entry.
/// </summary>
public static class CatalogueValidator
{
    /// <summary>
    /// Both ends are allowed: 0.7 and 1.3 pass, 1.31 does not.
    /// </summary>
    private const float minProportion = 0.7f, maxProportion = 1.3f;
    private const float maxBoardCm = 200f;

    public static void Validate(string fileName, CatalogueFile file, string rewardCharacter, string rewardBoard)
    {
        var errors = new List<string>();
        CheckList(errors, "character", file.Characters, TextFamily.heroInfoHero, rewardCharacter, CheckCharacter);
        CheckList(errors, "hoverboard", file.Hoverboards, TextFamily.heroInfoHoverboard, rewardBoard, CheckBoard);
        if (errors.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, errors.Select(e => $"{fileName}: {e}")));
    }

    private static void CheckList<T>(List<string> errors, string kind, List<T> entries, string family, string reward,
        Action<T, Action<string>> checkLook) where T : ShopEntry
    {
        // An empty list yields two lines, this one and the missing reward below, since the loop
        // adds no codes.
        if (entries.Count == 0)
            errors.Add($"there is no {kind}");
        var codes = new HashSet<string>();
        var descriptions = new Dictionary<int, string>();
        var available = AllLanguages.CountItems(family);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            void Fail(string message) => errors.Add($"{kind} {entry.Code} '{entry.Name}': {message}");
            // The position sets the code: index 0 expects "001", index 11 expects "012".
            var expected = (i + 1).ToString("000", CultureInfo.InvariantCulture);
            // A repeat is reported only as a duplicate: "001", "002", "002" gives one fault for
            // the third entry, not also a demand for "003".
            if (!codes.Add(entry.Code))
                Fail("duplicate code");
            else if (entry.Code != expected)
                Fail($"code should be \"{expected}\": codes count from \"001\" in list order");
            // The range test comes first so that the text lookup below runs only with an index the
            // family has.
            if (entry.Description < 0 || entry.Description >= available)
                Fail($"description {entry.Description} is missing: {family} has {available} (0 to {available - 1})");
            else if (descriptions.TryGetValue(entry.Description, out var other))
                Fail($"description {entry.Description} is already {other}'s");
            else
            {
                descriptions[entry.Description] = entry.Code;
                // The match is case-sensitive: 'Sky' is not found in a text that says 'SKY'.
                if (!AllLanguages.GetItemText(family, entry.Description, 0).Contains(entry.Name, StringComparison.Ordinal))
                    Fail($"description {entry.Description} does not name '{entry.Name}'");
            }
            if (entry.Price < 0)
                Fail($"price {entry.Price} is below 0");
            checkLook(entry, Fail);
        }
        if (!codes.Contains(reward))
            errors.Add($"the reward {kind} {reward} is not in the list");
    }

    private static void CheckCharacter(CharacterEntry entry, Action<string> report)
    {
        // Counts this character's faults alone, because the list behind report also holds those of
        // earlier entries.
        var faults = 0;
        void fail(string message)
        {
            faults++;
            report(message);
        }
        if (entry.Body != WornModels.defaultBody)
            fail($"body '{entry.Body}' has no worn-model placements; the known body is '{WornModels.defaultBody}'");
        var body = entry.Proportions;
        // The range test is written as a negation so that NaN, which fails both comparisons, is
        // reported too.
        foreach (var (name, value) in new[] { ("scale", body.Scale), ("shoulders", body.Shoulders), ("hips", body.Hips),
                     ("torso", body.Torso), ("head", body.Head), ("limbs", body.Limbs) })
            if (!(value >= minProportion && value <= maxProportion))
                fail($"proportion {name} {value} is outside {minProportion} to {maxProportion}");
        CheckColours(entry.Colours, OutfitPalette.Roles, fail);
        foreach (var (slot, piece) in Wardrobe.Chosen(entry.Look))
            CheckPiece(slot, piece, fail);
        var extras = new HashSet<string>();
        foreach (var extra in entry.Look.Extras)
        {
            CheckPiece(Wardrobe.Extra, extra, fail);
            if (!extras.Add(extra))
                fail($"extra '{extra}' is listed twice");
        }
        // The trial below needs known pieces and all colour roles: OutfitPalette looks each role
        // up directly, and a missing key would throw an exception that the catch does not handle.
        if (faults > 0)
            return;
        try
        {
            // The dressed shapes are thrown away; the call is made for the rules Wardrobe itself
            // enforces, whose InvalidDataException becomes one more line in the list.
            Wardrobe.Dress(entry.Look, new OutfitPalette(entry.Name, entry.Colours));
        }
        catch (InvalidDataException error)
        {
            fail(error.Message);
        }
    }

    private static void CheckBoard(BoardEntry entry, Action<string> fail)
    {
        if (!(entry.Length > 0f && entry.Length <= maxBoardCm) || !(entry.Width > 0f && entry.Width <= entry.Length))
            fail($"size {entry.Length} × {entry.Width} cm: the length must be above 0 and at most {maxBoardCm}, the width above 0 and at most the length");
        if (!BoardShapes.All.ContainsKey(entry.Shape))
            fail($"unknown shape '{entry.Shape}'; known: {string.Join(", ", BoardShapes.All.Keys)}");
        if (!BoardDecorations.All.ContainsKey(entry.Decoration))
            fail($"unknown decoration '{entry.Decoration}'; known: {string.Join(", ", BoardDecorations.All.Keys)}");
        CheckColours(entry.Colours, BoardPalette.Roles, fail);
    }

    private static void CheckPiece(WardrobeSlot slot, string piece, Action<string> fail)
    {
        if (!slot.Has(piece))
            fail($"unknown {slot.Name} '{piece}'; known: {string.Join(", ", slot.PieceNames)}");
    }

    private static void CheckColours(Dictionary<string, string> colours, string[] roles, Action<string> fail)
    {
        // Missing roles come first, then unknown ones, so a misspelt key such as "skn" gives two
        // faults: 'skin' is missing and 'skn' is unknown.
        foreach (var role in roles)
            if (!colours.ContainsKey(role))
                fail($"colour '{role}' is missing");
        foreach (var (role, hex) in colours)
        {
            if (Array.IndexOf(roles, role) < 0)
                fail($"unknown colour '{role}'; known: {string.Join(", ", roles)}");
            else if (!IsHexColour(hex))
                fail($"colour '{role}' is '{hex}', not #RRGGBB");
        }
    }

    /// <summary>
    /// The length test settles short forms before parsing: "#1E1E28" passes, "#FFF" has four
    /// characters and fails.
    /// </summary>
    private static bool IsHexColour(string text) =>
        text.Length == 7 && text[0] == '#' && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
}

using System.Globalization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.State.Localization;

/// <summary>
/// Every text the game shows, in eleven languages. A language is its index in the lists below.
/// The texts live in one embedded file per language (Texts/CODE.txt) and are read once, at first use.
/// </summary>
public static partial class AllLanguages
{
    /// <summary>The game's title; texts that name the game are composed from it.</summary>
    public const string gameName = "Zorvan - Multiplayer Runner";

    /// <summary>Each language's name, written in that language, as the language list shows it.</summary>
    public static IReadOnlyList<string> listLanguage { get; } =
        ["English", "Русский", "Français", "Deutsch", "Español", "Português", "عربى", "日本語", "한국어", "中文", "Tiếng Việt"];

    /// <summary>Each language's short code: the saved language choice and the name of its text file.</summary>
    public static IReadOnlyList<string> listLangShort { get; } =
        ["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"];

    public static IReadOnlyList<bool> listSupport { get; } =
        [true, true, true, true, true, true, true, true, true, true, true];

    private static readonly Lazy<TextTable> table = new(LoadTable);

    /// <summary>Every text key (item families as <c>family.index</c>), in the order of the English file.</summary>
    public static IReadOnlyList<string> textKeys => table.Value.Keys;

    /// <summary>
    /// The text of <paramref name="key"/> in a language. An unknown key gives the key itself, so a gap shows
    /// on screen instead of stopping the game; a language index outside the table gives the English text.
    /// </summary>
    public static string GetText(string key, int languageIndex)
    {
        if (!table.Value.TryGetTexts(key, out var texts))
            return key;
        return languageIndex >= 0 && languageIndex < texts.Length ? texts[languageIndex] : texts[0];
    }

    /// <summary>The text of one item of a family (see <see cref="TextFamily"/>), with the fall-backs of <see cref="GetText"/>.</summary>
    public static string GetItemText(string family, int item, int languageIndex) =>
        GetText(TextFamily.ItemKey(family, item), languageIndex);

    /// <summary>How many items a family holds; 0 for an unknown family.</summary>
    public static int CountItems(string family)
    {
        var count = 0;
        while (table.Value.TryGetTexts(TextFamily.ItemKey(family, count), out _))
            count++;
        return count;
    }

    /// <summary>The indices of the languages the language list shows, in table order.</summary>
    public static IReadOnlyList<int> GetListedLanguages() => LanguageChoice.Listed(listSupport);

    /// <summary>
    /// The language chosen automatically on first start for the short code of the device's system language,
    /// or null when that code names no supported language.
    /// </summary>
    public static int? FindSystemLanguage(string shortCode) =>
        LanguageChoice.FromSystemCode(shortCode, listLangShort, listSupport);

    /// <summary>
    /// The language a stored short code selects (an unlisted code selects English), or null when that
    /// language is not supported and the current choice should stay.
    /// </summary>
    public static int? FindSavedLanguage(string shortCode) =>
        LanguageChoice.FromSavedCode(shortCode, listLangShort, listSupport);

    // The invite bonus is written into the invite note once, when the table is built: the registry's value then.
    private static TextTable LoadTable() => BuildTable(Modules.coinBonusInvite);

    /// <summary>The table with <paramref name="coinsPerInvite"/> written into the invite note.</summary>
    internal static TextTable BuildTable(int coinsPerInvite)
    {
        var fields = new Dictionary<string, string>
        {
            ["gameName"] = gameName,
            ["coinBonusInvite"] = coinsPerInvite.ToString(CultureInfo.InvariantCulture),
        };
        return TextTable.Load(listLangShort.Select(code => code + ".txt").ToArray(), OpenEmbeddedFile, fields);
    }

    private static TextReader OpenEmbeddedFile(string fileName)
    {
        var stream = typeof(AllLanguages).Assembly.GetManifestResourceStream("Zorvan.Localization." + fileName)
            ?? throw new InvalidDataException($"{fileName}: the language file is missing.");
        return new StreamReader(stream);
    }
}

namespace Zorvan.Game.State.Localization;

/// <summary>
/// Every text key with one text per language, in language order. The first language's file
/// defines the key set; every other file must have exactly the same keys.
/// <c>{name}</c> in a text is replaced by the field of that name when the table is built.
/// </summary>
internal sealed class TextTable
{
    private readonly Dictionary<string, string[]> textsByKey;

    private TextTable(IReadOnlyList<string> keys, Dictionary<string, string[]> textsByKey)
    {
        Keys = keys;
        this.textsByKey = textsByKey;
    }

    /// <summary>Keys in the order of the first language's file.</summary>
    public IReadOnlyList<string> Keys { get; }

    public bool TryGetTexts(string key, out string[] texts) => textsByKey.TryGetValue(key, out texts!);

    /// <param name="fileNames">One file per language, in language order.</param>
    /// <param name="openFile">Opens a file by name; throws when it does not exist.</param>
    public static TextTable Load(
        IReadOnlyList<string> fileNames,
        Func<string, TextReader> openFile,
        IReadOnlyDictionary<string, string> fields)
    {
        var languages = fileNames.Select(name =>
        {
            using var reader = openFile(name);
            return LanguageFile.Parse(name, reader);
        }).ToArray();

        var keys = languages[0].Select(entry => entry.Key).ToArray();
        var textsByKey = keys.ToDictionary(key => key, _ => new string[fileNames.Count], StringComparer.Ordinal);
        for (var language = 0; language < fileNames.Count; language++)
        {
            var fileName = fileNames[language];
            var texts = languages[language].ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal);
            if (texts.Keys.FirstOrDefault(key => !textsByKey.ContainsKey(key)) is { } extra)
                throw new InvalidDataException($"{fileName}: key '{extra}' is not in {fileNames[0]}.");
            foreach (var key in keys)
            {
                if (!texts.TryGetValue(key, out var text))
                    throw new InvalidDataException($"{fileName}: key '{key}' is missing.");
                textsByKey[key][language] = Compose(text, fields, fileName, key);
            }
        }
        return new TextTable(keys, textsByKey);
    }

    private static string Compose(string text, IReadOnlyDictionary<string, string> fields, string fileName, string key)
    {
        foreach (var (name, value) in fields)
            text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        if (text.Contains('{') || text.Contains('}'))
            throw new InvalidDataException($"{fileName}: key '{key}' names an unknown field in braces.");
        return text;
    }
}

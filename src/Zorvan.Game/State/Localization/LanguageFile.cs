using System.Text;

namespace Zorvan.Game.State.Localization;

/// <summary>
/// Reads one language's text file. Each line is <c>key = text</c>; blank lines and lines
/// starting with '#' are skipped; spaces around the key and the text are trimmed.
/// In a text, <c>\n</c> is a line break and <c>\\</c> a backslash; no other escape exists.
/// </summary>
internal static class LanguageFile
{
    public static IReadOnlyList<KeyValuePair<string, string>> Parse(string fileName, TextReader reader)
    {
        var entries = new List<KeyValuePair<string, string>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#')
                continue;

            var separator = trimmed.IndexOf('=');
            var key = separator > 0 ? trimmed[..separator].Trim() : "";
            if (key.Length == 0 || key.Any(char.IsWhiteSpace))
                throw new InvalidDataException($"{fileName}, line {lineNumber}: expected 'key = text'.");

            var text = Unescape(trimmed[(separator + 1)..].Trim(), fileName, key);
            if (text.Length == 0)
                throw new InvalidDataException($"{fileName}: the text of key '{key}' is empty.");
            if (!seen.Add(key))
                throw new InvalidDataException($"{fileName}: key '{key}' appears twice.");
            entries.Add(new(key, text));
        }
        return entries;
    }

    private static string Unescape(string raw, string fileName, string key)
    {
        if (!raw.Contains('\\'))
            return raw;

        var text = new StringBuilder(raw.Length);
        for (var i = 0; i < raw.Length; i++)
        {
            if (raw[i] != '\\')
            {
                text.Append(raw[i]);
                continue;
            }
            var next = i + 1 < raw.Length ? raw[i + 1] : ' ';
            text.Append(next switch
            {
                'n' => '\n',
                '\\' => '\\',
                _ => throw new InvalidDataException($"{fileName}: key '{key}' has an unknown escape '\\{next}'."),
            });
            i++;
        }
        return text.ToString();
    }
}

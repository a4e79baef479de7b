/*
 * Converts text to an escaped field and back, so that Unescape returns exactly what Escape was
 * given. Both make one pass over UTF-16 units, and the backslash is itself escaped, so in escaped
 * text it always begins an escape.
 */
using System.Globalization;
using System.Text;

namespace Zorvan.Engine.Storage;

/// <summary>
/// Writes any text as one tab-free, line-free field: backslash escapes for the separators and control
/// characters, and \uXXXX for lone surrogates, which UTF-8 could not carry.
/// </summary>
internal static class PreferenceEscaping
{
    public static void Escape(string text, StringBuilder into)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\\': into.Append(@"\\"); break;
                case '\t': into.Append(@"\t"); break;
                case '\n': into.Append(@"\n"); break;
                case '\r': into.Append(@"\r"); break;
                default:
                    // A valid surrogate pair is copied whole, and the index moves past its low
                    // half so that it is not taken for a lone one.
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        into.Append(c).Append(text[++i]);
                    }
                    else if (char.IsControl(c) || char.IsSurrogate(c))
                    {
                        into.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        into.Append(c);
                    }
                    break;
            }
        }
    }

    /// <summary>The text of an escaped field; a broken escape is a <see cref="FormatException"/>.</summary>
    public static string Unescape(ReadOnlySpan<char> field)
    {
        // Without a backslash there is nothing to decode, so the builder is skipped.
        if (field.IndexOf('\\') < 0)
            return field.ToString();
        var text = new StringBuilder(field.Length);
        for (var i = 0; i < field.Length; i++)
        {
            var c = field[i];
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            if (++i >= field.Length)
                throw new FormatException("an escape is cut off at the end of a field");
            switch (field[i])
            {
                case '\\': text.Append('\\'); break;
                case 't': text.Append('\t'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 'u' when i + 4 < field.Length
                    && ushort.TryParse(field.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default:
                    throw new FormatException($"unknown escape '\\{field[i]}'");
            }
        }
        return text.ToString();
    }
}

using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zorvan.Engine.Storage;

/// <summary>
/// The preference file: a header line, one line per entry ("t", key, text or "n", key, number, tab-separated and
/// escaped), and a closing line with the entry count and a SHA-256 of everything before it, so a cut-off or
/// altered file is recognised instead of half read.
/// </summary>
internal static class PreferenceFileFormat
{
    private const string Header = "zorvan-preferences 1";
    private const string EndMarker = "end";
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(PreferenceTable table)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        var entries = new List<KeyValuePair<string, PreferenceValue>>(table.Entries);
        // Sorted, so the same contents always give the same file.
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        foreach (var (key, value) in entries)
        {
            text.Append(value.IsNumber ? 'n' : 't').Append('\t');
            PreferenceEscaping.Escape(key, text);
            text.Append('\t');
            if (value.IsNumber)
                text.Append(value.Number.ToString(CultureInfo.InvariantCulture));
            else
                PreferenceEscaping.Escape(value.Text, text);
            text.Append('\n');
        }
        var body = StrictUtf8.GetBytes(text.ToString());
        var end = StrictUtf8.GetBytes($"{EndMarker}\t{entries.Count.ToString(CultureInfo.InvariantCulture)}\t{Convert.ToHexString(SHA256.HashData(body))}\n");
        return [.. body, .. end];
    }

    /// <summary>Reads <paramref name="bytes"/> into <paramref name="table"/>, or throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static void Read(byte[] bytes, PreferenceTable table)
    {
        var bodyLength = EndLineStart(bytes);
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new FormatException("the file is not UTF-8 text");
        }
        var lines = text.Split('\n');
        if (lines.Length < 3 || lines[0] != Header)
            throw new FormatException("the file does not start with the preferences header");
        if (lines[^1].Length != 0)
            throw new FormatException("the file does not end with a complete line");
        var end = lines[^2].Split('\t');
        if (end.Length != 3 || end[0] != EndMarker)
            throw new FormatException("the closing line is missing (the file is cut off)");
        if (!string.Equals(end[2], Convert.ToHexString(SHA256.HashData(bytes.AsSpan(0, bodyLength))), StringComparison.Ordinal))
            throw new FormatException("the contents do not match their checksum");
        var count = lines.Length - 3;
        if (end[1] != count.ToString(CultureInfo.InvariantCulture))
            throw new FormatException("the entry count does not match");
        for (var i = 1; i <= count; i++)
            table.Set(ReadEntry(lines[i], out var value), value);
        table.Changed = false;
    }

    private static string ReadEntry(string line, out PreferenceValue value)
    {
        var fields = line.Split('\t');
        if (fields.Length != 3)
            throw new FormatException("an entry line does not have three fields");
        var key = PreferenceEscaping.Unescape(fields[1]);
        switch (fields[0])
        {
            case "t":
                value = PreferenceValue.OfText(PreferenceEscaping.Unescape(fields[2]));
                return key;
            case "n" when int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number):
                value = PreferenceValue.OfNumber(number);
                return key;
            default:
                throw new FormatException("an entry line has an unknown kind or a bad number");
        }
    }

    /// <summary>Where the closing line begins: after the last newline but one.</summary>
    private static int EndLineStart(byte[] bytes)
    {
        if (bytes.Length < 2 || bytes[^1] != (byte)'\n')
            throw new FormatException("the file does not end with a complete line");
        var previous = Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2);
        if (previous < 0)
            throw new FormatException("the closing line is missing (the file is cut off)");
        return previous + 1;
    }
}

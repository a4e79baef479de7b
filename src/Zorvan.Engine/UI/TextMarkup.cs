/*
 * Splits a marked-up string in one left-to-right pass into plain characters and runs that index
 * into them. Parse keeps the open colours as a stack in the caller's list, and CloseRun cuts a run
 * in the innermost colour before that stack changes, so the runs are never empty and together
 * cover the plain text. TryReadOpen recognises an opening tag and leaves name lookup to
 * TryReadName. The working state lives in the caller's collections, which are cleared on entry and
 * so can be reused between calls.
 */
using System.Globalization;
using System.Text;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.UI;

/// <summary>
/// Reads the colour markup of labels: <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (also #RRGGBBAA, or a colour name
/// such as <c>lime</c>), nestable. Anything that is not a well-formed tag, and a closing tag with nothing open, stays as
/// literal text.
/// </summary>
public static class TextMarkup
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    // The usual web colour names, as translators write them in the text tables.
    private static readonly (string Name, Color Color)[] Named =
    [
        ("red", new Color(1f, 0f, 0f)), ("green", new Color(0f, 128 / 255f, 0f)), ("lime", new Color(0f, 1f, 0f)),
        ("blue", new Color(0f, 0f, 1f)), ("yellow", new Color(1f, 1f, 0f)), ("orange", new Color(1f, 165 / 255f, 0f)),
        ("white", new Color(1f, 1f, 1f)), ("black", new Color(0f, 0f, 0f)), ("cyan", new Color(0f, 1f, 1f)),
        ("magenta", new Color(1f, 0f, 1f)), ("purple", new Color(128 / 255f, 0f, 128 / 255f)), ("grey", new Color(128 / 255f, 128 / 255f, 128 / 255f)),
    ];

    /// <summary>Writes the characters to show into <paramref name="plain"/> and their colour runs into <paramref name="runs"/>.</summary>
    public static void Parse(string source, StringBuilder plain, List<TextRun> runs, List<Color> openColors)
    {
        plain.Clear();
        runs.Clear();
        openColors.Clear();
        var runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryReadOpen(source, i, out var color, out var openLength))
            {
                // The run must end before the push, or the text ahead of the tag would take the
                // new colour: "a<color=red>b" gives run (0, 1) uncoloured and run (1, 1) red.
                CloseRun(plain, runs, openColors, ref runStart);
                openColors.Add(color);
                i += openLength;
            }
            else if (openColors.Count > 0 && string.CompareOrdinal(source, i, CloseTag, 0, CloseTag.Length) == 0)
            {
                CloseRun(plain, runs, openColors, ref runStart);
                openColors.RemoveAt(openColors.Count - 1);
                i += CloseTag.Length;
            }
            else
            {
                // A rejected tag gives up only its '<' here, so scanning resumes one character
                // later and still finds a valid tag inside the rejected text.
                plain.Append(source[i]);
                i++;
            }
        }
        // Emits the tail; a tag left unclosed colours the text to its end.
        CloseRun(plain, runs, openColors, ref runStart);
    }

    private static void CloseRun(StringBuilder plain, List<TextRun> runs, List<Color> openColors, ref int runStart)
    {
        // Zero when tags touch or nothing precedes the first one, in which case no run is added.
        var length = plain.Length - runStart;
        if (length > 0)
        {
            var hasColor = openColors.Count > 0;
            runs.Add(new TextRun(runStart, length, hasColor, hasColor ? openColors[^1] : Color.White));
        }
        runStart = plain.Length;
    }

    private static bool TryReadOpen(string source, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(source, at, OpenPrefix, 0, OpenPrefix.Length) != 0)
            return false;
        var valueStart = at + OpenPrefix.Length;
        var close = source.IndexOf('>', valueStart);
        if (close < 0)
            return false;
        length = close + 1 - at;
        // An empty value skips this branch and fails below, since its digit count comes out as -1.
        if (valueStart < close && source[valueStart] != '#')
            return TryReadName(source.AsSpan(valueStart, close - valueStart), out color);
        var digitsStart = valueStart + 1;
        var digits = close - digitsStart;
        if (digits is not (6 or 8))
            return false;
        Span<float> channels = stackalloc float[4];
        channels[3] = 1f;
        for (var c = 0; c < digits / 2; c++)
        {
            // AllowHexSpecifier admits no sign or spaces, so each pair must be two hex digits;
            // "80" gives 128, stored as 128 / 255.
            if (!byte.TryParse(source.AsSpan(digitsStart + c * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                return false;
            channels[c] = value / 255f;
        }
        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    private static bool TryReadName(ReadOnlySpan<char> name, out Color color)
    {
        foreach (var (known, value) in Named)
            if (name.Equals(known, StringComparison.OrdinalIgnoreCase))
            {
                color = value;
                return true;
            }
        color = default;
        return false;
    }
}

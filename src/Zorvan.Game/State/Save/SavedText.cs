using System.Globalization;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.State.Save;

/// <summary>
/// How registry values are written as saved texts and read back. A text that is not in the written form
/// (a non-number, a list of the wrong length) reads as the caller's default instead.
/// </summary>
internal static class SavedText
{
    public const char separator = ';';
    private const float pointScale = 1000f;

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Digits only (no sign, no spaces), as the game writes whole numbers; anything else is <paramref name="fallback"/>.</summary>
    public static int ParseWhole(string text, int fallback) => TryParseWhole(text, out var value) ? value : fallback;

    /// <summary>A position as thousandths, to the nearest whole number.</summary>
    public static string Point(float value) => Whole(VectorMath.RoundToInt(value * pointScale));

    /// <summary>Thousandths back to a position; a leading "-" makes it negative (every "-" in the text is dropped).</summary>
    public static float ParsePoint(string text)
    {
        var negative = text.StartsWith('-');
        var digits = negative ? text.Replace("-", "", StringComparison.Ordinal) : text;
        if (!TryParseWhole(digits, out var thousandths))
            return 0f;
        var value = thousandths / pointScale;
        return negative ? -value : value;
    }

    /// <summary>A position as it reads back once saved: to the thousandth.</summary>
    public static float AsSaved(float value) => ParsePoint(Point(value));

    public static string List(IEnumerable<string> items) => string.Join(separator, items);

    /// <summary>The items of a joined list; an empty list reads as <paramref name="fallback"/>.</summary>
    public static List<string> ParseList(string text, string fallback)
    {
        var items = text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
        return items.Length > 0 ? [.. items] : [fallback];
    }

    /// <summary>Exactly <paramref name="count"/> whole numbers joined with ";", or false.</summary>
    public static bool TryParseWholes(string text, int count, out int[] values)
    {
        var parts = text.Split(separator);
        values = new int[count];
        if (parts.Length != count)
            return false;
        for (var i = 0; i < count; i++)
            if (!TryParseWhole(parts[i], out values[i]))
                return false;
        return true;
    }

    private static bool TryParseWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}

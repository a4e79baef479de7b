namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>How a piece of a line takes part in ordering mixed left-to-right and right-to-left text.</summary>
internal enum BidiType : byte
{
    /// <summary>A letter of a left-to-right script.</summary>
    Left,

    /// <summary>Arabic letters.</summary>
    Right,

    /// <summary>A digit: numbers read left to right inside right-to-left text.</summary>
    Number,

    /// <summary>Spaces and punctuation: they follow the text around them.</summary>
    Neutral,
}

/// <summary>
/// The bidirectional ordering a label needs, for text without explicit direction marks: each piece gets an
/// embedding level (even: left to right, odd: right to left) and a line's pieces are drawn in the order that
/// reverses every run at or above each odd level.
/// </summary>
internal static class BidiOrder
{
    /// <summary>The paragraph's level: 1 for a right-to-left language, else by its first letter (0 without one).</summary>
    public static int ParagraphLevel(ReadOnlySpan<BidiType> types, bool rightToLeftLanguage)
    {
        if (rightToLeftLanguage)
            return 1;
        foreach (var type in types)
            if (type is BidiType.Left or BidiType.Right)
                return type == BidiType.Right ? 1 : 0;
        return 0;
    }

    /// <summary>Fills <paramref name="levels"/> with the level of each piece of one paragraph.</summary>
    public static void Resolve(ReadOnlySpan<BidiType> types, int paragraphLevel, Span<byte> levels)
    {
        var outer = paragraphLevel == 1 ? BidiType.Right : BidiType.Left;
        var lastStrong = outer;
        for (var i = 0; i < types.Length; i++)
        {
            var type = types[i];
            // Digits after left-to-right text count as left to right.
            if (type == BidiType.Number && lastStrong == BidiType.Left)
                type = BidiType.Left;
            else if (type == BidiType.Neutral)
                type = NeutralDirection(types, i, lastStrong, outer);
            if (types[i] is BidiType.Left or BidiType.Right)
                lastStrong = types[i];
            levels[i] = (paragraphLevel, type) switch
            {
                (0, BidiType.Left) => 0,
                (0, BidiType.Right) => 1,
                (1, BidiType.Right) => 1,
                _ => 2,
            };
        }
    }

    /// <summary>Writes into <paramref name="order"/> the indices of <paramref name="levels"/> in drawing order, left to right.</summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        byte highest = 0, lowestOdd = byte.MaxValue;
        for (var i = 0; i < levels.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, levels[i]);
            if ((levels[i] & 1) == 1)
                lowestOdd = Math.Min(lowestOdd, levels[i]);
        }
        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            var i = 0;
            while (i < levels.Length)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var end = i;
                while (end < levels.Length && levels[order[end]] >= level)
                    end++;
                order[i..end].Reverse();
                i = end;
            }
        }
    }

    /// <summary>The bracket a neutral character shows as when it is drawn right to left.</summary>
    public static int Mirror(int codepoint) => codepoint switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => codepoint,
    };

    // Neutrals between two pieces of the same direction take it (digits count as right to left); others the paragraph's.
    private static BidiType NeutralDirection(ReadOnlySpan<BidiType> types, int at, BidiType before, BidiType outer)
    {
        var after = outer;
        for (var j = at + 1; j < types.Length; j++)
            if (types[j] != BidiType.Neutral)
            {
                after = types[j] == BidiType.Number && before != BidiType.Left ? BidiType.Right : types[j];
                break;
            }
        if (after == BidiType.Number)
            after = BidiType.Left;
        return before == after ? before : outer;
    }
}

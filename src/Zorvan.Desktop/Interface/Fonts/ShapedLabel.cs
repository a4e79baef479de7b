using System.Globalization;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// A label's text cut into pieces for mixed-direction drawing: each run of Arabic script between spaces is shaped
/// as one piece; every other character is a piece of its own, drawn from the label's face chain. Pieces keep the
/// text's order; each has the level that decides where it goes once a line is known.
/// </summary>
internal sealed class ShapedLabel
{
    private ShapedLabel(LabelPiece[] pieces, byte[] levels, bool rightToLeft)
    {
        Pieces = pieces;
        Levels = levels;
        RightToLeft = rightToLeft;
    }

    public LabelPiece[] Pieces { get; }

    public byte[] Levels { get; }

    /// <summary>Whether the label reads right to left as a whole and holds Arabic (its lines then start at the right).</summary>
    public bool RightToLeft { get; }

    public static ShapedLabel Build(string text, RunShaper shaper, bool rightToLeftLanguage)
    {
        var pieces = new List<LabelPiece>();
        var i = 0;
        while (i < text.Length)
        {
            var length = ArabicRunLength(text, i, shaper);
            if (length > 0)
            {
                pieces.Add(new LabelPiece(i, length, 0, BidiType.Right, shaper.Shape(text, i, length)));
                i += length;
                continue;
            }
            var codepoint = CodepointText.At(text, i);
            var size = codepoint > 0xFFFF ? 2 : 1;
            var type = TypeOf(text, i, codepoint, pieces);
            pieces.Add(new LabelPiece(i, size, codepoint, type, null));
            i += size;
        }
        var types = new BidiType[pieces.Count];
        for (var p = 0; p < types.Length; p++)
            types[p] = pieces[p].Type;
        var paragraphLevel = BidiOrder.ParagraphLevel(types, rightToLeftLanguage);
        var levels = new byte[pieces.Count];
        // Each line of the text is a paragraph of its own.
        var start = 0;
        for (var p = 0; p <= pieces.Count; p++)
        {
            if (p < pieces.Count && !pieces[p].IsLineBreak)
                continue;
            BidiOrder.Resolve(types.AsSpan(start, p - start), paragraphLevel, levels.AsSpan(start, p - start));
            start = p + 1;
        }
        // Numbers and names alone keep their place even in a right-to-left language.
        return new ShapedLabel([.. pieces], levels, paragraphLevel == 1 && Array.IndexOf(types, BidiType.Right) >= 0);
    }

    /// <summary>Whether a text holds Arabic script, which only the shaping path draws.</summary>
    public static bool HasArabic(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (IsArabic(c))
                return true;
        return false;
    }

    public static bool IsArabic(int c) => c is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF
        or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    // A run is what the Arabic face has up to a space, a digit or another script's letter, holding at least one Arabic letter.
    private static int ArabicRunLength(string text, int start, RunShaper shaper)
    {
        var end = start;
        var arabic = false;
        while (end < text.Length && text[end] is var c && c != ' ' && c != '\n' && !char.IsDigit(c)
               && shaper.Map.Has(c) && (IsArabic(c) || !char.IsLetter(c)))
        {
            arabic |= IsArabic(c);
            end++;
        }
        return arabic ? end - start : 0;
    }

    private static BidiType TypeOf(string text, int at, int codepoint, List<LabelPiece> before)
    {
        if (codepoint is >= '0' and <= '9' or >= 0x0660 and <= 0x0669)
            return BidiType.Number;
        // A separator inside a number ("2.5", "1,000", "3/10") belongs to it.
        if (codepoint is '.' or ',' or ':' or '/' && before.Count > 0 && before[^1].Type == BidiType.Number
            && at + 1 < text.Length && char.IsDigit(text[at + 1]))
            return BidiType.Number;
        var category = CharUnicodeInfo.GetUnicodeCategory(codepoint);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark && before.Count > 0)
            return before[^1].Type;
        if (IsArabic(codepoint))
            return BidiType.Right;
        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
            ? BidiType.Left
            : BidiType.Neutral;
    }
}

/// <summary>
/// One piece of a label: <see cref="Length"/> characters of the text from <see cref="Start"/>, either a shaped
/// Arabic run or the single character <see cref="Codepoint"/>.
/// </summary>
internal readonly record struct LabelPiece(int Start, int Length, int Codepoint, BidiType Type, ShapedRun? Run)
{
    public bool IsLineBreak => Run is null && Codepoint == '\n';

    public bool IsSpace => Run is null && Codepoint == ' ';
}

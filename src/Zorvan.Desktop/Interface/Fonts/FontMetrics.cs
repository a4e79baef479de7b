namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// A face's vertical metrics in font units, as Raylib sizes its glyphs: a text's size is the height from the
/// "hhea" ascender to its descender, and the baseline lies an ascender below the line's top.
/// </summary>
internal readonly record struct FontMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    public static FontMetrics Read(ReadOnlySpan<byte> font)
    {
        var head = CharacterMap.FindTable(font, "head");
        var hhea = CharacterMap.FindTable(font, "hhea");
        if (head < 0 || hhea < 0)
            throw new InvalidDataException("the font has no head or hhea table");
        return new FontMetrics(CharacterMap.U16(font, head + 18), (short)CharacterMap.U16(font, hhea + 4), (short)CharacterMap.U16(font, hhea + 6));
    }

    /// <summary>Pixels per font unit for a text of <paramref name="size"/> pixels.</summary>
    public float PixelsPerUnit(float size) => size / (Ascender - Descender);

    /// <summary>How far below the line's top the baseline lies for a text of <paramref name="size"/> pixels.</summary>
    public float Baseline(float size) => Ascender * PixelsPerUnit(size);
}

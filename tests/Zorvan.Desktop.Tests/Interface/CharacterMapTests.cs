/*
 * Checks that CharacterMap reports the characters a font file covers, and that unusable files give
 * an empty map.
 */
using Zorvan.Desktop.Interface.Fonts;

namespace Zorvan.Desktop.Tests.Interface;

public class CharacterMapTests
{
    [Theory]
    [InlineData(ShippedFonts.LatinBold, "Aéß€Жяệ0", "你ب")]
    [InlineData(ShippedFonts.ArabicRegular, "عربى،", "AЖ")]
    [InlineData("NotoSansCJKjp-Bold.otf", "日本語", "A")]
    [InlineData("NotoSansCJKkr-Regular.otf", "한국어", "日")]
    public void A_shipped_face_has_its_scripts_and_not_others(string file, string has, string lacks)
    {
        var map = CharacterMap.Read(ShippedFonts.Read(file));
        // The strings are walked one UTF-16 unit at a time, so test characters must lie below
        // U+10000; the emoji is therefore checked by its number.
        Assert.All(has, c => Assert.True(map.Has(c), $"U+{(int)c:X4}"));
        Assert.All(lacks, c => Assert.False(map.Has(c), $"U+{(int)c:X4}"));
        Assert.False(map.Has(0x1F680)); // an emoji none has
    }

    /// <summary>
    /// Read must return a map for these too, even for an empty file, and not throw.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 0xFF, 0xFF })]
    public void A_cut_off_or_foreign_file_has_an_empty_map(byte[] file)
    {
        var map = CharacterMap.Read(file);
        Assert.False(map.Has('A'));
    }
}

using Zorvan.Game.State.Save;

namespace Zorvan.Game.Tests.Save;

public class SaveCipherTests
{
    [Fact]
    public void AlphabetHoldsDigitsLettersAndFivePunctuationMarksOnce()
    {
        var alphabet = string.Concat(SaveCipher.banKyTu);

        Assert.Equal(67, alphabet.Length);
        Assert.Equal(67, alphabet.Distinct().Count());
        Assert.All("0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ;.-,/", c => Assert.Contains(c, alphabet));
    }

    [Theory]
    [InlineData("1;1;2000", "qzvmk4")]
    [InlineData("001;002;017", "a1b2c")]
    [InlineData("-250", "zz")]
    [InlineData("Play123", "x")]
    [InlineData("a/b,c.d-e;f", "ABCDEFGHIJKLMNOP")]
    [InlineData("", "abcde")]
    public void DecipheringACopyGivesTheTextBack(string text, string key)
    {
        var copy = SaveCipher.MaHoaVigenere(text, key);

        Assert.Equal(text.Length, copy.Length);
        Assert.Equal(text, SaveCipher.GiaiMaVigenere(copy, key));
    }

    [Fact]
    public void CopyShiftsEachCharacterByTheKeyCharacterAtItsPosition()
    {
        // With the key "1" every character moves one place on; the last one wraps to the first.
        Assert.Equal("12b0", SaveCipher.MaHoaVigenere("01a/", "1"));
    }

    [Fact]
    public void CharactersOutsideTheAlphabetAreLeftOutOfTheCopy()
    {
        var copy = SaveCipher.MaHoaVigenere("A B:ö", "00000");

        Assert.Equal("AB", copy);
        Assert.NotEqual("A B:ö", SaveCipher.GiaiMaVigenere(copy, "00000"));
    }

    [Theory]
    // Shorter text: the key's first characters.
    [InlineData("abc", "01234", new[] { 0, 1, 2 })]
    // Longer text: the whole key twice, then its first two characters.
    [InlineData("abcdefghijkl", "01234", new[] { 0, 1, 2, 3, 4, 0, 1, 2, 3, 4, 0, 1 })]
    [InlineData("abcde", "01234", new[] { 0, 1, 2, 3, 4 })]
    // Key characters outside the alphabet are skipped; the shifts after them move forward and the tail stays 0.
    [InlineData("abcde", "1 2:3", new[] { 1, 2, 3, 0, 0 })]
    [InlineData("abc", "", new[] { 0, 0, 0 })]
    public void KeyIsCutOrRepeatedToTheTextLength(string text, string key, int[] expected)
    {
        Assert.Equal(expected, SaveCipher.ViTriPhanTuKhoa(text, key));
    }
}

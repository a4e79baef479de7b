namespace Zorvan.Game.State.Save;

/// <summary>
/// The saved texts of small whole numbers (the counts a run saves as it spends or wins them: boards, keys, boosters)
/// and their verification copies under the cipher key in force, each made once, so that such a save in play
/// allocates nothing. A copy is made again when the key changes. Main thread only.
/// </summary>
internal static class SavedWholes
{
    /// <summary>Values below this are kept; a larger one is made each time it is saved.</summary>
    private const int kept = 1024;

    private static readonly string?[] texts = new string?[kept];
    private static readonly string?[] copies = new string?[kept];
    private static string copiesKey = "";

    /// <summary>The saved text of <paramref name="value"/>.</summary>
    public static string Text(int value)
    {
        if ((uint)value >= kept)
            return SavedText.Whole(value);
        return texts[value] ??= SavedText.Whole(value);
    }

    /// <summary>The verification copy of <paramref name="value"/>'s text under <paramref name="key"/>.</summary>
    public static string Copy(int value, string key)
    {
        if ((uint)value >= kept)
            return SaveCipher.MaHoaVigenere(Text(value), key);
        if (!string.Equals(copiesKey, key, StringComparison.Ordinal))
        {
            Array.Clear(copies);
            copiesKey = key;
        }
        return copies[value] ??= SaveCipher.MaHoaVigenere(Text(value), key);
    }
}

namespace Zorvan.Game.State.Save;

/// <summary>
/// Vigenère cipher over a fixed 67-character alphabet. The alphabet's order is part of the stored format:
/// changing it invalidates every stored verification copy.
/// </summary>
internal static class SaveCipher
{
    private const string alphabet = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ;.-,/";

    private static readonly sbyte[] indexByChar = BuildIndex();

    /// <summary>The alphabet as one-character strings, in stored-format order.</summary>
    public static IReadOnlyList<string> banKyTu { get; } = alphabet.Select(c => c.ToString()).ToArray();

    public static int IndexOf(char c) => c < indexByChar.Length ? indexByChar[c] : -1;

    /// <summary>
    /// One shift per character of <paramref name="chuoi"/>: the key repeated (or cut) to the text's length, each
    /// key character taken as its alphabet index. Key characters outside the alphabet are skipped, so later shifts
    /// move forward and the tail of the array stays 0.
    /// </summary>
    public static int[] ViTriPhanTuKhoa(string chuoi, string khoa)
    {
        var shifts = new int[chuoi.Length];
        if (khoa.Length == 0)
            return shifts;
        var write = 0;
        for (var i = 0; i < chuoi.Length; i++)
        {
            var index = IndexOf(khoa[i % khoa.Length]);
            if (index >= 0)
                shifts[write++] = index;
        }
        return shifts;
    }

    /// <summary>The verification copy of <paramref name="banro"/>; characters outside the alphabet are left out.</summary>
    public static string MaHoaVigenere(string banro, string khoa)
    {
        var shifts = ViTriPhanTuKhoa(banro, khoa);
        var copy = new char[banro.Length];
        var length = 0;
        for (var i = 0; i < banro.Length; i++)
        {
            var u = IndexOf(banro[i]);
            if (u >= 0)
                copy[length++] = alphabet[(u + shifts[i]) % alphabet.Length];
        }
        return new string(copy, 0, length);
    }

    /// <summary>The text a verification copy stands for; characters outside the alphabet are dropped.</summary>
    public static string GiaiMaVigenere(string banma, string khoa)
    {
        var shifts = ViTriPhanTuKhoa(banma, khoa);
        var text = new char[banma.Length];
        var length = 0;
        for (var i = 0; i < banma.Length; i++)
        {
            var u = IndexOf(banma[i]);
            if (u < 0)
                continue;
            var t = u - shifts[i];
            if (t < 0)
                t += alphabet.Length;
            text[length++] = alphabet[t];
        }
        return new string(text, 0, length);
    }

    private static sbyte[] BuildIndex()
    {
        var index = new sbyte[128];
        Array.Fill(index, (sbyte)-1);
        for (var i = 0; i < alphabet.Length; i++)
            index[alphabet[i]] = (sbyte)i;
        return index;
    }
}

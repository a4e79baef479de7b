namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// The font files built into the program: subsets of Noto cut to the characters of the game's texts
/// (tools/fonts/make-subsets.sh), so every language draws the same on any machine.
/// </summary>
internal static class ShippedFonts
{
    public const string LatinBold = "NotoSans-Bold.ttf";
    public const string LatinRegular = "NotoSans-Regular.ttf";
    public const string ArabicBold = "NotoSansArabic-Bold.ttf";
    public const string ArabicRegular = "NotoSansArabic-Regular.ttf";

    /// <summary>The CJK faces by language code, each with the local forms of its script.</summary>
    public static readonly (string Language, string Bold, string Regular)[] Cjk =
    [
        ("JP", "NotoSansCJKjp-Bold.otf", "NotoSansCJKjp-Regular.otf"),
        ("CN", "NotoSansCJKsc-Bold.otf", "NotoSansCJKsc-Regular.otf"),
        ("KR", "NotoSansCJKkr-Bold.otf", "NotoSansCJKkr-Regular.otf"),
    ];

    public static byte[] Read(string name)
    {
        using var stream = typeof(ShippedFonts).Assembly.GetManifestResourceStream("Zorvan.Desktop.Fonts." + name)
            ?? throw new InvalidDataException($"the font {name} is not built into the program");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}

using EngineFont = Zorvan.Engine.UI.Font;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// The faces behind the engine's font names. A language's fonts are named "CODE-FontA" (titles, buttons and
/// numbers: bold) and "CODE-FontB" (paragraphs: regular); any other name is a bold title font. Each name draws with
/// a chain of faces tried in order, the language's own script first, and Arabic script through the shaping face.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>The language whose labels run right to left.</summary>
    public const string RightToLeftLanguage = "SA";

    private readonly Dictionary<string, FontFace> faces = [];
    private readonly Dictionary<EngineFont, FontFace[]> chains = [];

    /// <summary>Reads every shipped face; a face's atlas is built, in the window, when a label first draws with it.</summary>
    public FontSet()
    {
        foreach (var name in AllFiles())
            faces[name] = FontFace.Load(ShippedFonts.Read(name));
        LatinMetrics = FontMetrics.Read(ShippedFonts.Read(ShippedFonts.LatinBold));
        ArabicBold = new ShapingFace(ShippedFonts.Read(ShippedFonts.ArabicBold), LatinMetrics);
        ArabicRegular = new ShapingFace(ShippedFonts.Read(ShippedFonts.ArabicRegular), LatinMetrics);
    }

    /// <summary>The metrics the lines of every face are placed by (the Latin faces' own).</summary>
    public FontMetrics LatinMetrics { get; }

    public ShapingFace ArabicBold { get; }

    public ShapingFace ArabicRegular { get; }

    public FontFace[] ChainFor(EngineFont font)
    {
        if (!chains.TryGetValue(font, out var chain))
        {
            var names = ChainFiles(font.Name);
            chain = new FontFace[names.Length];
            for (var i = 0; i < names.Length; i++)
                chain[i] = faces[names[i]];
            chains[font] = chain;
        }
        return chain;
    }

    public ShapingFace ShapingFor(EngineFont font) => IsParagraphFont(font.Name) ? ArabicRegular : ArabicBold;

    public static bool IsRightToLeft(EngineFont font) => LanguageSpan(font.Name).SequenceEqual(RightToLeftLanguage);

    /// <summary>The files a font name draws with, in the order they are tried (Arabic script aside).</summary>
    public static string[] ChainFiles(string fontName)
    {
        var paragraph = IsParagraphFont(fontName);
        var language = LanguageOf(fontName);
        var chain = new List<string>();
        foreach (var (code, bold, regular) in ShippedFonts.Cjk)
            if (code == language)
                chain.Add(paragraph ? regular : bold);
        chain.Add(paragraph ? ShippedFonts.LatinRegular : ShippedFonts.LatinBold);
        foreach (var (code, bold, regular) in ShippedFonts.Cjk)
            if (code != language)
                chain.Add(paragraph ? regular : bold);
        return [.. chain];
    }

    /// <summary>The file that shapes a font name's Arabic script.</summary>
    public static string ShapingFile(string fontName) => IsParagraphFont(fontName) ? ShippedFonts.ArabicRegular : ShippedFonts.ArabicBold;

    /// <summary>Names with "Regular", "Paragraph" or "Body", or ending in "FontB", are paragraph fonts.</summary>
    public static bool IsParagraphFont(string name) =>
        name.Contains("Regular", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Paragraph", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Body", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("FontB", StringComparison.OrdinalIgnoreCase);

    /// <summary>The language code a font name starts with ("JP-FontA" is Japanese), or "" for other names.</summary>
    public static string LanguageOf(string fontName) => LanguageSpan(fontName).ToString();

    // Read every frame, so it cuts no string.
    private static ReadOnlySpan<char> LanguageSpan(string fontName)
    {
        var dash = fontName.IndexOf('-');
        return dash > 0 && fontName.AsSpan(dash + 1).StartsWith("Font", StringComparison.Ordinal) ? fontName.AsSpan(0, dash) : [];
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
            face.Dispose();
        ArabicBold.Dispose();
        ArabicRegular.Dispose();
    }

    private static IEnumerable<string> AllFiles()
    {
        yield return ShippedFonts.LatinBold;
        yield return ShippedFonts.LatinRegular;
        foreach (var (_, bold, regular) in ShippedFonts.Cjk)
        {
            yield return bold;
            yield return regular;
        }
    }
}

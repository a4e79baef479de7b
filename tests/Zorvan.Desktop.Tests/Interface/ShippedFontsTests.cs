/*
 * Holds the game's texts against the font files that FontSet and ShippedFonts name for them.
 * TextsOf yields a language's texts without colour markup; one test looks up their characters
 * through Covered and the cached character maps, another shapes the Arabic texts and looks for
 * glyph 0. The last test checks the size and licence of the fonts in the source folder, which
 * RepositoryRoot helps to find.
 */
using System.Text.RegularExpressions;
using Zorvan.Desktop.Interface.Fonts;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Desktop.Tests.Interface;

/// <summary>The shipped fonts against the text tables: a translation that uses a character no face has fails here.</summary>
public partial class ShippedFontsTests
{
    /// <summary>
    /// Shared by the test cases, so that a font file is parsed once for all languages; MapOf takes
    /// the lock before touching it.
    /// </summary>
    private static readonly Dictionary<string, CharacterMap> Maps = [];

    public static TheoryData<int> Languages() => [.. Enumerable.Range(0, AllLanguages.listLangShort.Count)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_a_language_has_a_glyph_in_both_of_its_fonts(int language)
    {
        // Gathers the gaps of both fonts first, so that one failure lists them all; Distinct drops
        // a character repeated within one text.
        var missing = new List<string>();
        foreach (var font in new[] { LanguageFonts.FontA(language).Name, LanguageFonts.FontB(language).Name })
            foreach (var (key, text) in TextsOf(language))
                foreach (var c in text.EnumerateRunes())
                    if (c.Value != '\n' && !Covered(font, c.Value))
                        missing.Add($"{font} {key}: U+{c.Value:X4} '{c}'");
        Assert.Empty(missing.Distinct());
    }

    [Fact]
    public void Every_arabic_run_of_the_arabic_texts_shapes_without_a_missing_glyph()
    {
        var arabic = AllLanguages.listLangShort.ToList().IndexOf(FontSet.RightToLeftLanguage);
        foreach (var file in new[] { ShippedFonts.ArabicBold, ShippedFonts.ArabicRegular })
        {
            using var shaper = new RunShaper(ShippedFonts.Read(file));
            foreach (var (key, text) in TextsOf(arabic))
            {
                var label = ShapedLabel.Build(text, shaper, rightToLeftLanguage: true);
                // Pieces without a run are passed over here. Glyph 0 is what a font shows for a
                // character it lacks.
                foreach (var piece in label.Pieces)
                    if (piece.Run is { } run)
                        Assert.True(run.Glyphs.All(g => g.Glyph != 0), $"{file} {key}: '{text.Substring(piece.Start, piece.Length)}' has a missing glyph");
            }
        }
    }

    [Fact]
    public void The_fonts_stay_small_and_carry_their_licence()
    {
        var folder = Path.Combine(RepositoryRoot(), "src", "Zorvan.Desktop", "Assets", "Fonts");
        var total = Directory.EnumerateFiles(folder).Sum(f => new FileInfo(f).Length);
        Assert.True(total < 3_000_000, $"the shipped fonts take {total} bytes");
        Assert.Contains("SIL Open Font License", File.ReadAllText(Path.Combine(folder, "OFL.txt")));
    }

    private static bool Covered(string font, int codepoint)
    {
        foreach (var file in FontSet.ChainFiles(font))
            if (MapOf(file).Has(codepoint))
                return true;
        // The shaping file is a fallback for Arabic code points; any other character must be in
        // the chain.
        return ShapedLabel.IsArabic(codepoint) && MapOf(FontSet.ShapingFile(font)).Has(codepoint);
    }

    private static CharacterMap MapOf(string file)
    {
        lock (Maps)
        {
            if (!Maps.TryGetValue(file, out var map))
                Maps[file] = map = CharacterMap.Read(ShippedFonts.Read(file));
            return map;
        }
    }

    // Every text as the screen shows it (markup removed), with the language's own name from the language list.
    private static IEnumerable<(string Key, string Text)> TextsOf(int language)
    {
        yield return ("listLanguage", AllLanguages.listLanguage[language]);
        foreach (var key in AllLanguages.textKeys)
            yield return (key, Markup().Replace(AllLanguages.GetText(key, language), ""));
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder until a folder holds Zorvan.sln; past the root of
        // the drive Parent is null and the method throws.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zorvan.sln")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository root");
    }

    /// <summary>
    /// Matches an opening colour tag with whatever value it has, and the closing tag; the words
    /// between them stay.
    /// </summary>
    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex Markup();
}

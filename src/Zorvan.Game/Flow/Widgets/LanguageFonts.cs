using Zorvan.Engine.UI;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// Each language's two fonts: font A (titles, buttons, short labels, values) and font B (paragraphs). The program
/// maps the names to faces; a name ending in "FontB" is a paragraph face.
/// </summary>
public static class LanguageFonts
{
    private static readonly Font[] fontsA = Build("-FontA");
    private static readonly Font[] fontsB = Build("-FontB");

    public static Font FontA(int languageIndex) => fontsA[Clamp(languageIndex)];

    public static Font FontB(int languageIndex) => fontsB[Clamp(languageIndex)];

    private static int Clamp(int languageIndex) => languageIndex >= 0 && languageIndex < fontsA.Length ? languageIndex : 0;

    private static Font[] Build(string suffix)
    {
        var codes = AllLanguages.listLangShort;
        var fonts = new Font[codes.Count];
        for (var i = 0; i < fonts.Length; i++)
            fonts[i] = new Font(codes[i] + suffix);
        return fonts;
    }
}

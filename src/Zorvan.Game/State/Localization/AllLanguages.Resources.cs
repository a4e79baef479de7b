using Zorvan.Engine.UI;

namespace Zorvan.Game.State.Localization;

// The per-language pictures and fonts, one entry per language in table order, handed over by the start-up resources.
public static partial class AllLanguages
{
    /// <summary>Flag icon of each language.</summary>
    public static List<Sprite> listIconLang = [];

    /// <summary>Font A of each language: titles, buttons, short labels and values.</summary>
    public static List<Font> listFontLangA = [];

    /// <summary>Font B of each language: paragraphs and the start-up wait label.</summary>
    public static List<Font> listFontLangB = [];

    /// <summary>Back to the state before the start-up resources handed anything over.</summary>
    public static void ResetResources()
    {
        listIconLang = [];
        listFontLangA = [];
        listFontLangB = [];
    }

    /// <summary>Font A of a language; the default font before the hand-over or for an index outside the list.</summary>
    public static Font FontA(int languageIndex) => FontAt(listFontLangA, languageIndex);

    /// <summary>Font B of a language, with the fall-back of <see cref="FontA"/>.</summary>
    public static Font FontB(int languageIndex) => FontAt(listFontLangB, languageIndex);

    private static Font FontAt(List<Font> fonts, int languageIndex) =>
        languageIndex >= 0 && languageIndex < fonts.Count ? fonts[languageIndex] : Font.Default;
}

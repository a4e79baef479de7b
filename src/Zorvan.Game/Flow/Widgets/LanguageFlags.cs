using Zorvan.Engine.UI;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>The flag icon of each language, drawn by the program from the icon id "flag-" and the language's short code.</summary>
public static class LanguageFlags
{
    private static readonly Sprite[] flags = Build();

    public static int Count => flags.Length;

    public static Sprite Of(int languageIndex) => flags[languageIndex];

    private static Sprite[] Build()
    {
        var codes = AllLanguages.listLangShort;
        var built = new Sprite[codes.Count];
        for (var i = 0; i < built.Length; i++)
            built[i] = Sprite.Icon("flag-" + codes[i]);
        return built;
    }
}

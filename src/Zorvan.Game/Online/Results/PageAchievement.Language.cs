using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

// Every label of the page from the text table, font first.
public sealed partial class PageAchievement
{
    /// <summary>Coins of the social-login bonus named in the friends tab's note.</summary>
    private const string loginBonus = " 10000 ";

    public Text? textPlay, textScore, textDoubleCoin, textNoName, textLoginFB, textNoteBonus;
    /// <summary>The tab captions, as many per tab as the layout shows.</summary>
    public List<Text> textTopFriend = [], textTopCountry = [], textTopWorld = [], textTopMultiplayer = [];

    public void ChangeAllLanguage()
    {
        LanguageFonts.SetLabel(textPlay, TextKey.menuPlay);
        LanguageFonts.SetLabel(textScore, TextKey.topScore);
        LanguageFonts.SetLabel(textDoubleCoin, TextKey.topDoubleCoin);
        LanguageFonts.SetLabel(textNoName, TextKey.topNoName);
        SetLabels(textTopFriend, TextKey.topTopFriend);
        SetLabels(textTopCountry, TextKey.topTopCountry);
        SetLabels(textTopWorld, TextKey.topTopWorld);
        SetLabels(textTopMultiplayer, TextKey.topTopMultiplayer);
        LanguageFonts.SetLabel(textLoginFB, TextKey.topLoginFacebook);
        var language = Modules.indexLanguage;
        if (textNoteBonus is { } note)
        {
            note.Font = LanguageFonts.FontB(language);
            note.Content = AllLanguages.GetText(TextKey.topNoteGetStart, language) + loginBonus + AllLanguages.GetText(TextKey.topNoteGetEnd, language);
        }
        var fontA = LanguageFonts.FontA(language);
        textKey?.Font = fontA;
        textCoin?.Font = fontA;
        fbName?.Font = fontA;
        fbScore?.Font = fontA;
    }

    private static void SetLabels(List<Text> labels, string key)
    {
        for (var i = 0; i < labels.Count; i++)
            LanguageFonts.SetLabel(labels[i], key);
    }
}

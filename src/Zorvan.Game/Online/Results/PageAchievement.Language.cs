using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

// Every label of the page in the current language; the builder bound each to its key, these two are made up here.
public sealed partial class PageAchievement
{
    /// <summary>Coins of the social-login bonus named in the friends tab's note.</summary>
    private const string loginBonus = " 10000 ";

    public Text? textPlay, textScore, textDoubleCoin, textNoName, textLoginFB, textNoteBonus;
    /// <summary>The tab captions, as many per tab as the layout shows.</summary>
    public List<Text> textTopFriend = [], textTopCountry = [], textTopWorld = [], textTopMultiplayer = [];

    public void ChangeAllLanguage()
    {
        TextKeyLabel.ShowAll(SceneObject);
        var language = Modules.indexLanguage;
        textNoName?.Content = AllLanguages.GetText(TextKey.topNoName, language);
        textNoteBonus?.Content = AllLanguages.GetText(TextKey.topNoteGetStart, language) + loginBonus + AllLanguages.GetText(TextKey.topNoteGetEnd, language);
    }
}

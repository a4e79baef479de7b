/*
 * Starts the game to its menu, changes the language through the menu's own language list and
 * checks that the quick-match title takes both its text and its font from the tables at the chosen
 * index.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.State.Localization;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Online.Race;

[Collection(Registry.RegistryCollection.Name)]
public sealed class QuickMatchTitleTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(9)]
    public void The_quick_match_title_reads_in_the_language_chosen_from_the_menu(int language)
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var page = game.Page!;

        page.listLanguageBox!.GetComponent<MessageListLanguage>()!.ChangeLanguage(language);
        game.Frames(1);

        var title = page.findOpponentsBox!.FindDeep("TextTitle")!.GetComponent<Text>()!;
        // Finding the title by name under the box ties the page's field to the text on show.
        Assert.Same(page.textFindOpponents, title);
        Assert.Equal(AllLanguages.GetText(TextKey.menuFindOpponents, language), title.Content);
        Assert.Equal(AllLanguages.listFontLangA[language], title.Font);
    }
}

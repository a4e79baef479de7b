/*
 * Changes the language of a started game and reads the text and font that its labels then show.
 * One test goes through the settings dialogs as a player would, the other sets the language index
 * directly, so that no button handler can be what rewrites the labels. Expected texts come from
 * AllLanguages, the table of the game itself, so a reworded translation does not break these
 * tests, while a changed font name does.
 */
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Flow.Widgets;

/// <summary>Labels bound to text keys, in the stage the game ships: a language change reaches every one of them.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class TextKeyLabelTests
{
    /// <summary>
    /// Matches both the indexLang of a row in the language list and the value of
    /// Modules.indexLanguage.
    /// </summary>
    private const int japanese = 7;
    /// <summary>Frames a dialog's open or close animation takes, with room to spare.</summary>
    private const int settle = 30;

    private static string Japanese(string key) => AllLanguages.GetText(key, japanese);

    [Fact]
    public void Choosing_a_language_in_the_settings_rewrites_the_shown_labels_and_the_hidden_pages_read_it_when_they_open()
    {
        using var game = StartedGame.AtTheMenu();
        var page = game.Page!;
        page.ButtonSettingClick();
        game.Frames(settle);
        page.mesSetting!.GetComponent<MessageSetting>()!.ButtonLanguageClick();
        game.Frames(settle);
        var rows = page.listLanguageBox!.GetComponent<MessageListLanguage>()!.contentList!.GetComponentsInChildren<ButtonLanguage>();

        // Single throws if no row, or more than one, carries this index.
        rows.Single(row => row.indexLang == japanese).ClickButton();
        game.Frames(settle);

        Assert.Equal((Japanese(TextKey.menuTapToPlay), "JP-FontA"), (page.textTapToPlay!.Content, page.textTapToPlay.Font.Name));
        Assert.Equal(Japanese(TextKey.menuSetting), page.mesSetting.GetComponent<MessageSetting>()!.textTitle!.Content);
        page.mesSetting.GetComponent<MessageSetting>()!.ButtonCloseMessage();
        game.Frames(settle);
        // The shop is opened only after the change, so its labels must pick up the language on
        // opening.
        page.ButtonShopClick();
        game.Frames(settle);
        var shop = Modules.containShopItem!.GetComponent<PageShopItems>()!;
        Assert.Equal((Japanese(TextKey.menuPlay), "JP-FontA"), (shop.textPlay!.Content, shop.textPlay.Font.Name));
        Assert.Equal("JP-FontB", shop.textHoverboardNote!.Font.Name);
    }

    [Fact]
    public void A_shown_label_follows_a_language_change_on_the_next_frame_even_when_no_page_refreshes()
    {
        using var game = StartedGame.AtTheMenu();
        var page = game.Page!;

        // One frame is all the labels get, and no dialog or page is opened or closed in between.
        Modules.indexLanguage = japanese;
        game.Frames(1);

        Assert.Equal(Japanese(TextKey.menuShop), page.textButShop!.Content);
        Assert.Equal((Japanese(TextKey.menuGetFree), "JP-FontB"), (page.textNoteGetFree!.Content, page.textNoteGetFree.Font.Name));
    }
}

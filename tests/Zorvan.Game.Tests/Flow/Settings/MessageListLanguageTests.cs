/*
 * Checks the language list that the settings dialog opens: its rows, what choosing one changes,
 * and leaving it by the back key. xUnit builds a new instance for each test, so each gets its own
 * DialogScene, and OpenList brings it to the point where the rows can be read. Results are then
 * read from the static Modules values, the flushed store, the dialog texts and the main page's
 * counters. Those statics are shared, so the class joins the saved-data collection, whose tests
 * don't run in parallel.
 */
using Zorvan.Engine.Input;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Flow.Settings;

[Collection(SavedDataCollection.Name)]
public sealed class MessageListLanguageTests : IDisposable
{
    /// <summary>
    /// Serves both as the position among the rows and as the stored language index; the two agree
    /// because the rows carry 0 to 10 in order.
    /// </summary>
    private const int japanese = 7;
    private readonly DialogScene world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Goes through the settings dialog as a player would, then waits 30 frames (half a second) so
    /// that the list has opened before its rows are collected.
    /// </summary>
    private List<ButtonLanguage> OpenList()
    {
        DialogScene.DialogOf(world.Dialogs.Settings).Open();
        world.Dialogs.Settings.StartShowMessage();
        world.Dialogs.Settings.ButtonLanguageClick();
        world.Script.Frames(30);
        return world.Dialogs.Languages.contentList!.GetComponentsInChildren<ButtonLanguage>();
    }

    [Fact]
    public void Opening_the_list_twice_leaves_one_row_per_language_each_named_in_its_own_font()
    {
        OpenList();
        // The list is not closed in between, so rows added to the old ones instead of replacing
        // them would give 22 instead of 11.
        var rows = OpenList();

        Assert.Equal(Enumerable.Range(0, 11), rows.Select(r => r.indexLang));
        var names = rows.Select(r => r.SceneObject.Find("Name")!.GetComponent<Text>()!).ToList();
        Assert.Equal(AllLanguages.listLanguage, names.Select(n => n.Content));
        Assert.Equal("JP-FontA", names[japanese].Font.Name);
    }

    [Fact]
    public void Choosing_a_row_stores_the_language_refreshes_settings_pause_and_main_page_and_closes_the_list()
    {
        var rows = OpenList();
        // Pause is open with its texts already filled before the choice, so its later text proves
        // that a visible dialog is refreshed.
        DialogScene.DialogOf(world.Dialogs.Pause).Open();
        world.Dialogs.Pause.UpdateLanguages();

        rows[japanese].SceneObject.GetComponent<Button>()!.Click();
        world.Script.Frames(30);

        Assert.Equal((japanese, "JP"), (Modules.indexLanguage, (string)world.Game.Store.Flushed[SaveKeys.setLanguage]));
        Assert.Equal(("設定", "JP"), (world.Dialogs.Settings.textTitle!.Content, world.Dialogs.Settings.valueLanguage!.Content));
        Assert.Equal("JP-FontA", world.Dialogs.Settings.textTitle.Font.Name);
        Assert.Equal("ホーム", world.Dialogs.Pause.textGoHome!.Content);
        Assert.Equal(1, world.MainPage.LanguageRefreshes);
        Assert.False(world.Dialogs.Languages.SceneObject.ActiveSelf);
        Assert.True(world.Dialogs.Settings.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Choosing_the_current_language_still_stores_and_refreshes()
    {
        var rows = OpenList();
        // Taken after the list is open, so only a flush caused by the click can raise it.
        var flushes = world.Game.Store.FlushCount;

        rows[0].ClickButton();

        Assert.True(world.Game.Store.FlushCount > flushes);
        Assert.Equal(1, world.MainPage.LanguageRefreshes);
    }

    [Fact]
    public void The_back_key_closes_the_list_without_changing_the_language()
    {
        OpenList();
        // With the settings hidden, the list is the dialog left for Escape to act on.
        DialogScene.DialogOf(world.Dialogs.Settings).HideNow();

        world.Script.Press(Key.Escape).Frames(30);

        Assert.False(world.Dialogs.Languages.SceneObject.ActiveSelf);
        Assert.Equal((0, 0), (Modules.indexLanguage, world.MainPage.LanguageRefreshes));
    }
}

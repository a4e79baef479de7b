/*
 * Plays the shipped game from the menu or a run, presses Escape through the input script, and
 * checks which dialog is shown afterwards. PressEscape does the press and the wait for animations,
 * and Shown reads a dialog's state. Because Escape both closes dialogs and opens them, on the bare
 * menu the settings and in a run the pause dialog, each test also checks that one press did not do
 * a second thing.
 */
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Flow.Widgets;

/// <summary>Escape through the shipped game: one press acts once, on the topmost dialog only.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class BackKeyTests
{
    /// <summary>Frames an OS-level press of about 80 ms is held.</summary>
    private const int heldPress = 5;
    /// <summary>Frames a dialog's open or close animation takes, with room to spare.</summary>
    private const int settle = 30;

    /// <summary>
    /// Ticks one frame fewer than asked between Hold and Release, so the default of 1 adds none
    /// there. The settle frames after the release let a dialog finish opening or closing, so
    /// callers can check at once.
    /// </summary>
    private static void PressEscape(StartedGame game, int frames = 1)
    {
        game.Input.Hold(Key.Escape);
        game.Frames(frames - 1);
        game.Input.Release(Key.Escape).Frames(settle);
    }

    /// <summary>
    /// A missing dialog, or an object without a DialogBox, counts as not shown instead of throwing.
    /// </summary>
    private static bool Shown(SceneObject? dialog) => dialog?.GetComponent<DialogBox>() is { IsShown: true };

    /// <summary>
    /// The longer press spans several frames, so a game that acted on the key being down, not on
    /// its going down, would pause and resume within one press.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(heldPress)]
    public void Escape_in_a_run_pauses_and_the_next_escape_resumes_through_the_countdown(int framesHeld)
    {
        using var game = StartedGame.AtTheMenu();
        game.TapAndRun();
        var page = game.Page!;

        PressEscape(game, framesHeld);
        Assert.True(Shown(page.mesPauseGame), "the pause dialog is shown");
        Assert.False(page.mesCountTime!.ActiveSelf, "the same press started the resume countdown");
        Assert.Equal(0f, game.Scene.Time.TimeScale);

        PressEscape(game, framesHeld);
        Assert.False(Shown(page.mesPauseGame));
        Assert.True(page.mesCountTime.ActiveSelf);
        // Exactly one live clone: a countdown started twice by the same press would leave a second
        // one.
        Assert.Single(page.mesCountTime.Children, child => child.Name.EndsWith("(Clone)", StringComparison.Ordinal) && !child.IsDestroyed);
    }

    [Fact]
    public void Escape_closes_the_language_list_then_the_settings_then_opens_them_again()
    {
        using var game = StartedGame.AtTheMenu();
        var page = game.Page!;

        PressEscape(game);
        Assert.True(Shown(page.mesSetting));
        page.mesSetting!.GetComponent<Zorvan.Game.Flow.Settings.MessageSetting>()!.ButtonLanguageClick();
        game.Frames(settle);
        Assert.True(Shown(page.listLanguageBox));

        PressEscape(game);
        Assert.False(Shown(page.listLanguageBox));
        Assert.True(Shown(page.mesSetting), "the language list closes only itself");

        PressEscape(game);
        Assert.False(Shown(page.mesSetting));
        // Needed because Escape on the bare menu opens the settings: the closing press, if passed
        // on, would open them again.
        Assert.True(page.CheckNoMessageShow(), "the press that closed the settings opened nothing");

        PressEscape(game);
        Assert.True(Shown(page.mesSetting));
    }

    /// <summary>
    /// Each name needs its own arm in the switch below; one without it falls to the default arm and
    /// would test the rate dialog again.
    /// </summary>
    public static TheoryData<string> MenuDialogs => ["missions", "challenge", "rate"];

    [Theory]
    [MemberData(nameof(MenuDialogs))]
    public void Escape_closes_the_dialogs_of_the_menu_and_nothing_more(string which)
    {
        using var game = StartedGame.AtTheMenu();
        var page = game.Page!;
        // The dialog is read before its button is clicked, so it must already exist on the page
        // while hidden. The cast gives the arms a common delegate type.
        var (open, dialog) = which switch
        {
            "missions" => ((Action)page.ButtonMissionsClick, page.missionsBox),
            "challenge" => (page.ButtonChallengeClick, page.challengeBox),
            _ => (page.ButtonRateClick, page.rateBox),
        };
        open();
        game.Frames(settle);
        Assert.True(Shown(dialog), $"the {which} dialog opened");

        PressEscape(game);

        Assert.False(Shown(dialog));
        Assert.True(page.CheckNoMessageShow(), "the press went on to the menu");
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }
}

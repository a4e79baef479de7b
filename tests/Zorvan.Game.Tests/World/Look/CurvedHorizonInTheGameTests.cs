/*
 * Plays the whole game through StartedGame and reads the horizon from the scene's RenderSettings,
 * using the same buttons a player would press. One test goes from the menu into a run and flips
 * the switch twice through the pause dialog; the other flips it in one game and looks for the
 * choice in a second game built on the same stored preferences. Switch leaves the game paused with
 * the settings open, so Resume has to follow before the run can go on.
 */
using Zorvan.Engine.Rendering;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.World.Look;

/// <summary>The curved horizon of the shipped game: it sways while running, and the settings' switch straightens or bends it at once.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class CurvedHorizonInTheGameTests
{
    private const int swayFrames = 120;

    [Fact]
    public void The_horizon_sways_in_the_run_and_the_switch_in_the_pause_settings_straightens_and_bends_it_at_once()
    {
        using var game = new StartedGame(seed: 9);
        game.RunToMenu();
        Modules.gameGuide = false;
        var look = RenderSettings.Of(game.Scene);
        // The pose on the menu is the yardstick: it must be bent already, yet stay the same for as
        // long as the menu is shown.
        var resting = Bend(look);
        Assert.True(look.BendX > 0f, "the track bends down towards the horizon on the menu");
        game.Frames(swayFrames);
        Assert.Equal(resting, Bend(look));

        game.TapAndRun();
        game.Frames(swayFrames);
        Assert.NotEqual(resting, Bend(look));

        Switch(game);
        Assert.Equal(0, Modules.curvedHorizon);
        // The default tuple is four zeros, a flat world. It is read before Resume, so the switch
        // has to act while the game is still paused.
        Assert.Equal(default, Bend(look));
        Resume(game);
        game.Frames(swayFrames);
        Assert.Equal(default, Bend(look));

        Switch(game);
        Assert.Equal(1, Modules.curvedHorizon);
        // Taken during the pause as well, so any difference after Resume comes from the sway
        // having started again and not from the switch.
        var bentAgain = Bend(look);
        Assert.True(look.BendX > 0f, "the switch bends the track again at once");
        Resume(game);
        game.Frames(swayFrames);
        Assert.NotEqual(bentAgain, Bend(look));
    }

    [Fact]
    public void A_horizon_switched_off_stays_flat_after_a_restart_until_the_menu_settings_switch_it_on()
    {
        var store = new Save.RecordingPreferenceStore();
        // The block ends the first game before the second is created. Only what the preference
        // store kept is handed on, through AfterRestart.
        using (var first = new StartedGame(store))
        {
            first.RunToMenu();
            first.Page!.ButtonSettingClick();
            first.Frames(2);
            first.Page.mesSetting!.GetComponent<MessageSetting>()!.ButtonCurvedHorizon();
        }

        using var game = new StartedGame(store.AfterRestart());
        game.RunToMenu();
        Modules.gameGuide = false;
        var look = RenderSettings.Of(game.Scene);
        Assert.Equal(0, Modules.curvedHorizon);
        Assert.Equal(default, Bend(look));

        game.Page!.ButtonSettingClick();
        game.Frames(2);
        var settings = game.Page.mesSetting!.GetComponent<MessageSetting>()!;
        settings.ButtonCurvedHorizon();
        Assert.True(look.BendX > 0f, "the switch bends the track at once");
        var bent = Bend(look);
        // No pause dialog lies under the settings on the menu, so closing them and waiting is
        // enough here and Resume is not used.
        settings.ButtonCloseMessage();
        game.Frames(30);
        game.TapAndRun();
        game.Frames(swayFrames);
        Assert.NotEqual(bent, Bend(look));
    }

    /// <summary>
    /// A tuple compares by value, so one assertion covers all four numbers and a change in any one
    /// of them counts as sway.
    /// </summary>
    private static (float, float, float, float) Bend(RenderSettings look) => (look.BendX, look.BendY, look.BiasX, look.BiasY);

    /// <summary>Pause, open the settings from the pause dialog and press the curved-horizon switch.</summary>
    private static void Switch(StartedGame game)
    {
        var page = game.Page!;
        page.ButtonPauseGameClick();
        // The dialogs are given two frames after each click before their components are looked up
        // and pressed.
        game.Frames(2);
        page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonSettingClick();
        game.Frames(2);
        var settings = page.mesSetting!.GetComponent<MessageSetting>()!;
        settings.ButtonCurvedHorizon();
    }

    /// <summary>Close the settings and the pause dialog and wait out the countdown.</summary>
    private static void Resume(StartedGame game)
    {
        var page = game.Page!;
        page.mesSetting!.GetComponent<MessageSetting>()!.ButtonCloseMessage();
        // The settings were opened on top of the pause dialog, so they are closed first and given
        // 30 frames before the dialog below is pressed.
        game.Frames(30);
        page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonCloseClick();
        // Time stands still until the countdown is over. Returning earlier would let the callers
        // count their sway frames while nothing moves.
        game.RunUntil(() => game.Scene.Time.TimeScale > 0f, "the countdown after the pause");
    }
}

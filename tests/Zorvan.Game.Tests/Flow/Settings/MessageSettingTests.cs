/*
 * Drives the settings dialog by calling its button methods directly and checks each option in up
 * to four places: the flushed store, the Modules value, the text or icon shown, and the object or
 * sound it governs. Every test first calls Open, which shows the dialog and clears the sound of
 * opening it, so that Clicked afterwards reports only what the test caused. The last test goes
 * through the key input instead, to check which of two stacked dialogs a back press closes.
 */
using Zorvan.Engine.Input;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Flow.Settings;

[Collection(SavedDataCollection.Name)]
public sealed class MessageSettingTests : IDisposable
{
    private readonly DialogScene world = new();

    private Zorvan.Game.Flow.Settings.MessageSetting Setting => world.Dialogs.Settings;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The closing Clicked call is there for its side effect: it stops the effect player, so a
    /// sound from opening can't be taken for a button click.
    /// </summary>
    private void Open()
    {
        DialogScene.DialogOf(Setting).Open();
        Setting.StartShowMessage();
        world.Script.Frames(30);
        world.Clicked();
    }

    /// <summary>
    /// Settings are stored as text, so numbers are compared as "0" or "26"; a value stored as
    /// another type would fail the cast.
    /// </summary>
    private string Flushed(string key) => (string)world.Game.Store.Flushed[key];

    [Fact]
    public void Every_toggle_takes_effect_shows_its_new_value_and_is_stored_at_once()
    {
        Open();

        Assert.Equal(("musicOn", "soundOn"), (Setting.iconVolumeBG!.Sprite!.Name, Setting.iconVolumeAT!.Sprite!.Name));
        Setting.ButtonVolumeBGClick();
        Assert.Equal(("0", "Off", "musicOff"), (Flushed(SaveKeys.volumeBackground), Setting.valueVolumeBG!.Content, Setting.iconVolumeBG.Sprite!.Name));
        Setting.ButtonCountryEnemy();
        Assert.Equal(("0", "Friend"), (Flushed(SaveKeys.countryEnemy), Setting.valueCountryEnemy!.Content));
        Setting.ButtonCurvedHorizon();
        Assert.Equal(("0", "Off", false), (Flushed(SaveKeys.curvedHorizon), Setting.valueCurvedHorizon!.Content, world.CurvedHorizon.ActiveSelf));
        // Switched back on so that the values before the restart are mixed: a restart that gave
        // all zeros or all ones would fail the last check.
        Setting.ButtonCurvedHorizon();
        Assert.Equal(("1", true), (Flushed(SaveKeys.curvedHorizon), world.CurvedHorizon.ActiveSelf));
        Setting.ButtonVolumeATClick();
        Assert.Equal(("0", "Off", "soundOff"), (Flushed(SaveKeys.volumeAction), Setting.valueVolumeAT!.Content, Setting.iconVolumeAT.Sprite!.Name));

        world.Game.Restart();
        Assert.Equal((0, 0, 1, 0), (Modules.volumeBackground, Modules.countryEnemy, Modules.curvedHorizon, Modules.volumeAction));
    }

    [Fact]
    public void The_effect_level_cycles_high_low_medium_high_storing_each_step()
    {
        Open();
        var seen = new List<string>();
        // The stored number counts down and wraps while the level starts at 0, High: 0 to 2, 2 to
        // 1, 1 to 0. Three clicks therefore cover the whole cycle.
        for (var i = 0; i < 3; i++)
        {
            Setting.ButtonReducedEffects();
            seen.Add($"{Flushed(SaveKeys.reducedEffect)} {Setting.valueReducedEffect!.Content}");
        }

        Assert.Equal(["2 Low", "1 Medium", "0 High"], seen);
    }

    [Fact]
    public void The_sensitivity_slider_stores_each_change_silently_as_a_whole_percentage()
    {
        Open();
        Assert.Equal(0.6f, Setting.sliderSensitivity!.Value);

        // 0.255 is 25.5 percent and is stored as 26, so the value is rounded; cutting off the
        // fraction would give 25.
        Setting.sliderSensitivity.Value = 0.255f;
        Assert.Equal("26", Flushed(SaveKeys.sensitivity));
        Setting.sliderSensitivity.Value = 0.9f;

        Assert.Equal((90, "90"), (Modules.valueSensitivity, Flushed(SaveKeys.sensitivity)));
        // Covers both slider changes, since nothing has cleared the player since Open.
        Assert.False(world.Clicked());
    }

    [Fact]
    public void Switching_sounds_off_is_silent_and_switching_them_on_clicks()
    {
        Open();

        // The new value decides about the click sound: the press that switches sounds off is
        // already silent, and the one that switches them on is already heard.
        Setting.ButtonVolumeATClick();
        Assert.False(world.Clicked());
        Setting.ButtonVolumeATClick();
        Assert.True(world.Clicked());
    }

    [Fact]
    public void The_music_restarts_on_the_main_camera_at_the_new_volume()
    {
        Open();
        var camera = world.Scene.Roots.First(o => o.Name == "MainCamera");

        Setting.ButtonVolumeBGClick();
        // Looked up only after the click, because DialogScene itself puts no AudioSource on the
        // camera. At volume 0 the music still plays; it is muted, not stopped.
        var music = camera.GetComponent<Zorvan.Engine.Audio.AudioSource>()!;
        Assert.Equal((0f, true), (music.Volume, music.IsPlaying));
        Setting.ButtonVolumeBGClick();
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void The_sky_row_shows_off_by_default()
    {
        Open();

        Assert.Equal("Off", Setting.valueSkyEffect!.Content);
    }

    [Fact]
    public void A_back_press_closes_the_language_list_alone_and_the_next_one_the_settings_under_it()
    {
        Open();
        Setting.ButtonLanguageClick();
        world.Script.Frames(30);
        Assert.True(DialogScene.DialogOf(world.Dialogs.Languages).IsShown);

        // Settings lie open under the list, so a press that reached both dialogs would fail the
        // IsShown check below.
        world.Script.Press(Key.Escape).Frames(30);
        Assert.False(world.Dialogs.Languages.SceneObject.ActiveSelf);
        Assert.True(DialogScene.DialogOf(Setting).IsShown);

        world.Script.Press(Key.Escape).Frames(30);
        Assert.False(Setting.SceneObject.ActiveSelf);
    }
}

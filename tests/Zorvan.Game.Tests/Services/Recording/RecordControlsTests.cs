/*
 * Checks the record, share and play-video buttons over a fake recorder that notes the calls it
 * receives. The test decides when the recorder becomes ready, when a video file is complete and
 * when its upload ends. Stopping a recording and having a complete video are separate events, and
 * the share and play buttons depend on the second. The recorder has to be made ready before the
 * game is created, which RunWithRecorder does for most of the tests.
 */
using Zorvan.Engine.Recording;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Services.Recording;

/// <summary>The main page's record controls and the share buttons over a recorder the test drives.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class RecordControlsTests
{
    private readonly FakeRecordingKit kit = new();

    [Fact]
    public void Record_pause_resume_and_stop_step_the_state_and_the_icon_colour()
    {
        using var game = RunWithRecorder(ready: true);
        var page = game.Page!;
        var steps = new List<(StatusRecord Status, bool Red)>();
        // The record button is pressed three times and means start, pause and resume in turn; stop
        // has its own button. The icon is red just in the two steps where the status is on.
        foreach (var press in new Action[] { page.ButtonRecord, page.ButtonRecord, page.ButtonRecord, page.ButtonStopRecord })
        {
            press();
            steps.Add((page.statusRecord, page.imgRecordIcon!.Color == page.colorRecordStart));
        }

        Assert.Equal([(StatusRecord.on, true), (StatusRecord.paused, false), (StatusRecord.on, true), (StatusRecord.off, false)], steps);
        Assert.Equal(["start", "pause", "resume", "stop"], kit.Calls);
        // Nothing is being recorded now, so the press must not reach the recorder and the count
        // stays at four.
        page.ButtonStopRecord();
        Assert.Equal(4, kit.Calls.Count);
    }

    [Fact]
    public void Where_the_recorder_is_never_ready_every_button_does_nothing_and_sharing_stays_disabled()
    {
        using var game = RunWithRecorder(ready: false);
        var page = game.Page!;
        page.ButtonRecord();
        page.ButtonStopRecord();
        // Even a completed video changes nothing here: without a ready recorder, the upload press
        // below must not lead to a share call.
        kit.CompleteVideo();
        page.ButtonUploadVideo(null);

        Assert.Empty(kit.Calls);
        Assert.Equal(StatusRecord.off, page.statusRecord);
        Assert.Equal(page.colorRecordStop, page.imgRecordIcon!.Color);
    }

    [Fact]
    public void A_crash_stops_the_recording_and_the_save_me_share_button_follows_the_complete_video_until_it_is_uploaded()
    {
        using var game = RunWithRecorder(ready: true);
        var page = game.Page!;
        page.ButtonRecord();
        var share = Modules.mesSaveMeBox!.GetComponent<MessageSaveMe>()!.butShareVideo!;

        // Sets the state of a crashed run by hand and opens the save-me box directly, so the test
        // needs no real collision.
        Modules.statusGame = StatusGame.over;
        Modules.mainCharacter!.GetComponent<Zorvan.Game.Runner.Hero.HeroController>()!.ShowBoxSaveMe();
        Assert.Equal("stop", kit.Calls[^1]);
        Assert.Equal(StatusRecord.off, page.statusRecord);
        Assert.False(Usable(share), "the file is still being written");

        kit.CompleteVideo();
        // The button is brought up to date by this call; the completed video alone is not relied
        // on to do it.
        Modules.SetStatusButShareVideo(share);
        Assert.True(Usable(share));
        share.GetComponent<Engine.UI.Button>()!.Click();
        Assert.Equal("share", kit.Calls[^1]);
        Assert.Equal(AllLanguages.GetText(TextKey.notifiTitle, Modules.indexLanguage), kit.SharedMetadata!["name"]);
        Assert.Equal(Modules.totalScore.ToString(System.Globalization.CultureInfo.InvariantCulture), kit.SharedMetadata["score"]);

        // An uploaded video no longer counts as waiting, so the same refresh now turns the button
        // off.
        kit.CompleteUpload();
        Modules.SetStatusButShareVideo(share);
        Assert.False(Usable(share));
    }

    /// <summary>
    /// What has become of the recording after the run. None means that it was stopped but no
    /// complete file was reported, and Uploaded means that it was completed first and then sent.
    /// </summary>
    public enum VideoAfterRun { None, Complete, Uploaded }

    [Theory]
    [InlineData(false, VideoAfterRun.None)]
    [InlineData(true, VideoAfterRun.None)]
    [InlineData(true, VideoAfterRun.Complete)]
    [InlineData(true, VideoAfterRun.Uploaded)]
    public void The_menu_play_button_is_usable_and_plays_once_only_while_a_complete_video_waits(bool ready, VideoAfterRun video)
    {
        if (ready)
            kit.BecomeReady();
        using var game = new StartedGame(recording: kit);
        game.RunToMenu();
        var page = game.Page!;
        var play = page.butPlayVideo!;
        Assert.Same(page.butShareVideo!.Parent, play.Parent);
        Assert.False(Usable(play), "no video yet");
        // A click on an unusable button. The play calls are counted at the end over the whole
        // test, so the expected 1 or 0 also proves that this click did nothing.
        play.GetComponent<Engine.UI.Button>()!.Click();

        Modules.gameGuide = false;
        game.TapAndRun();
        page.ButtonRecord();
        Modules.statusGame = StatusGame.over;
        Modules.mainCharacter!.GetComponent<Zorvan.Game.Runner.Hero.HeroController>()!.ShowBoxSaveMe();
        if (video != VideoAfterRun.None)
            kit.CompleteVideo();
        // Reached after CompleteVideo has already run, because an upload needs a complete video.
        if (video == VideoAfterRun.Uploaded)
            kit.CompleteUpload();
        // Home from the results, as its button does.
        page.ResetGame();
        game.RunToMenu();

        // A file that is missing, or already uploaded, leaves nothing to play, so of the four
        // cases one enables the button.
        var available = video == VideoAfterRun.Complete;
        Assert.Equal(available, Usable(play));
        Assert.Equal(Usable(page.butShareVideo), Usable(play));
        play.GetComponent<Engine.UI.Button>()!.Click();
        Assert.Equal(available ? 1 : 0, kit.Calls.Count(call => call == "play"));
    }

    /// <summary>
    /// Ends with the hero running and the recorder's call list cleared, so the tests see the calls
    /// made by their own presses and not those from the start-up.
    /// </summary>
    private StartedGame RunWithRecorder(bool ready)
    {
        if (ready)
            kit.BecomeReady();
        var game = new StartedGame(recording: kit);
        game.RunToMenu();
        Modules.gameGuide = false;
        game.TapAndRun();
        kit.Calls.Clear();
        return game;
    }

    private static bool Usable(Engine.Scene.SceneObject button) => button.GetComponent<Engine.UI.Button>()!.Interactable;
}

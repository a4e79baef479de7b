using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Services.Recording;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// The recording controls of the run: record, pause and resume on one button whose icon shows the state, and stop.
public sealed partial class PageMainGame
{
    public const int recordOff = 0, recordOn = 1, recordPaused = 2;

    /// <summary>Icon of the record button.</summary>
    public Image? imgRecordIcon;
    /// <summary>Icon colour while recording.</summary>
    public Color colorRecordStart = Color.FromHex("#FF3B3B");
    /// <summary>Icon colour when not recording or paused.</summary>
    public Color colorRecordStop = Color.White;
    /// <summary>0 not recording, 1 recording, 2 paused.</summary>
    public int statusRecord;
    /// <summary>The menu's button that opens the last video in the system's player.</summary>
    public SceneObject? butPlayVideo;

    public void ButtonRecord()
    {
        if (Recorder.Instance is not { } recorder)
            return;
        switch (statusRecord)
        {
            case recordOff when recorder.StartRecord():
                SetRecordState(recordOn);
                break;
            case recordOn when recorder.PauseRecord():
                SetRecordState(recordPaused);
                break;
            case recordPaused when recorder.ResumeRecord():
                SetRecordState(recordOn);
                break;
        }
    }

    /// <summary>Stops any recording; also called when a run resets, the save-me box opens and an online race stops.</summary>
    /// <summary><see cref="ButtonStopRecord"/> on the game's main page: a crash or the stop of a race ends the recording.</summary>
    public static void StopRecordingOfTheGame() => Modules.containMainGame?.GetComponent<PageMainGame>()?.ButtonStopRecord();

    public void ButtonStopRecord()
    {
        if (Recorder.Instance?.StopRecord() == true)
            SetRecordState(recordOff);
    }

    /// <summary>A video-share button (passing itself): shares the last video, or shows itself disabled when there is none.</summary>
    public void ButtonUploadVideo(SceneObject? button) => WithVideo(button, recorder =>
    {
        if (recorder.ShareRecord())
            SetRecordState(recordOff);
    });

    /// <summary>The play button: opens the last video, or shows itself disabled when there is none.</summary>
    public void ButtonPlayVideo() => WithVideo(butPlayVideo, static recorder => recorder.PlayRecord());

    // Play follows the recorder exactly as share does.
    private void RefreshVideoButtons()
    {
        Modules.SetStatusButShareVideo(butShareVideo);
        Modules.SetStatusButShareVideo(butPlayVideo);
    }

    private static void WithVideo(SceneObject? button, Action<Recorder> use)
    {
        if (Recorder.Instance is { isAvailableVideo: true } recorder)
            use(recorder);
        else
            button?.GetComponent<ButtonStatus>()?.Disable();
    }

    private void SetRecordState(int status)
    {
        statusRecord = status;
        imgRecordIcon?.Color = status == recordOn ? colorRecordStart : colorRecordStop;
    }
}

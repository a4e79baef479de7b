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
    /// <summary>Icon of the record button.</summary>
    public Image? imgRecordIcon;
    /// <summary>Icon colour while recording.</summary>
    public Color colorRecordStart = Color.FromHex("#FF3B3B");
    /// <summary>Icon colour when not recording or paused.</summary>
    public Color colorRecordStop = Color.White;
    public StatusRecord statusRecord;
    /// <summary>The menu's button that opens the last video in the system's player.</summary>
    public SceneObject? butPlayVideo;

    public void ButtonRecord()
    {
        if (Recorder.Instance is not { } recorder)
            return;
        switch (statusRecord)
        {
            case StatusRecord.off when recorder.StartRecord():
                SetRecordState(StatusRecord.on);
                break;
            case StatusRecord.on when recorder.PauseRecord():
                SetRecordState(StatusRecord.paused);
                break;
            case StatusRecord.paused when recorder.ResumeRecord():
                SetRecordState(StatusRecord.on);
                break;
        }
    }

    /// <summary><see cref="ButtonStopRecord"/> on the game's main page: a crash or the stop of a race ends the recording.</summary>
    public static void StopRecordingOfTheGame() => Modules.containMainGame?.GetComponent<PageMainGame>()?.ButtonStopRecord();

    public void ButtonStopRecord()
    {
        if (Recorder.Instance?.StopRecord() == true)
            SetRecordState(StatusRecord.off);
    }

    /// <summary>A video-share button (passing itself): shares the last video, or shows itself disabled when there is none.</summary>
    public void ButtonUploadVideo(SceneObject? button) => WithVideo(button, recorder =>
    {
        if (recorder.ShareRecord())
            SetRecordState(StatusRecord.off);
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

    private void SetRecordState(StatusRecord status)
    {
        statusRecord = status;
        imgRecordIcon?.Color = status == StatusRecord.on ? colorRecordStart : colorRecordStop;
    }
}

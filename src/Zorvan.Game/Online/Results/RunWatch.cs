using System.Collections;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Replays;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

/// <summary>
/// Watching a board's verified run: fetches the row's recording from the score service, with the loading word over
/// the boards while it comes, and hands it to the host's viewer, which plays it and brings the player back to this
/// page. A recording that cannot be fetched or read, or that this game's rules cannot play, says so for a moment.
/// </summary>
public sealed class RunWatch : Component
{
    /// <summary>Where the service serves a verified run's recording, by its id, under its base address.</summary>
    public const string recordingsPath = "recordings/";
    private const float messageSeconds = 3f;

    public IRunViewer? viewer;
    /// <summary>The loading word while a recording comes, and the message when it cannot be watched.</summary>
    public TextLoading? status;

    private Action? hideStatus;

    /// <summary>The host can play a recording (a window; none headless).</summary>
    public bool CanWatch => viewer is not null;

    /// <summary>True from a tap until its recording is handed on or given up; further taps wait for it.</summary>
    public bool Loading { get; private set; }

    /// <summary>Fetches and plays the recording of <paramref name="recordingId"/>.</summary>
    public void Watch(string recordingId)
    {
        if (viewer is null || Loading || BoardRow.RecordingId(recordingId) is null)
            return;
        CancelInvoke();
        Loading = true;
        if (status is not null)
        {
            status.SceneObject.SetActive(true);
            status.CallStart();
        }
        StartRoutine(Fetch(recordingId));
    }

    protected override void Awake() => hideStatus = HideStatus;

    // Leaving the page gives up a fetch: its answer would start a replay the player no longer waits for.
    protected override void OnDisable()
    {
        StopAllRoutines();
        CancelInvoke();
        Loading = false;
        HideStatus();
    }

    private IEnumerator Fetch(string recordingId)
    {
        var request = WebClient.For(Scene).GetText(Modules.linkServer + recordingsPath + recordingId);
        yield return ScoreServiceWait.ForAnswer(request, Modules.requestTime, Modules.maxTime);
        Loading = false;
        if (Read(request) is { } recording && RunReplay.Supports(recording))
        {
            HideStatus();
            viewer!.Watch(recording);
            yield break;
        }
        status?.ShowMessage(TextKey.watchUnavailable);
        Invoke(hideStatus!, messageSeconds);
    }

    /// <summary>The recording a finished request brought; null for a failed or unreadable one. A request still running is given up.</summary>
    internal static RunRecording? Read(WebRequest request)
    {
        if (!request.IsDone)
        {
            request.Abort();
            return null;
        }
        if (!request.Succeeded)
            return null;
        try
        {
            return RunRecording.FromBytes(request.Bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private void HideStatus() => status?.SceneObject.SetActive(false);
}

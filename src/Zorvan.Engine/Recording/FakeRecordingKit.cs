/*
 * Keeps a recorder's state and a call log in memory, without making any video. Start, Stop, Pause
 * and Resume log and set flags through Do; events are raised only by BecomeReady, CompleteVideo
 * and CompleteUpload, so stopping alone completes nothing.
 */
using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Recording;

/// <summary>A recorder for tests: ready when the test says so, and a video completes or uploads when the test says so.</summary>
public sealed class FakeRecordingKit : IRecordingKit
{
    public bool IsReady { get; private set; }
    public bool IsRecording { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Every call the game made, in order ("start", "pause", …).</summary>
    public List<string> Calls { get; } = [];
    public IReadOnlyDictionary<string, string>? SharedMetadata { get; private set; }
    public RenderPicture? ThumbnailTarget { get; private set; }

    public event Action<bool>? ReadinessChanged;
    public event Action? VideoCompleted;
    public event Action? UploadCompleted;

    public void BecomeReady(bool ready = true)
    {
        // Set before the event, so a handler reading IsReady sees the new value; the event fires
        // even when the value is unchanged.
        IsReady = ready;
        ReadinessChanged?.Invoke(ready);
    }

    public void CompleteVideo() => VideoCompleted?.Invoke();

    public void CompleteUpload() => UploadCompleted?.Invoke();

    public void Start() => Do("start", () => (IsRecording, IsPaused) = (true, false));

    public void Stop() => Do("stop", () => (IsRecording, IsPaused) = (false, false));

    public void Pause() => Do("pause", () => IsPaused = true);

    public void Resume() => Do("resume", () => IsPaused = false);

    public void TakeThumbnail() => Calls.Add("thumbnail");

    /// <summary>
    /// Not logged in Calls; only the property shows it.
    /// </summary>
    public void SetThumbnailTarget(RenderPicture? target) => ThumbnailTarget = target;

    public void PlayLast() => Calls.Add("play");

    public void Share(IReadOnlyDictionary<string, string> metadata)
    {
        Calls.Add("share");
        // Holds the caller's dictionary itself, so later changes to it show here.
        SharedMetadata = metadata;
    }

    private void Do(string call, Action change)
    {
        Calls.Add(call);
        change();
    }
}

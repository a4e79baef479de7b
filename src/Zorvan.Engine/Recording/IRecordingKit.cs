using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Recording;

/// <summary>
/// Records the game's screen into a video. Only the last video is kept; events arrive on the scene's thread.
/// A kit that is never ready (no window, no encoder) makes every operation do nothing.
/// </summary>
public interface IRecordingKit
{
    bool IsReady { get; }

    bool IsRecording { get; }

    bool IsPaused { get; }

    /// <summary>Recording became possible (true) or impossible (false).</summary>
    event Action<bool>? ReadinessChanged;

    /// <summary>The last recording's video file is complete and can be played and shared.</summary>
    event Action? VideoCompleted;

    /// <summary>The last shared video finished uploading.</summary>
    event Action? UploadCompleted;

    void Start();

    void Stop();

    void Pause();

    void Resume();

    /// <summary>Makes the thumbnail picture of the last video again.</summary>
    void TakeThumbnail();

    /// <summary>The picture the thumbnail is drawn into, or none.</summary>
    void SetThumbnailTarget(RenderPicture? target);

    /// <summary>Opens the last video in the system's video player.</summary>
    void PlayLast();

    /// <summary>Uploads the last video with <paramref name="metadata"/> ("name", "score").</summary>
    void Share(IReadOnlyDictionary<string, string> metadata);
}

using System.Globalization;
using Zorvan.Engine.Recording;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Services.Recording;

/// <summary>
/// The gameplay recorder over the host's recording kit. Each operation says whether it did something; without a
/// kit, or while the kit is not ready (headless, no encoder), none does anything.
/// </summary>
public sealed class Recorder : Component
{
    public static Recorder? Instance { get; private set; }

    public IRecordingKit? kit;
    /// <summary>The kit reported that recording is possible here.</summary>
    public bool isEnable;
    /// <summary>A complete video is there to play and share, and has not been uploaded since.</summary>
    public bool isAvailableVideo;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (kit is null)
            return;
        kit.ReadinessChanged += ready =>
        {
            isEnable = ready;
            ServiceLog.Write($"recording: {(ready ? "ready" : "not possible")}");
        };
        // Only a complete file counts as a video: one still being written cannot be played or shared.
        kit.VideoCompleted += () =>
        {
            isAvailableVideo = true;
            ServiceLog.Write("recording: video complete");
        };
        kit.UploadCompleted += () =>
        {
            isAvailableVideo = false;
            ServiceLog.Write("recording: upload complete");
        };
        isEnable = kit.IsReady;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>For a fresh registry: no recorder until a stage attaches one.</summary>
    internal static void ResetInstance() => Instance = null;

    public bool StartRecord() => Do(kit is { IsRecording: false }, static k => k.Start());

    public bool StopRecord() => Do(kit is { IsRecording: true }, static k => k.Stop());

    public bool PauseRecord() => Do(kit is { IsRecording: true, IsPaused: false }, static k => k.Pause());

    public bool ResumeRecord() => Do(kit is { IsRecording: true, IsPaused: true }, static k => k.Resume());

    public bool TakeThumbnail() => Do(true, static k => k.TakeThumbnail());

    public bool PlayRecord() => Do(isAvailableVideo, static k => k.PlayLast());

    public bool ShareRecord() => Do(isAvailableVideo, static k => k.Share(new Dictionary<string, string>
    {
        ["name"] = AllLanguages.GetText(TextKey.notifiTitle, Modules.indexLanguage),
        ["score"] = Modules.totalScore.ToString(CultureInfo.InvariantCulture),
    }));

    public void SetThumbnail(RenderPicture? texture)
    {
        if (isEnable)
            kit?.SetThumbnailTarget(texture);
    }

    private bool Do(bool allowed, Action<IRecordingKit> operation)
    {
        if (!isEnable || !allowed || kit is null)
            return false;
        operation(kit);
        return true;
    }
}

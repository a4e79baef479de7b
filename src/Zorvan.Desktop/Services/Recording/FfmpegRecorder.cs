using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Device;
using Zorvan.Engine.Recording;
using Zorvan.Engine.Rendering;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Desktop.Services.Recording;

/// <summary>
/// The desktop's screen recorder: the window's frames at a fixed rate, encoded by ffmpeg off the game's thread into
/// the profile's "videos/last.mp4" (only the last video is kept; it replaces the old one once it is complete), with a
/// PNG thumbnail; played by the system's video player and shared by upload to the game server. Ready only with a
/// window and ffmpeg; headless it is never ready.
/// </summary>
internal sealed class FfmpegRecorder : IRecordingKit, IDisposable
{
    /// <summary>Frames per second of the video.</summary>
    public const int FrameRate = 30;
    /// <summary>Most frames of the video one drawn frame may stand for, when the window fell behind the video's rate (half a second).</summary>
    private const int MaxCopies = FrameRate / 2;
    /// <summary>Most frames of the video a copied frame stands for when the encoder was behind: two seconds.</summary>
    private const int MaxHeldCopies = 2 * FrameRate;
    private static readonly TimeSpan frameInterval = TimeSpan.FromSeconds(1.0 / FrameRate);

    private readonly VideoFiles files;
    private readonly string? ffmpegPath;
    private readonly Func<string> uploadAddress;
    private readonly IDeviceServices device;
    private readonly Action<string> report;
    /// <summary>Hands a file to the system's program for it (the video player).</summary>
    private readonly Action<string> openFile;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private SceneWorld? scene;
    private FfmpegEncoder? encoder;
    private Task? finishing;
    private (int Width, int Height) size;
    private TimeSpan nextFrame;
    /// <summary>Clock time recorded so far (pauses left out), and when the current stretch began.</summary>
    private TimeSpan recorded, stretchStart;
    /// <summary>Video frames of drawn frames dropped while the encoder was behind, shown by the next frame copied.</summary>
    private int heldCopies;
    private RenderPicture? thumbnailTarget;
    private bool windowAttached;

    public FfmpegRecorder(string profileFolder, string? ffmpegPath, Func<string> uploadAddress, IDeviceServices device, Action<string> report,
        Action<string> openFile)
    {
        this.openFile = openFile;
        this.device = device;
        files = new VideoFiles(profileFolder);
        this.ffmpegPath = ffmpegPath;
        this.uploadAddress = uploadAddress;
        this.report = report;
    }

    public bool IsReady => windowAttached && ffmpegPath is not null && finishing is null;
    public bool IsRecording => encoder is not null;
    public bool IsPaused { get; private set; }

    public event Action<bool>? ReadinessChanged;
    public event Action? VideoCompleted;
    public event Action? UploadCompleted;

    /// <summary>ffmpeg on the PATH, or null.</summary>
    public static string? FindFfmpeg() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "ffmpeg")).FirstOrDefault(File.Exists);

    /// <summary>The scene the recorder's events are delivered on.</summary>
    public void AttachScene(SceneWorld game) => scene = game;

    /// <summary>The window exists and draws: recording becomes possible when ffmpeg is there.</summary>
    public void AttachWindow()
    {
        windowAttached = true;
        if (ffmpegPath is null)
            report("recording: ffmpeg is not installed, so the game cannot record");
        Raise(() => ReadinessChanged?.Invoke(IsReady));
    }

    public void Start()
    {
        if (!IsReady || encoder is not null)
            return;
        var box = Letterbox.Fit(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        size = (box.Width & ~1, box.Height & ~1);
        Directory.CreateDirectory(files.Folder);
        try
        {
            encoder = FfmpegEncoder.Start(ffmpegPath!, files.Partial, size.Width, size.Height, FrameRate, report);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            report($"recording: ffmpeg could not start ({error.Message})");
            return;
        }
        IsPaused = false;
        nextFrame = stretchStart = clock.Elapsed;
        recorded = TimeSpan.Zero;
        heldCopies = 0;
    }

    public void Pause()
    {
        if (!IsRecording || IsPaused)
            return;
        IsPaused = true;
        recorded += clock.Elapsed - stretchStart;
    }

    public void Resume()
    {
        if (!IsRecording || !IsPaused)
            return;
        IsPaused = false;
        nextFrame = stretchStart = clock.Elapsed;
    }

    public void Stop()
    {
        if (encoder is not { } ending)
            return;
        if (!IsPaused)
            recorded += clock.Elapsed - stretchStart;
        encoder = null;
        IsPaused = false;
        Raise(() => ReadinessChanged?.Invoke(false));
        var seconds = recorded.TotalSeconds;
        finishing = Task.Run(() => FinishAsync(ending, seconds));
    }

    /// <summary>Called by the window after each frame is drawn, before it is shown: copies it when a video frame is due.</summary>
    public void CaptureFrame(Letterbox box, int renderHeight)
    {
        if (encoder is not { } recording || IsPaused)
            return;
        var now = clock.Elapsed;
        if (now < nextFrame)
            return;
        var copies = (int)Math.Min(MaxCopies, 1 + (now - nextFrame) / frameInterval);
        nextFrame += frameInterval * copies;
        if (nextFrame < now)
            nextFrame = now;
        // With the encoder behind the frame is dropped, but its time is not: the next frame copied stands for it, so
        // the video keeps the clock's length.
        if (recording.TakeBuffer() is not { } buffer)
        {
            heldCopies = Math.Min(heldCopies + copies, MaxHeldCopies);
            return;
        }
        ScreenPixels.Read(box, renderHeight, size.Width, size.Height, buffer);
        recording.Submit(buffer, copies + heldCopies);
        heldCopies = 0;
    }

    public void TakeThumbnail()
    {
        if (File.Exists(files.Last))
            _ = Task.Run(MakeThumbnailAsync);
    }

    public void SetThumbnailTarget(RenderPicture? target) => thumbnailTarget = target;

    public void PlayLast()
    {
        if (File.Exists(files.Last))
            openFile(files.Last);
    }

    public void Share(IReadOnlyDictionary<string, string> metadata)
    {
        if (!File.Exists(files.Last))
            return;
        var address = uploadAddress();
        _ = Task.Run(async () =>
        {
            if (await VideoUpload.SendAsync(address, files.Last, metadata, device, report))
                Raise(() => UploadCompleted?.Invoke());
        });
    }

    /// <summary>Finishes a recording still under way, so the game's last video is complete when it closes.</summary>
    public void Dispose()
    {
        Stop();
        finishing?.Wait(TimeSpan.FromSeconds(70));
    }

    private async Task FinishAsync(FfmpegEncoder ending, double seconds)
    {
        var complete = await ending.FinishAsync();
        if (ending.Dropped > 0)
            report($"recording: {ending.Dropped} frames dropped while the encoder was behind (the next frame kept their time)");
        if (complete)
        {
            File.Move(files.Partial, files.Last, overwrite: true);
            await MakeThumbnailAsync();
            report($"recording: video written to {files.Last} ({seconds.ToString("0.00", CultureInfo.InvariantCulture)} s recorded)");
        }
        else
        {
            File.Delete(files.Partial);
        }
        finishing = null;
        Raise(() =>
        {
            if (complete)
                VideoCompleted?.Invoke();
            ReadinessChanged?.Invoke(IsReady);
        });
    }

    private async Task MakeThumbnailAsync()
    {
        if (ffmpegPath is null)
            return;
        var start = new ProcessStartInfo(ffmpegPath) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var word in new[] { "-hide_banner", "-loglevel", "error", "-y", "-i", files.Last, "-frames:v", "1", files.Thumbnail })
            start.ArgumentList.Add(word);
        using var process = Process.Start(start)!;
        try
        {
            await process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            process.Kill();
            report("recording: the thumbnail took too long");
            return;
        }
        if (thumbnailTarget is { } target && File.Exists(files.Thumbnail))
            Raise(() => DrawThumbnail(target));
    }

    // The picture is written on the game's thread, where the renderer reads it.
    private void DrawThumbnail(RenderPicture target)
    {
        using var source = SKBitmap.Decode(files.Thumbnail);
        if (source is null)
            return;
        using var scaled = source.Resize(new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            new SKSamplingOptions(SKFilterMode.Linear));
        scaled.GetPixelSpan().CopyTo(target.Pixels);
        target.MarkDrawn();
    }

    private void Raise(Action raise)
    {
        if (scene is { } game)
            game.Post(raise);
    }
}

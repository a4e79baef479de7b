using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Threading.Channels;

namespace Zorvan.Desktop.Services.Recording;

/// <summary>
/// One recording being encoded: raw frames go to Debian's ffmpeg through a pipe on a thread of their own and come out
/// as an H.264 MP4 of 480 × 800. The game's thread only copies pixels into one of a few buffers made at the start;
/// when all are still waiting for the encoder a frame is dropped rather than the game held up.
/// </summary>
internal sealed class FfmpegEncoder
{
    /// <summary>Buffers of frames waiting for the encoder.</summary>
    private const int BufferCount = 6;
    private static readonly TimeSpan finishLimit = TimeSpan.FromSeconds(60);

    private readonly Process ffmpeg;
    private readonly Channel<(byte[] Frame, int Copies)> frames = Channel.CreateBounded<(byte[], int)>(BufferCount);
    private readonly ConcurrentQueue<byte[]> free = new();
    private readonly Task writing;
    private readonly Action<string> report;

    private FfmpegEncoder(Process ffmpeg, int frameBytes, Action<string> report)
    {
        this.ffmpeg = ffmpeg;
        this.report = report;
        for (var i = 0; i < BufferCount; i++)
            free.Enqueue(new byte[frameBytes]);
        writing = Task.Run(WriteFramesAsync);
    }

    public int Dropped { get; private set; }

    public static FfmpegEncoder Start(string ffmpegPath, string output, int width, int height, int rate, Action<string> report)
    {
        var start = new ProcessStartInfo(ffmpegPath) { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardError = true };
        foreach (var word in Arguments(output, width, height, rate))
            start.ArgumentList.Add(word);
        var process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        // Its complaints are kept for the log; read all along so a full pipe never stalls it.
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                report($"recording: ffmpeg: {text}");
        };
        process.BeginErrorReadLine();
        return new FfmpegEncoder(process, width * height * 4, report);
    }

    private static IEnumerable<string> Arguments(string output, int width, int height, int rate) =>
    [
        "-hide_banner", "-loglevel", "error", "-y",
        "-f", "rawvideo", "-pixel_format", "rgba", "-video_size", $"{width}x{height}",
        "-framerate", rate.ToString(CultureInfo.InvariantCulture), "-i", "pipe:0",
        // GL rows come bottom first.
        "-vf", "vflip,scale=480:800:flags=bilinear",
        "-c:v", "libx264", "-preset", "veryfast", "-crf", "23", "-pix_fmt", "yuv420p", "-movflags", "+faststart",
        "-f", "mp4", output,
    ];

    /// <summary>A buffer to copy the next frame into, or null when the encoder is behind (the frame is dropped).</summary>
    public byte[]? TakeBuffer()
    {
        if (free.TryDequeue(out var buffer))
            return buffer;
        Dropped++;
        return null;
    }

    /// <summary>Hands a filled buffer to the encoder, to be shown for <paramref name="copies"/> frames of the video.</summary>
    public void Submit(byte[] frame, int copies)
    {
        if (!frames.Writer.TryWrite((frame, copies)))
            free.Enqueue(frame);
    }

    /// <summary>Ends the video: waits for every frame to be encoded and the file closed; true when ffmpeg finished it.</summary>
    public async Task<bool> FinishAsync()
    {
        frames.Writer.TryComplete();
        try
        {
            await writing.WaitAsync(finishLimit);
            await ffmpeg.WaitForExitAsync().WaitAsync(finishLimit);
            if (ffmpeg.ExitCode == 0)
                return true;
            report($"recording: ffmpeg failed (exit code {ffmpeg.ExitCode}), so the video was not kept");
            return false;
        }
        catch (Exception error) when (error is TimeoutException or IOException)
        {
            report($"recording: the encoder did not finish ({error.Message})");
            return false;
        }
        finally
        {
            if (!ffmpeg.HasExited)
                ffmpeg.Kill();
            ffmpeg.Dispose();
        }
    }

    private async Task WriteFramesAsync()
    {
        var input = ffmpeg.StandardInput.BaseStream;
        try
        {
            await foreach (var (frame, copies) in frames.Reader.ReadAllAsync())
            {
                for (var i = 0; i < copies; i++)
                    await input.WriteAsync(frame);
                free.Enqueue(frame);
            }
        }
        catch (IOException error)
        {
            report($"recording: ffmpeg stopped taking frames ({error.Message})");
        }
        finally
        {
            input.Close();
        }
    }
}

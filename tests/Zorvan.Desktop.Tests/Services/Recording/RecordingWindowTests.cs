using System.Globalization;
using System.Text.RegularExpressions;
using Zorvan.Desktop.Services.Recording;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Tests.Shared;

namespace Zorvan.Desktop.Tests.Services.Recording;

/// <summary>The program's window records a run through the HUD's record and stop buttons, as a player would.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class RecordingWindowTests : IDisposable
{
    private static readonly string programPath = Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll");
    private static readonly TimeSpan runLimit = TimeSpan.FromMinutes(3);
    /// <summary>Frames between the taps on record and on stop.</summary>
    private const int recordedFrames = 180;
    private readonly string dataHome = Directory.CreateTempSubdirectory("zorvan-record-").FullName;

    [XvfbToolFact("ffmpeg", "ffprobe")]
    public async Task Three_seconds_of_a_run_become_an_H264_MP4_of_480_by_800_at_the_recorders_rate_with_a_thumbnail()
    {
        // The tap starts the run; the record button sits beside the pause button, the stop button beside it.
        string[] game = ["dotnet", programPath, "--offline", "--seed", "5", "--tap-at", "30", "--tap-at", "200@118,46",
            "--tap-at", $"{200 + recordedFrames}@180,46", "--frames", "440"];
        var (exitCode, _, errors) = await RunAsync(NeededService.HasDisplay ? game : ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", .. game]);
        Assert.True(exitCode == 0, errors);
        var written = RecordedLine().Match(errors);
        Assert.True(written.Success, $"no video written\n{errors}");
        var recorded = double.Parse(written.Groups[1].Value, CultureInfo.InvariantCulture);
        // The window draws at most 60 frames a second, so the frames between the taps took at least 3 s.
        Assert.True(recorded >= recordedFrames / 60.0 - 0.1, $"{recorded} s recorded\n{errors}");

        var videos = new VideoFiles(Path.Combine(dataHome, "Zorvan", "default"));
        Assert.True(File.Exists(videos.Last), $"no video\n{errors}");
        Assert.False(File.Exists(videos.Partial), "the partial file is gone once the video is complete");
        Assert.True(new FileInfo(videos.Thumbnail).Length > 0, "no thumbnail");
        var probe = await ProbeAsync(videos.Last);
        Assert.Equal("h264", probe["codec_name"]);
        Assert.Contains("mp4", probe["format_name"]);
        Assert.Equal(("480", "800"), (probe["width"], probe["height"]));
        Assert.Equal($"{FfmpegRecorder.FrameRate}/1", probe["r_frame_rate"]);
        // As long as the recording took on the clock, whatever rate the window drew at meanwhile.
        var duration = double.Parse(probe["duration"], CultureInfo.InvariantCulture);
        Assert.True(Math.Abs(duration - recorded) < 0.05 * recorded + 0.25, $"{duration:0.00} s of video for {recorded:0.00} s recorded");
    }

    private async Task<Dictionary<string, string>> ProbeAsync(string video)
    {
        var (exitCode, output, errors) = await RunAsync(["ffprobe", "-v", "error", "-select_streams", "v:0", "-show_entries",
            "stream=codec_name,width,height,r_frame_rate:format=duration,format_name", "-of", "default=nw=1", video]);
        Assert.True(exitCode == 0, errors);
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
    }

    private Task<(int ExitCode, string Output, string Errors)> RunAsync(string[] command) =>
        ChildProgram.RunAsync(command, dataHome, runLimit);

    [GeneratedRegex(@"video written to .* \(([0-9.]+) s recorded\)")]
    private static partial Regex RecordedLine();

    public void Dispose() => Directory.Delete(dataHome, recursive: true);
}

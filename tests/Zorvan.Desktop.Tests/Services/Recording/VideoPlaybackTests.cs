/*
 * Runs FfmpegRecorder.PlayLast with each combination of a finished and a partial video in a
 * temporary folder, and compares the paths that reach the injected open callback.
 */
using Zorvan.Desktop.Services.Recording;
using Zorvan.Engine.Device;

namespace Zorvan.Desktop.Tests.Services.Recording;

/// <summary>Play hands the last complete video, and nothing else, to the system's player (a stand-in that notes what it was given).</summary>
public sealed class VideoPlaybackTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-play-").FullName;

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Play_opens_the_last_complete_video_and_never_the_one_still_being_written(bool complete, bool beingWritten)
    {
        var videos = new VideoFiles(folder);
        Directory.CreateDirectory(videos.Folder);
        if (complete)
            File.WriteAllBytes(videos.Last, [0, 0, 0, 24]);
        if (beingWritten)
            File.WriteAllBytes(videos.Partial, [0, 0, 0, 24]);
        var opened = new List<string>();
        // The final argument takes the player's place, so no program starts; ffmpegPath may be
        // null because playing needs no encoder.
        var recorder = new FfmpegRecorder(folder, ffmpegPath: null, () => "http://127.0.0.1:1/videos", new ProfileDeviceServices(folder), _ => { },
            opened.Add);

        recorder.PlayLast();

        // The path is spelled out instead of read from videos.Last, so a changed folder or file
        // name fails here too.
        Assert.Equal(complete ? [Path.Combine(folder, "videos", "last.mp4")] : [], opened);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

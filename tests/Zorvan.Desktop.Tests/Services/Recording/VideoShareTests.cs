/*
 * Checks a video upload end to end, with a real server on loopback, a one-second clip made by
 * ffmpeg and a recorder that shares it. The test ticks a Scene attached to the recorder until
 * UploadCompleted fires, then compares the server's stored file with the clip byte for byte. The
 * server's data and the player's profile lie in separate subfolders of one temporary folder.
 */
using System.Diagnostics;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Zorvan.Desktop.Services.Recording;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Device;
using Zorvan.Engine.Scene;
using Zorvan.Server;

namespace Zorvan.Desktop.Tests.Services.Recording;

public sealed class VideoShareTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-share-").FullName;

    [ToolFact("ffmpeg")]
    public async Task Sharing_uploads_the_last_video_to_the_server_which_keeps_it_and_the_recorder_reports_the_upload_complete()
    {
        // Port 0 lets the system pick a free port, so the real address can be read only after
        // StartAsync.
        var app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--DataFolder", Path.Combine(folder, "server")]);
        await app.StartAsync();
        try
        {
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var videos = new VideoFiles(Path.Combine(folder, "profile"));
            Directory.CreateDirectory(videos.Folder);
            await MakeClipAsync(videos.Last);
            var device = new ProfileDeviceServices(Path.Combine(folder, "profile"));
            var recorder = new FfmpegRecorder(Path.Combine(folder, "profile"), FfmpegRecorder.FindFfmpeg(), () => address + "/videos", device, _ => { },
                _ => { });
            var scene = new Scene();
            recorder.AttachScene(scene);
            var uploaded = false;
            recorder.UploadCompleted += () => uploaded = true;

            recorder.Share(new Dictionary<string, string> { ["name"] = "Zorvan", ["score"] = "1840" });
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            // The loop both waits and drives the scene, 20 ms of delay to 0.02 s of scene time. An
            // upload that never completes cancels the delay after 30 s, which fails the test.
            while (!uploaded)
            {
                await Task.Delay(20, deadline.Token);
                scene.Tick(0.02f);
            }

            // Single also fails when the server keeps the clip twice.
            var kept = Assert.Single(Directory.GetFiles(Path.Combine(folder, "server", "videos"), "*.mp4"));
            Assert.Equal(await File.ReadAllBytesAsync(videos.Last), await File.ReadAllBytesAsync(kept));
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    private static async Task MakeClipAsync(string path)
    {
        // Standard error is read only after the exit, which works because the error log level
        // keeps it short.
        var start = new ProcessStartInfo(ToolTest.Find("ffmpeg")!) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var word in new[] { "-loglevel", "error", "-y", "-f", "lavfi", "-i", "testsrc=size=480x800:rate=30:duration=1",
            "-c:v", "libx264", "-pix_fmt", "yuv420p", path })
            start.ArgumentList.Add(word);
        using var process = Process.Start(start)!;
        try
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync(limit.Token);
            Assert.True(process.ExitCode == 0, await process.StandardError.ReadToEndAsync());
        }
        finally
        {
            // Cancelling the wait leaves ffmpeg running, and disposing the Process object would
            // not end it.
            if (!process.HasExited)
                process.Kill();
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

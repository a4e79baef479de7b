/*
 * Records a short headless run in a child process, then has WindowReplays play it inside the open
 * test window. The Modules registry is static and shared by the whole process, so the test puts
 * marker values there first and checks that the replay has not disturbed them. Recording comes
 * first, outside the window.
 */
using System.Diagnostics;
using Zorvan.Desktop.Replay;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Game.Replays;
using Zorvan.Game.State.Registry;

namespace Zorvan.Desktop.Tests.Replay;

/// <summary>A board's run watched in the open window by a copy of the game of its own; needs a display (xvfb-run).</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowReplaysTests : IDisposable
{
    private static readonly TimeSpan recordLimit = TimeSpan.FromMinutes(2);
    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-watch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void A_watched_run_plays_every_recorded_frame_and_leaves_the_watching_game_as_it_stood()
    {
        var recording = RecordRun();
        var reports = new List<string>();
        // Messages from the replays land in the list, which must still be empty at the end.
        var replays = new WindowReplays(reports.Add);
        int? shown = null;

        TestWindow.Use(() =>
        {
            // The registry of this process stands for the game on the results page.
            Modules.totalScore = 4321f;
            Modules.linkServer = "http://watching.invalid/";
            // With nothing asked for yet, PlayAsked returns null. Watch then hands over the
            // recording, and the next PlayAsked plays it and returns the number of frames shown.
            Assert.Null(replays.PlayAsked());
            replays.Watch(recording);
            shown = replays.PlayAsked();
        });

        // An equal count means that playback neither stopped early nor ran on past the recording.
        Assert.Equal(recording.FrameSeconds.Count, shown);
        Assert.Empty(reports);
        Assert.Equal((4321f, "http://watching.invalid/"), (Modules.totalScore, Modules.linkServer));
    }

    // A short run of the program's autopilot, recorded as any player's run is.
    private RunRecording RecordRun()
    {
        var path = Path.Combine(folder, "run.rec");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Saved data goes to the temporary folder, so the run starts from a fresh profile.
        start.Environment["XDG_DATA_HOME"] = folder;
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll"), "--headless", "--offline", "--autopilot", "--runs", "1",
            "--dodge-seconds", "8", "--seconds", "300", "--seed", "7", "--record", path })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        try
        {
            // The text is not used, but both pipes must be drained or a full one would block the
            // child.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            // WaitForExit returns false when the limit passes; the assertion then fails and the
            // finally block kills the child.
            Assert.True(process.WaitForExit(recordLimit), "the recorded run ended");
            Assert.Equal(0, process.ExitCode);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
        using var file = File.OpenRead(path);
        return RunRecording.Read(file);
    }
}

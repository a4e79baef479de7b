/*
 * Plays one seeded autopilot run in a desktop process, then hands its recording to a separate
 * server process over HTTP and waits for the verdict. The steps depend on each other: the game
 * must exit with code 0 before its file is read, the server must report healthy before the first
 * request, and the player is registered before the run is posted. The claimed score and coins come
 * from the recording itself, so what is posted and what the server can replay have one source.
 */
using System.Buffers.Text;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Replays;
using Zorvan.Tests.Shared;

namespace Zorvan.EndToEnd.Tests;

/// <summary>
/// A run played in the real window (under the test's display) with irregular frame times, recorded by the desktop
/// program and posted to the score server running as a process of its own: the server's replay reaches the run's
/// score and coins, so the run enters the board.
/// </summary>
[Collection(SavedDataCollection.Name)]
public sealed class WindowedRunVerificationTests : IDisposable
{
    // Guards against a hung program, not speed goals.
    private static readonly TimeSpan playLimit = TimeSpan.FromSeconds(240);
    private static readonly TimeSpan verifyLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Holds the recording, the game's data home and the server's data folder, so nothing saved by
    /// an earlier run can affect this one.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("zorvan-windowed-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [DisplayFact]
    public async Task A_windowed_run_with_irregular_frames_is_verified_by_a_server_process()
    {
        NeededService.RequireDisplay();
        var recordingFile = Path.Combine(root, "last.zvrr");
        using (var game = RunningProcess.Start("Zorvan.Desktop.dll",
            ["--offline", "--autopilot", "--runs", "1", "--dodge-seconds", "12", "--seed", "21", "--jitter-frames", "9",
             "--profile", "windowed", "--record", recordingFile],
            new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(root, "data") }))
        {
            // The file is read only after the process has ended with code 0; on failure the game's
            // error text goes into the message.
            var exitCode = await game.ExitAsync(playLimit);
            Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Errors}");
        }
        var bytes = await File.ReadAllBytesAsync(recordingFile);
        var run = RunRecording.FromBytes(bytes);
        var frames = run.FrameSeconds;
        // Fixed steps would give a single distinct value and leave irregular timing untested. With
        // 900 frames, more than 90 different times are needed.
        Assert.True(frames.Distinct().Count() > frames.Count / 10, "the window's frame times were irregular");

        var address = new Uri($"http://127.0.0.1:{AutopilotAgainstServerTests.FreePort()}/");
        using var server = RunningProcess.Start("Zorvan.Server.dll",
            ["--urls", address.AbsoluteUri.TrimEnd('/'), "--DataFolder", Path.Combine(root, "server")], new Dictionary<string, string>());
        using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
        await AutopilotAgainstServerTests.WaitUntilHealthy(http, server);
        var credential = new string('c', 48);
        var requestId = Guid.NewGuid().ToString("N");
        Assert.Equal("Done", await SendAsync(http, ScoreServiceTexts.registerPath, new() { ["table"] = ScoreServiceTexts.scoreTable, ["idUser"] = "windowed-player", ["credential"] = credential }));
        // The request carries a whole number, and the same number is looked for on the board at
        // the end.
        var score = VectorMath.RoundToInt(run.Claimed!.Score);
        Assert.Equal("Done", await SendAsync(http, "/PostScoreZV.php", new()
        {
            ["table"] = ScoreServiceTexts.scoreTable, ["idUser"] = "windowed-player", ["name"] = "Window", ["avatar"] = "Null",
            ["score"] = $"{score}", ["country"] = "FR", ["win"] = "0", ["lose"] = "0", ["fail"] = "0",
            ["credential"] = credential, ["requestId"] = requestId,
            ["recording"] = Base64Url.EncodeToString(bytes), ["coins"] = $"{run.Claimed.Coins}",
        }));

        var status = "pending";
        // Asks about every 100 ms until the answer is anything but "pending" or the limit passes.
        // A refusal therefore ends the wait at once, and the assertion below shows it with the
        // server's output.
        for (var deadline = DateTime.UtcNow + verifyLimit; status == "pending" && DateTime.UtcNow < deadline; await Task.Delay(100))
            status = await SendAsync(http, ScoreServiceTexts.runStatusPath, new() { ["table"] = ScoreServiceTexts.scoreTable, ["idUser"] = "windowed-player", ["requestId"] = requestId });
        Assert.True(status == "verified", $"the run is {status}\n{server.Output}");
        Assert.Contains($"{score}", await AutopilotAgainstServerTests.BoardValues(http, "GetScoreZV.php"));
    }

    private static async Task<string> SendAsync(HttpClient http, string path, Dictionary<string, string> form)
    {
        // The HTTP status isn't checked: an error page comes back as text and fails the caller's
        // comparison.
        using var answer = await http.PostAsync(path.TrimStart('/'), new FormUrlEncodedContent(form));
        return await answer.Content.ReadAsStringAsync();
    }
}

/*
 * Records one autopilot run to a file, replays it in a second process and compares the JSON answer
 * with the outcome stored in the recording. It then alters the recording in two small ways and
 * expects each replay to miss that outcome, which shows that the comparison can fail. CommandLate
 * and FrameLonger make the altered copies, and ReplayAsync runs the program and parses its answer.
 */
using System.Text.Json;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Game.Replays;
using Zorvan.Tests.Shared;

namespace Zorvan.Desktop.Tests.Replay;

/// <summary>
/// A run played in the window with irregular frame times, recorded by the game as it ships, then replayed by another
/// process headless: the same recording reaches the same outcome, and one command a frame late or one frame's time
/// changed does not.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RecordedRunReplayTests : IDisposable
{
    private static readonly string programPath = Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll");
    /// <summary>A guard against a hung program, not a speed goal.</summary>
    private static readonly TimeSpan runLimit = TimeSpan.FromMinutes(4);

    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public async Task A_window_run_replays_in_another_process_to_its_outcome_and_a_changed_input_comes_to_another()
    {
        var recorded = Path.Combine(folder, "run.zvr");
        string[] window = ["--autopilot", "--runs", "1", "--dodge-seconds", "6", "--seed", "3", "--jitter-frames", "12", "--record", recorded];
        // Recording needs a window, so without a display the program runs inside a virtual one
        // from xvfb-run; the replays are headless and need neither.
        var (exitCode, _, errors) = NeededService.HasDisplay
            ? await RunAsync("dotnet", [programPath, .. window])
            : await RunAsync("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", programPath, .. window]);
        Assert.True(exitCode == 0 && File.Exists(recorded), $"exit code {exitCode}\n{errors}");
        var recording = RunRecording.FromBytes(File.ReadAllBytes(recorded));
        // Frames before play began are left out, so only the run itself is judged.
        var run = recording.FrameSeconds.Skip(PlayFrame(recording)).ToArray();
        // A steady clock would give few distinct values. More than a quarter of the frames must
        // differ, for example over 250 in a run of 1000.
        Assert.True(run.Distinct().Count() > run.Length / 4, "the window's frame times were irregular");
        // CommandLate needs at least one command to move.
        Assert.Contains(recording.Events, e => e.Kind == RunEventKind.command);

        var replayed = await ReplayAsync(recorded);
        Assert.True(replayed.GetProperty("reproduced").GetBoolean(), replayed.ToString());
        Assert.Equal(recording.Claimed!.WholeScore, replayed.GetProperty("replayed").GetProperty("score").GetInt32());
        Assert.Equal(recording.Claimed.Coins, replayed.GetProperty("replayed").GetProperty("coins").GetInt32());
        Assert.Equal("over", replayed.GetProperty("replayed").GetProperty("end_state").GetString());

        // The altered copies keep the claimed outcome of the first recording, so "reproduced" must
        // turn false when the replay ends differently.
        foreach (var (change, changed) in new[] { ("a command one frame late", CommandLate(recording)), ("a frame 5 ms longer", FrameLonger(recording)) })
        {
            var path = Path.Combine(folder, "changed.zvr");
            await File.WriteAllBytesAsync(path, changed.ToBytes());
            var answer = await ReplayAsync(path);
            Assert.False(answer.GetProperty("reproduced").GetBoolean(), $"{change}: {answer}");
        }
    }

    /// <summary>
    /// First throws if the recording holds no play event, so a recording that never reached play
    /// fails here.
    /// </summary>
    private static int PlayFrame(RunRecording recording) => recording.Events.First(e => e.Kind == RunEventKind.play).Frame;

    private static RunRecording CommandLate(RunRecording recording)
    {
        // ToList copies the events, which leaves the recording intact for the other change.
        // OrderBy is a stable sort, so events of one frame keep their order.
        var events = recording.Events.ToList();
        var first = events.FindIndex(e => e.Kind == RunEventKind.command);
        events[first] = events[first] with { Frame = events[first].Frame + 1 };
        // Events stay in frame order: the moved one goes after the others of its new frame.
        return recording with { Events = [.. events.OrderBy(e => e.Frame)] };
    }

    private static RunRecording FrameLonger(RunRecording recording)
    {
        var frames = recording.FrameSeconds.ToArray();
        // The altered frame lies 30 frames into the run, so the recording must hold at least 31
        // frames from play onwards.
        var frame = PlayFrame(recording) + 30;
        frames[frame] += 0.005f;
        return recording with { FrameSeconds = frames };
    }

    private async Task<JsonElement> ReplayAsync(string path)
    {
        var (exitCode, output, errors) = await RunAsync("dotnet", [programPath, "--headless", "--replay", path]);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        // The answer is the last line of the output, so log lines before it are ignored. Trim
        // comes first because a closing line break would make the last piece empty. Clone makes
        // the element independent of its document.
        return JsonDocument.Parse(output.Trim().Split('\n')[^1]).RootElement.Clone();
    }

    private Task<(int ExitCode, string Output, string Errors)> RunAsync(string file, string[] args) =>
        ChildProgram.RunAsync([file, .. args], folder, runLimit);
}

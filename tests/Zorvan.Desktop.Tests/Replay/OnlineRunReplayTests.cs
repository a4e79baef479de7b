using System.Text.Json;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Web;
using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Tests.Replay;

/// <summary>
/// Runs played headless by the program as it ships, from a fresh profile with its own server reachable (the day's
/// mission and challenge, adverts and boards answer mid-menu and mid-run), then replayed by another process: each
/// comes to the outcome it claims, also the later runs of a session.
/// </summary>
public sealed class OnlineRunReplayTests : IDisposable
{
    private static readonly string programPath = Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll");
    /// <summary>A guard against a hung program, not a speed goal.</summary>
    private static readonly TimeSpan runLimit = TimeSpan.FromMinutes(4);

    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-online-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_first_run_with_the_services_answering_replays_to_its_outcome()
    {
        var (recording, replayed) = await RecordAndReplayAsync(seed: 3, runs: 1, dodgeSeconds: 30);

        Assert.Contains(recording.Events, e => e.Answer is { Path: "/GetChallenge.php", Status: 200 });
        Assert.True(replayed.GetProperty("reproduced").GetBoolean(), replayed.ToString());
    }

    [Fact]
    public async Task The_last_run_of_a_session_replays_to_its_outcome_for_every_seed_of_a_sweep()
    {
        int[] seeds = [1, 3, 6, 9];
        var sessions = await Task.WhenAll(seeds.Select(seed => RecordAndReplayAsync(seed, runs: 3, dodgeSeconds: 20)));

        var apart = seeds.Zip(sessions).Where(s => !s.Second.Replayed.GetProperty("reproduced").GetBoolean()).Select(s => $"seed {s.First}: {s.Second.Replayed}");
        Assert.Empty(apart);
        Assert.All(sessions, s => Assert.Contains(s.Recording.Events, e => e.Answer is { Kind: WebRequestKind.FormPost, Status: 200 }));
    }

    private async Task<(RunRecording Recording, JsonElement Replayed)> RecordAndReplayAsync(int seed, int runs, double dodgeSeconds)
    {
        var home = Directory.CreateDirectory(Path.Combine(folder, $"seed-{seed}")).FullName;
        var recorded = Path.Combine(home, "run.zvr");
        var (exitCode, _, errors) = await ChildProgram.RunAsync(["dotnet", programPath, "--headless", "--autopilot", "--runs", $"{runs}",
            "--dodge-seconds", $"{dodgeSeconds}", "--seed", $"{seed}", "--record", recorded], home, runLimit);
        Assert.True(exitCode == 0 && File.Exists(recorded), $"seed {seed}: exit code {exitCode}\n{errors}");

        (exitCode, var output, errors) = await ChildProgram.RunAsync(["dotnet", programPath, "--headless", "--replay", recorded], home, runLimit);
        Assert.True(exitCode == 0, $"seed {seed}: exit code {exitCode}\n{errors}");
        return (RunRecording.FromBytes(await File.ReadAllBytesAsync(recorded)), JsonDocument.Parse(output.Trim().Split('\n')[^1]).RootElement.Clone());
    }
}

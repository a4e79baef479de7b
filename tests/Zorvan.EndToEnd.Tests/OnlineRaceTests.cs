using static Zorvan.EndToEnd.Tests.AutopilotAgainstServerTests;

namespace Zorvan.EndToEnd.Tests;

/// <summary>
/// The real server and two headless games, each played by the autopilot: they find each other by quick match and
/// race; the one that stops dodging first crashes, leaves the room and loses, the other wins.
/// </summary>
public sealed class OnlineRaceTests : IDisposable
{
    // A guard against a hung race, not a speed goal: the match and the race take about 20 s of wall time.
    private static readonly TimeSpan raceLimit = TimeSpan.FromSeconds(150);

    private readonly string root = Directory.CreateTempSubdirectory("zorvan-race-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public async Task Two_autopilots_meet_by_quick_match_and_one_wins_the_race()
    {
        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        using var server = RunningProcess.Start("Zorvan.Server.dll",
            ["--urls", address.AbsoluteUri.TrimEnd('/'), "--DataFolder", Path.Combine(root, "server")],
            new Dictionary<string, string>());
        using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
        await WaitUntilHealthy(http, server);

        using var early = Racer(address, "early", seed: 3, dodgeSeconds: 5);
        using var late = Racer(address, "late", seed: 11, dodgeSeconds: 90);
        var exits = await Task.WhenAll(early.ExitAsync(raceLimit), late.ExitAsync(raceLimit));
        Assert.True(exits.All(code => code == 0), $"exit codes {string.Join(", ", exits)}\n{early.Errors}\n{late.Errors}");

        var lost = LastJsonLine(early.Output);
        var won = LastJsonLine(late.Output);
        Assert.Equal((1, 0, 1, 0), Tally(lost));
        Assert.Equal((1, 1, 0, 0), Tally(won));
    }

    private RunningProcess Racer(Uri server, string name, int seed, int dodgeSeconds) =>
        RunningProcess.Start("Zorvan.Desktop.dll",
            ["--headless", "--autopilot", "--online-race", "--runs", "1", "--seconds", "120", "--profile", name,
                "--seed", seed.ToString(), "--dodge-seconds", dodgeSeconds.ToString(), "--server", server.AbsoluteUri],
            new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(root, name) });

    private static (int Races, int Wins, int Losses, int Abandoned) Tally(System.Text.Json.JsonElement report) =>
        (report.GetProperty("races").GetInt32(), report.GetProperty("wins").GetInt32(),
            report.GetProperty("losses").GetInt32(), report.GetProperty("abandoned").GetInt32());
}

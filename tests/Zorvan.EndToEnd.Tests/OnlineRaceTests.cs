using System.Globalization;
using System.Text.Json;
using Zorvan.Rooms.Client;
using static Zorvan.EndToEnd.Tests.AutopilotAgainstServerTests;

namespace Zorvan.EndToEnd.Tests;

/// <summary>
/// The real server and two headless games, each played by the autopilot: they find each other by quick match and
/// race. The room service counts the race, once, on the multiplayer board.
/// </summary>
public sealed class OnlineRaceTests : IDisposable
{
    // Guards against a hung race, not speed goals: the match and the race take about 20 s of wall time.
    private static readonly TimeSpan raceLimit = TimeSpan.FromSeconds(150);
    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(90);
    /// <summary>Wall seconds after the race's room closes before a game is killed: the runs are under way.</summary>
    private static readonly TimeSpan intoTheRace = TimeSpan.FromSeconds(4);

    private readonly string root = Directory.CreateTempSubdirectory("zorvan-race-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public async Task Two_autopilots_meet_by_quick_match_and_the_board_shows_one_win_and_one_loss()
    {
        var (server, http) = await StartServerAsync();
        using var _ = server;
        using var __ = http;

        using var early = Racer(http.BaseAddress!, "early", seed: 3, dodgeSeconds: 5);
        using var late = Racer(http.BaseAddress!, "late", seed: 11, dodgeSeconds: 90);
        var exits = await Task.WhenAll(early.ExitAsync(raceLimit), late.ExitAsync(raceLimit));
        Assert.True(exits.All(code => code == 0), $"exit codes {string.Join(", ", exits)}\n{early.Errors}\n{late.Errors}");

        AssertTallies(((1, 0, 1, 0), early), ((1, 1, 0, 0), late));
        Assert.Equal(["1025", "975"], await BoardValues(http, "GetDataMultiplayerZV.php"));
    }

    [Fact]
    public async Task A_game_killed_mid_race_abandons_it_and_the_other_wins()
    {
        var (server, http) = await StartServerAsync();
        using var _ = server;
        using var __ = http;
        var started = await WatchForRaceStartAsync(http.BaseAddress!);

        using var survivor = Racer(http.BaseAddress!, "survivor", seed: 3, dodgeSeconds: 100);
        var killed = Racer(http.BaseAddress!, "killed", seed: 11, dodgeSeconds: 100);
        try
        {
            await started.WaitAsync(startLimit);
            await Task.Delay(intoTheRace);
        }
        catch (TimeoutException)
        {
            Assert.Fail($"no race started within {startLimit.TotalSeconds} s\n{survivor.Errors}\n{killed.Errors}");
        }
        finally
        {
            killed.Dispose();
        }
        var exit = await survivor.ExitAsync(raceLimit);
        Assert.True(exit == 0, $"exit code {exit}\n{survivor.Errors}");

        AssertTallies(((1, 1, 0, 0), survivor));
        // The killed player lost and abandoned: 1000 − 25 − 50.
        Assert.Equal(["1025", "925"], await BoardValues(http, "GetDataMultiplayerZV.php"));
    }

    private async Task<(RunningProcess Server, HttpClient Http)> StartServerAsync()
    {
        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        var server = RunningProcess.Start("Zorvan.Server.dll",
            ["--urls", address.AbsoluteUri.TrimEnd('/'), "--DataFolder", Path.Combine(root, "server")],
            new Dictionary<string, string>());
        var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
        await WaitUntilHealthy(http, server);
        return (server, http);
    }

    // An onlooker in the lobby: a race has started when a room it last saw full closes and leaves the list. A room
    // that merely empties counts for nothing: a player alone too long gives its room up to search again, and on a
    // loaded machine that happens before the other game has even connected.
    private static async Task<Task> WatchForRaceStartAsync(Uri server)
    {
        var onlooker = new RoomClient(new RoomClientOptions { ServerAddress = server, PlayerName = "Onlooker" });
        Assert.True(await onlooker.ConnectAsync(), "the onlooker could not connect");
        return Task.Run(async () =>
        {
            await using var watching = onlooker;
            var seenFull = new HashSet<string>(StringComparer.Ordinal);
            while (true)
            {
                await onlooker.WhenPendingAsync();
                onlooker.DispatchPending();
                var listed = onlooker.RoomList;
                if (seenFull.Any(name => listed.All(room => room.Name != name)))
                    return;
                seenFull.Clear();
                seenFull.UnionWith(listed.Where(room => room.Players >= room.MaxPlayers).Select(room => room.Name));
            }
        });
    }

    private RunningProcess Racer(Uri server, string name, int seed, int dodgeSeconds) =>
        RunningProcess.Start("Zorvan.Desktop.dll",
            ["--headless", "--autopilot", "--online-race", "--runs", "1", "--seconds", "140", "--profile", name,
                "--seed", seed.ToString(CultureInfo.InvariantCulture), "--dodge-seconds", dodgeSeconds.ToString(CultureInfo.InvariantCulture), "--server", server.AbsoluteUri],
            new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(root, name) });

    // A wrong tally shows what every game wrote, so a race that never met can be told from one that ended wrongly.
    private static void AssertTallies(params ((int, int, int, int) Expected, RunningProcess Racer)[] racers)
    {
        var tallies = racers.Select(r => Tally(LastJsonLine(r.Racer.Output))).ToArray();
        Assert.True(tallies.SequenceEqual(racers.Select(r => r.Expected)),
            $"expected {string.Join(", ", racers.Select(r => r.Expected))}, got {string.Join(", ", tallies)}\n"
            + string.Join("\n", racers.Select(r => $"{r.Racer.Output}\n{r.Racer.Errors}")));
    }

    private static (int Races, int Wins, int Losses, int Abandoned) Tally(JsonElement report) =>
        (report.GetProperty("races").GetInt32(), report.GetProperty("wins").GetInt32(),
            report.GetProperty("losses").GetInt32(), report.GetProperty("abandoned").GetInt32());
}

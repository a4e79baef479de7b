using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Zorvan.Engine.Device;
using Zorvan.Engine.Storage;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Save;

namespace Zorvan.EndToEnd.Tests;

/// <summary>
/// The real score server and the real game, as two processes on loopback: the game plays three runs by itself
/// against the server, then the boards (once the server has replayed the best run) and the profile's saved data must
/// show what its runs reported.
/// </summary>
[Collection(SavedDataCollection.Name)]
public sealed class AutopilotAgainstServerTests : IDisposable
{
    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(20);
    // A guard against a hung game, not a speed goal: three runs take under a minute alone and several on a busy machine.
    private static readonly TimeSpan playLimit = TimeSpan.FromSeconds(300);
    private const string country = "FR";

    /// <summary>
    /// The server's data and the game's data both live under this new folder, so no earlier run's
    /// scores or coins can count.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("zorvan-e2e-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already ended both
    /// processes, so neither still writes here.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public async Task Three_autopilot_runs_reach_the_boards_and_the_saved_data()
    {
        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        using var server = RunningProcess.Start("Zorvan.Server.dll",
            ["--urls", address.AbsoluteUri.TrimEnd('/'), "--DataFolder", Path.Combine(root, "server")],
            new Dictionary<string, string>());
        using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
        await WaitUntilHealthy(http, server);

        var dataHome = Path.Combine(root, "data");
        var profileFolder = Path.Combine(dataHome, "Zorvan", "default");
        SaveReturningPlayer(profileFolder, country);
        using var game = RunningProcess.Start("Zorvan.Desktop.dll",
            ["--headless", "--autopilot", "--profile", "default", "--runs", "3", "--seed", "7", "--dodge-seconds", "20", "--server", address.AbsoluteUri],
            new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome });
        var exitCode = await game.ExitAsync(playLimit);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Errors}");

        var report = LastJsonLine(game.Output);
        Assert.Equal(3, report.GetProperty("runs").GetInt32());
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        var scores = report.GetProperty("scores").EnumerateArray().Select(s => s.GetInt64()).ToArray();
        Assert.Equal(3, scores.Length);
        var best = report.GetProperty("best_score").GetInt64();
        Assert.Equal(scores.Max(), best);
        Assert.True(report.GetProperty("crashes").GetInt32() >= 3, "every run ended in a crash");

        var (savedCoins, savedBest) = ReadSavedProfile(profileFolder);
        Assert.Equal(report.GetProperty("bank_coins").GetInt64(), savedCoins);
        Assert.True(savedCoins >= report.GetProperty("coins").GetInt64(), "the bank holds at least the runs' coins");
        Assert.Equal(best, savedBest);

        // Each new best went with its run's recording; a score shows once the server's replay reached it exactly.
        var newBests = scores.Where((score, i) => scores.Take(i).All(earlier => score > earlier)).Count();
        var verified = await JudgedRuns(server, newBests, verifyLimit);
        Assert.True(verified.Count > 0, $"no run was verified\n{server.Output}");
        Assert.All(verified, score => Assert.Contains(score, scores));
        foreach (var (board, endpoint, boardCountry) in new[] { ("world", "GetScoreZV.php", null), ("country", "GetScoreCountryZV.php", country) })
        {
            var values = await BoardValues(http, endpoint, boardCountry);
            Assert.True(values.FirstOrDefault() == verified.Max().ToString(CultureInfo.InvariantCulture),
                $"the {board} board [{string.Join(", ", values)}] does not lead with the best verified score {verified.Max()}\n{server.Output}");
        }
        // Every best the game reported reaches the boards once its replay reproduces it.
        if (verified.Count == newBests)
            Assert.Equal(best, verified.Max());
    }

    // A guard against a hung verification: a run's replay takes well under a second.
    private static readonly TimeSpan verifyLimit = TimeSpan.FromSeconds(60);

    // The scores of the runs the server verified, once it has judged as many as were posted (its log names each).
    private static async Task<List<long>> JudgedRuns(RunningProcess server, int posted, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            var judged = server.Output.Split('\n').Where(line => line.Contains(" verified: replay reached ") || line.Contains(" failed: ")).ToList();
            if (judged.Count >= posted || DateTime.UtcNow > deadline)
                return judged.Where(line => line.Contains(" verified: "))
                    .Select(line => long.Parse(line.Split(" reached ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
            await Task.Delay(200);
        }
    }

    internal static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    internal static async Task WaitUntilHealthy(HttpClient http, RunningProcess server)
    {
        var deadline = DateTime.UtcNow + startLimit;
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                using var answer = await http.GetAsync("health");
                if (answer.StatusCode == HttpStatusCode.OK)
                    return;
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }
            await Task.Delay(100);
        }
        Assert.Fail($"the server did not answer /health within {startLimit.TotalSeconds} s\n{server.Errors}");
    }

    internal static JsonElement LastJsonLine(string output)
    {
        var line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .LastOrDefault(l => l.StartsWith('{'));
        Assert.True(line is not null, $"no JSON line in the output:\n{output}");
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    // The profile's data is read and written the way the game does it: its preference file, keyed to its device.
    private static FilePreferenceStore OpenProfile(string profileFolder)
    {
        // Does nothing when the folder exists, so the same method serves the first write and the
        // later read.
        Directory.CreateDirectory(profileFolder);
        var store = new FilePreferenceStore(profileFolder);
        SaveLoadData.Use(store);
        SaveLoadData.UseDeviceKey(new ProfileDeviceServices(profileFolder).DeviceId);
        return store;
    }

    // A returning player: its country known, so that the runs' posts also land on a country board, the tutorial
    // done and no hoverboards or keys left, so that a crash ends a run and three runs fit in the test's time (the
    // autopilot also stops dodging 20 s into a run).
    private static void SaveReturningPlayer(string profileFolder, string country)
    {
        var store = OpenProfile(profileFolder);
        SaveLoadData.SaveData(SaveKeys.codeCountry, country, true);
        SaveLoadData.SaveData(SaveKeys.gameGuide, "NO", true);
        SaveLoadData.SaveData(SaveKeys.skis, "0", true);
        SaveLoadData.SaveData(SaveKeys.key, "0", true);
        store.Flush();
    }

    private static (long Coins, long Best) ReadSavedProfile(string profileFolder)
    {
        OpenProfile(profileFolder);
        Assert.Equal(country, ScoreServiceIdentity.CountryCode());
        return (long.Parse(SaveLoadData.LoadData(SaveKeys.coin, true), CultureInfo.InvariantCulture), long.Parse(SaveLoadData.LoadData(SaveKeys.score, true), CultureInfo.InvariantCulture));
    }

    // A board's rows as the game reads them; the values are the scores.
    internal static async Task<string[]> BoardValues(HttpClient http, string endpoint, string? country = null)
    {
        var form = new List<KeyValuePair<string, string>>
        {
            new("table", ScoreServiceTexts.scoreTable),
            new("limit", ScoreServiceTexts.boardLimit),
        };
        if (country is not null)
            form.Add(new("country", country));
        using var answer = await http.PostAsync(endpoint, new FormUrlEncodedContent(form));
        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, $"{endpoint}: {(int)answer.StatusCode} {text}");
        var rows = BoardAnswer.Parse(text) ?? [];
        return rows.Select(row => row.Score).ToArray();
    }
}

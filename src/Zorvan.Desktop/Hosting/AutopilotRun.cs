using System.Diagnostics;
using System.Text.Json;
using Zorvan.Desktop.CommandLine;
using Zorvan.Engine.Web;
using Zorvan.Game.Autopilot;
using Zorvan.Game.Flow;
using Zorvan.Game.State.Registry;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// With --autopilot: the game plays itself until the runs or the game seconds asked for are done, and at the end
/// one line of JSON tells what the runs came to, the exceptions the game threw among them.
/// </summary>
internal sealed class AutopilotRun : IDisposable
{
    /// <summary>Wall seconds the end waits for the last run's requests (its score post) to be answered.</summary>
    private static readonly TimeSpan drainLimit = TimeSpan.FromSeconds(10);

    private readonly GameApp app;
    private readonly AutopilotDriver driver;
    private readonly double? gameSeconds;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private int frames;

    private AutopilotRun(GameApp app, DesktopOptions options)
    {
        this.app = app;
        gameSeconds = options.GameSeconds;
        driver = AutopilotDriver.Attach(app.Scene, options.Runs, options.DodgeSeconds, options.OnlineRace);
    }

    public static AutopilotRun? StartIf(DesktopOptions options, GameApp app) => options.Autopilot ? new AutopilotRun(app, options) : null;

    /// <summary>Counts a frame that ran; true once the autopilot has played what it was asked to.</summary>
    public bool FrameDone()
    {
        frames++;
        return driver.Finished || (gameSeconds is { } limit && app.Scene.Time.UnscaledNow >= limit - 1e-9);
    }

    /// <summary>
    /// Writes the JSON line. Before that, frames run on (at the menu, with the autopilot idle) until the requests
    /// under way are answered, so the last run's score reaches the boards.
    /// </summary>
    public void Finish(TextWriter output, float frameSeconds)
    {
        var playedFrames = frames;
        var played = app.Scene.Time.UnscaledNow;
        var wallSeconds = wall.Elapsed.TotalSeconds;
        driver.Dispose();
        DrainRequests(frameSeconds);
        output.WriteLine(Json(playedFrames, played, wallSeconds));
    }

    private void DrainRequests(float frameSeconds)
    {
        var web = WebClient.For(app.Scene);
        var waited = Stopwatch.StartNew();
        while (web.PendingCount > 0 && waited.Elapsed < drainLimit)
        {
            app.Tick(frameSeconds);
            Thread.Sleep(1);
        }
    }

    private string Json(int playedFrames, double played, double wallSeconds)
    {
        var tally = driver.Tally;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", playedFrames);
            json.WriteNumber("game_seconds", Math.Round(played, 3));
            json.WriteNumber("wall_seconds", Math.Round(wallSeconds, 3));
            json.WriteNumber("runs", tally.Runs);
            json.WriteStartArray("scores");
            foreach (var score in tally.Scores)
                json.WriteNumberValue(score);
            json.WriteEndArray();
            json.WriteNumber("coins", tally.Coins);
            json.WriteNumber("crashes", tally.Crashes);
            json.WriteNumber("save_mes", tally.SaveMes);
            json.WriteNumber("powerups", tally.PowerUps);
            var races = driver.Races;
            json.WriteNumber("races", races.Races);
            json.WriteNumber("wins", races.Wins);
            json.WriteNumber("losses", races.Losses);
            json.WriteNumber("abandoned", races.Abandoned);
            json.WriteNumber("exceptions", app.Scene.ExceptionCount);
            // What the profile holds at the end, for checking the saved data against the runs.
            json.WriteNumber("bank_coins", Modules.totalCoin);
            json.WriteNumber("best_score", (long)MathF.Round(Modules.totalScore));
            json.WriteStartObject("moments");
            Moments(json, "coins", tally.CoinMoments);
            Moments(json, "jumps", tally.JumpMoments);
            Moments(json, "crashes", tally.CrashMoments);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Moments(Utf8JsonWriter json, string name, List<long> moments)
    {
        json.WriteStartArray(name);
        foreach (var moment in moments)
            json.WriteNumberValue(moment);
        json.WriteEndArray();
    }

    public void Dispose() => driver.Dispose();
}

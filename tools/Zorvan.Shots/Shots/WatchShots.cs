/*
 * Shows recorded runs on a board and as a ghost, using scripted web replies in place of a score
 * server. Both shots start with Serve, which has RecordRun produce a real recording in a child
 * process, waits for the menu and installs the fake transport. The board rows and the recording's
 * address share one id, which links a listed score to its run. The shots then use the page's own
 * buttons and wait for the board or ghost to appear.
 */
using System.Diagnostics;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Runner.Ghost;
using Zorvan.Game.State.Registry;

namespace Zorvan.Shots.Shots;

/// <summary>
/// Watching verified runs: a board whose verified rows offer their runs, and the ghost of a verified score to beat
/// beside the player. The boards come from a scripted score service holding one real run, recorded first by the
/// program's autopilot in a process of its own.
/// </summary>
public sealed class WatchShots : IShotGroup
{
    /// <summary>
    /// Used both in the score rows and in the recording's path; the two must agree for a row to
    /// lead to its run.
    /// </summary>
    private const string verified = "5f3c9a0e7b214d6c8e1f2a3b4c5d6e7f";
    private static readonly TimeSpan recordLimit = TimeSpan.FromMinutes(1);

    public string Name => "watch";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("board-watch", BoardWatch, Online: true),
        new("ghost", Ghost, Online: true),
    ];

    private static void BoardWatch(ShotWindow window)
    {
        Serve(window);
        Modules.containMainGame!.GetComponent<PageMainGame>()!.ButtonRankingClick();
        var results = Modules.containAchievement!.GetComponent<PageAchievement>()!;
        results.ButtonTopCountryClick();
        window.RunUntil(() => results.country.panelTop is not null, "the country board", maxSeconds: 20f);
        window.RunSeconds(0.5f);
    }

    private static void Ghost(ShotWindow window)
    {
        Serve(window);
        var ghost = Modules.containMainGame!.Find("RunGhost")!.GetComponent<RunGhost>()!;
        Modules.containMainGame.GetComponent<PageMainGame>()!.ClickPlayGame(true);
        window.RunUntil(() => ghost.Shown, "the ghost", maxSeconds: 30f);
        // Long enough for the two runs to go apart: the ghost takes its own lane and pace.
        window.RunSeconds(2.5f);
    }

    private static void Serve(ShotWindow window)
    {
        // Blocks until the child process ends, before the window is stepped at all.
        var recording = RecordRun();
        window.RunUntil(() => Modules.containMainGame is not null && Modules.onlineServicesReady, "the menu", maxSeconds: 60f);
        Modules.gameGuide = false;
        // Matches on the path alone, so query strings make no difference, and unlisted paths get
        // the text "null". Rows one and three carry the id as a fourth field; the others have
        // three fields and so no run. The recording's path can be a pattern only because its parts
        // are constants.
        WebClient.Install(window.Scene, new FakeWebTransport(request => request.Url.AbsolutePath switch
        {
            "/PostScoreZV.php" or "/RegisterPlayerZV.php" => WebResponse.Ok("Done"),
            "/GetScoreCountryZV.php" or "/GetScoreZV.php" =>
                WebResponse.Ok($"MIA PARK;Null;12840;{verified}\nLEO MARTIN;Null;9310\nAVA ROSSI;Null;4075;{verified}\nNo name;Null;0"),
            "/" + RunWatch.recordingsPath + verified => new WebResponse(200, recording),
            _ => WebResponse.Ok("null"),
        }));
    }

    private static byte[] RecordRun()
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-shot-run-").FullName;
        try
        {
            var path = Path.Combine(folder, "run.rec");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            // Points the child's data folder at the temporary one, keeping its saves apart from
            // the user's and removing them with it.
            start.Environment["XDG_DATA_HOME"] = folder;
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll"), "--headless", "--offline", "--autopilot", "--runs", "1",
                "--dodge-seconds", "20", "--seconds", "300", "--seed", "7", "--record", path })
                start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            try
            {
                // Both redirected streams are drained, because a full pipe would block the child
                // until the time limit.
                _ = process.StandardOutput.ReadToEndAsync();
                _ = process.StandardError.ReadToEndAsync();
                // The order matters: ExitCode may be read only after the process has exited, and a
                // timeout skips it.
                if (!process.WaitForExit(recordLimit) || process.ExitCode != 0)
                    throw new ShotFailed("the autopilot's run was not recorded");
            }
            finally
            {
                // Still running here means the limit passed or something threw, so the child and
                // its descendants are stopped.
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
            }
            // The bytes are in memory before the outer finally deletes the folder, so the caller
            // never depends on the file.
            return File.ReadAllBytes(path);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

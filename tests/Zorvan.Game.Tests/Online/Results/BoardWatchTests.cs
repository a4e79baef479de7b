/*
 * Checks the way from a board row's Watch button to the host that plays the run. The tests start
 * the game at its menu, open the ranking, wait for the country board and then read or click the
 * row's button, while AskedRuns notes what the host is handed. Two tests script the service's
 * answers by path; the loopback one posts a recorded run, waits for its verification and compares
 * the bytes that come back. Transfers and boards move on as ResultsGame.Until ticks frames, so a
 * click is followed by a wait before its outcome is read.
 */
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Replays;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Replays;
using Zorvan.Game.Tests.Save;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Game.Tests.Online.Results;

/// <summary>The boards' watch button in the started game, against a scripted score service and against the real one on loopback.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class BoardWatchTests
{
    /// <summary>
    /// Both ids have 32 hexadecimal digits, which is enough for a row to offer its run. They differ
    /// in what the scripted service answers when the run is fetched: a recording for this one, 404
    /// for the other.
    /// </summary>
    private const string verified = "0123456789abcdef0123456789abcdef";
    private const string gone = "fedcba9876543210fedcba9876543210";

    /// <summary>The host's side: what it was asked to play.</summary>
    internal sealed class AskedRuns : IRunViewer
    {
        public List<RunRecording> Asked { get; } = [];

        /// <summary>
        /// Keeps the runs in the order they were asked for, so the count tells whether a click
        /// reached the host.
        /// </summary>
        public void Watch(RunRecording recording) => Asked.Add(recording);

        // The ghost's path is another test's subject: here it is never made.
        public Task<HeroTrack> TrackHero(RunRecording recording) => new TaskCompletionSource<HeroTrack>().Task;
    }

    [Fact]
    public async Task A_verified_row_offers_its_run_which_is_fetched_with_the_loading_word_and_handed_to_the_host()
    {
        // The same bytes are the service's answer and the expected value, so the comparison below
        // covers the whole recording.
        var recording = RunReplayTests.RecordAutopilotRuns(seed: 5, dodgeSeconds: 4, runs: 1)[0].ToBytes();
        var viewer = new AskedRuns();
        var service = new FakeWebTransport(request => request.Url.AbsolutePath switch
        {
            "/PostScoreZV.php" or "/RegisterPlayerZV.php" => WebResponse.Ok("Done"),
            "/GetScoreCountryZV.php" => WebResponse.Ok($"Ann;Null;900;{verified}\nBob;Null;800\nCy;Null;700;{gone}\nDi;Null;600;not-an-id"),
            "/recordings/" + verified => new WebResponse(200, recording),
            "/recordings/" + gone => WebResponse.Status(404),
            _ => WebResponse.Ok("null"),
        });
        using var game = new ResultsGame(service, replays: viewer);
        game.Game.RunToMenu();
        var page = game.Page;
        game.Game.Page!.ButtonRankingClick();
        await game.Until(() => page.country.panelTop is not null, "the country board");

        // The ranking opens on the friends tab, so the country tab is brought forward before its
        // rows are used.
        page.ButtonTopCountryClick();
        var rows = page.country.panelTop!.Find("Content")!.Children;
        // Ann has an id, Bob has no fourth field, Cy has an id and Di's is malformed. Cy still
        // gets a button, since a missing run shows up in the fetch and not in the row.
        Assert.Equal([true, false, true, false], rows.Select(row => row.Find("Watch")!.ActiveSelf));

        var status = Modules.containAchievement!.GetComponent<RunWatch>()!.status!;
        rows[0].Find("Watch")!.GetComponent<Button>()!.Click();
        // No frame is ticked between the click and this check, so the word has to appear within
        // the click itself.
        Assert.True(status.SceneObject.ActiveInHierarchy, "the loading word shows while the run comes");
        Assert.StartsWith(AllLanguages.GetText(TextKey.topLoading, Modules.indexLanguage), status.textLoading!.Content);
        await game.Until(() => viewer.Asked.Count == 1, "the run handed to the host");
        Assert.Equal(recording, viewer.Asked[0].ToBytes());
        Assert.False(status.SceneObject.ActiveInHierarchy);
        Assert.True(page.IsVisible, "the page stays for the player to come back to");

        rows[2].Find("Watch")!.GetComponent<Button>()!.Click();
        await game.Until(() => status.textLoading.Content == AllLanguages.GetText(TextKey.watchUnavailable, Modules.indexLanguage), "the message");
        // The 404 ends in the message: the host still has just Ann's run.
        Assert.Single(viewer.Asked);
        // 4 * 60 frames of 1/60 s are four seconds of game time.
        game.Game.Frames(4 * 60);
        Assert.False(status.SceneObject.ActiveInHierarchy, "the message goes after a moment");
    }

    [Fact]
    public async Task A_run_verified_by_the_real_server_is_watched_from_its_board_row()
    {
        var recording = RunReplayTests.RecordAutopilotRuns(seed: 5, dodgeSeconds: 4, runs: 1)[0];
        await using var server = await LoopbackServer.StartAsync();
        var viewer = new AskedRuns();
        using var game = new ResultsGame(serviceBase: server.BaseAddress.ToString(), replays: viewer);
        game.Game.RunToMenu();
        // Opening the ranking posts the best run, so both values are set first, and the score
        // comes from the recording's own claim to make the two agree.
        Modules.totalScore = recording.Claimed!.Score;
        Modules.bestRunToPost = BestRun.Of(recording);
        var page = game.Page;

        game.Game.Page!.ButtonRankingClick();
        // The judgement is awaited in the server's time, before frames are counted for the board;
        // otherwise a slow verification would use up the frame limit.
        Assert.Equal("verified", await game.BestRunJudged(server));
        await game.Until(() => ResultsGame.Rows(page.country).Count > 0, "the country board with the verified best", frameLimit: 600);
        page.ButtonTopCountryClick();
        var watch = page.country.panelTop!.Find("Content")!.Children[0].Find("Watch")!;
        Assert.True(watch.ActiveSelf, "the verified row offers its run");
        watch.GetComponent<Button>()!.Click();
        await game.Until(() => viewer.Asked.Count == 1, "the run handed to the host");

        Assert.Equal(recording.ToBytes(), viewer.Asked[0].ToBytes());
    }

    [Fact]
    public async Task A_host_that_cannot_play_runs_offers_none()
    {
        var service = new FakeWebTransport(request => request.Url.AbsolutePath switch
        {
            "/PostScoreZV.php" or "/RegisterPlayerZV.php" => WebResponse.Ok("Done"),
            "/GetScoreCountryZV.php" => WebResponse.Ok($"Ann;Null;900;{verified}"),
            _ => WebResponse.Ok("null"),
        });
        // No viewer is passed. Ann's id is the one that gets a button in the first test, which
        // leaves the missing viewer as the reason for the hidden button.
        using var game = new ResultsGame(service);
        game.Game.RunToMenu();
        game.Game.Page!.ButtonRankingClick();
        await game.Until(() => game.Page.country.panelTop is not null, "the country board");

        Assert.False(game.Page.country.panelTop!.Find("Content")!.Children[0].Find("Watch")!.ActiveSelf);
    }
}

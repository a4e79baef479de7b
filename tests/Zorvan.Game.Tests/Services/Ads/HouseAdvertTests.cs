/*
 * Runs the game's own advert kit against a real advert server on loopback, from the request to the
 * view counts that the server reports. Start builds a game whose kit points at the server, Screen
 * finds the open advert, and RunUntilAsync steps frames until a condition holds. The tests compare
 * the answer given to the requester with the server's counts. In the failure cases a
 * FaultyTransport or a stopped server replaces the normal answers.
 */
using System.Net.Http.Json;
using Zorvan.Engine.Web;
using Zorvan.Game.Services;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.Services.Ads.House;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Server.Adverts;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Game.Tests.Services.Ads;

/// <summary>The game's own advert service against the real server on loopback, through the shipped stage.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class HouseAdvertTests
{
    [Fact]
    public async Task A_rewarded_card_plays_full_screen_pays_its_request_when_watched_to_the_end_and_the_server_counts_the_view()
    {
        await using var server = await LoopbackServer.StartAsync();
        using var game = Start(server.BaseAddress);
        var answers = new List<bool>();

        ADSController.Instance!.RequestRewardBasedVideo(true, answers.Add);
        var screen = await RunUntilAsync(game, () => Screen(game), "the advert screen");
        Assert.True(screen.CanClose, "a rewarded video may be closed at any time");
        Assert.Equal(HouseAdsKit.CanvasOrder, screen.SceneObject.Parent!.GetComponent<Engine.UI.Canvas>()!.SortOrder);
        // RunUntilAsync takes a non-null result as success, so the closed state is turned round:
        // while the advert is open this gives null, and once it is gone it gives the old screen.
        await RunUntilAsync(game, () => Screen(game) is null ? screen : null, "the advert closing by itself at the end");

        Assert.Equal([true], answers);
        var counts = await CountsAsync(server, game);
        var count = Assert.Single(counts);
        // One view, seen to the end, counts as one impression and one completion.
        Assert.Equal((screen.Card.Id, AdvertFormats.Rewarded, 1L, 1L), (count.Creative, count.Format, count.Impressions, count.Completed));
    }

    [Fact]
    public async Task A_video_closed_early_pays_nothing_and_an_interstitial_can_be_closed_only_after_a_few_seconds()
    {
        await using var server = await LoopbackServer.StartAsync();
        using var game = Start(server.BaseAddress);
        var answers = new List<bool>();
        ADSController.Instance!.RequestRewardBasedVideo(true, answers.Add);
        var video = await RunUntilAsync(game, () => Screen(game), "the rewarded video");
        // The video has been running for a while but is not over, so this close counts as early.
        game.Frames(30);
        video.ButtonCloseClick();
        game.Frames(1);
        Assert.Equal([false], answers);

        ADSController.Instance.RequestInterstitial(true);
        var interstitial = await RunUntilAsync(game, () => Screen(game), "the interstitial");
        Assert.False(interstitial.CanClose);
        // Elapsed is the advert's own running time, so the wait is measured in played frames and
        // not in real time.
        await RunUntilAsync(game, () => interstitial.Elapsed >= AdvertScreen.SkipAfter ? interstitial : null, "the skip time");
        Assert.True(interstitial.CanClose);
        interstitial.ButtonCloseClick();

        var counts = await CountsAsync(server, game);
        // Both adverts were shown, which makes two impressions, and both were closed before the
        // end, which makes no completions.
        Assert.Equal(2L, counts.Sum(c => c.Impressions));
        Assert.Equal(0L, counts.Sum(c => c.Completed));
    }

    [Theory]
    [InlineData(AdvertFault.ServiceDown, "did not answer")]
    [InlineData(AdvertFault.SlowLoad, "timed out")]
    [InlineData(AdvertFault.BrokenCreative, "broken creative")]
    public async Task A_failed_load_reports_why_and_offers_nothing(AdvertFault fault, string reason)
    {
        await using var server = await LoopbackServer.StartAsync();
        var address = server.BaseAddress;
        // The address was read before this, so the game still calls the place where nothing
        // answers any more. The server is disposed once more when the test ends, so it has to
        // accept a second call.
        if (fault == AdvertFault.ServiceDown)
            await server.DisposeAsync();
        // Half a second is far below the 30 seconds that the slow transport waits, so the kit's
        // own timeout ends that load.
        using var game = Start(address, TimeSpan.FromSeconds(0.5));
        // Installed after the menu was reached, so the fault applies to requests made from here
        // on.
        WebClient.Install(game.Scene, new FaultyTransport(fault));
        var lines = new List<string>();
        ServiceLog.Written += lines.Add;
        try
        {
            var answers = new List<bool>();
            ADSController.Instance!.RequestRewardBasedVideo(true, answers.Add);
            await RunUntilAsync(game, () => answers.Count > 0 ? answers : null, "the answer");

            Assert.Equal([false], answers);
            Assert.Equal(AdsState.Error, ADSController.Instance.rewardState);
            Assert.Null(Screen(game));
            Assert.Contains(lines, line => line.StartsWith("ads: rewarded video failed to load", StringComparison.Ordinal) && line.Contains(reason));
        }
        finally
        {
            // The event is static and would keep this list and go on filling it in later tests. A
            // new delegate for the same list and method equals the one added, so this removes it.
            ServiceLog.Written -= lines.Add;
        }
    }

    /// <summary>
    /// A load may take 8 seconds unless the test sets a shorter limit.
    /// </summary>
    private static StartedGame Start(Uri server, TimeSpan? loadTimeout = null)
    {
        var kit = new HouseAdsKit(() => new Uri(server, AdvertsApi.BasePath).AbsoluteUri) { LoadTimeout = loadTimeout ?? TimeSpan.FromSeconds(8) };
        var game = new StartedGame(ads: kit);
        game.RunToMenu();
        return game;
    }

    /// <summary>
    /// Looks for the kit's host among the scene roots, so null means that no advert is open.
    /// </summary>
    private static AdvertScreen? Screen(StartedGame game)
    {
        foreach (var root in game.Scene.Roots)
            if (root.Name == HouseAdsKit.HostName)
                return root.GetComponentInChildren<AdvertScreen>();
        return null;
    }

    // Each frame waits for the transfers under way, so the network's speed never decides the outcome.
    private static async Task<T> RunUntilAsync<T>(StartedGame game, Func<T?> reached, string what) where T : class
    {
        for (var frame = 0; frame < 1200; frame++)
        {
            // Tested before the frame runs, so a condition that already holds returns without
            // moving the game on.
            if (reached() is { } value)
                return value;
            // A transfer that hangs ends the test after 20 seconds instead of blocking it.
            await WebClient.For(game.Scene).WhenTransfersEnded().WaitAsync(TimeSpan.FromSeconds(20));
            game.Frames(1);
        }
        throw new TimeoutException($"{what} did not happen within 1200 frames");
    }

    private static async Task<IReadOnlyList<AdvertViewCount>> CountsAsync(LoopbackServer server, StartedGame game)
    {
        // The game's report of a view may still be on its way, and asking the server earlier could
        // miss it.
        await WebClient.For(game.Scene).WhenTransfersEnded().WaitAsync(TimeSpan.FromSeconds(20));
        using var client = server.CreateClient();
        return (await client.GetFromJsonAsync<List<AdvertViewCount>>(AdvertsApi.BasePath + "/report"))!;
    }
}

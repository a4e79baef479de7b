using Zorvan.Engine.Device;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Social;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Replays;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online.Results;

/// <summary>The whole game at its menu, its requests going to <c>transport</c> (or the network), with helpers to read the results page.</summary>
public sealed class ResultsGame : IDisposable
{
    public ResultsGame(IWebTransport? transport = null, string? serviceBase = null, FakeDevice? device = null, ILocationKit? location = null,
        RecordingPreferenceStore? store = null, ISocialKit? social = null,
        IRunViewer? replays = null)
    {
        Game = new StartedGame(store, device, location: location, social: social, replays: replays);
        Web = transport is null ? WebClient.For(Game.Scene) : WebClient.Install(Game.Scene, transport);
        if (serviceBase is not null)
            Modules.SetScoreServiceBase(serviceBase);
    }

    public StartedGame Game { get; }
    public WebClient Web { get; }
    public PageAchievement Page => Modules.containAchievement!.GetComponent<PageAchievement>()!;

    /// <summary>Ticks frames of 1/60 s, letting every transfer end before each, until <paramref name="done"/> holds.</summary>
    public async Task Until(Func<bool> done, string what, int frameLimit = 400)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame > frameLimit)
                throw new TimeoutException($"{what} did not happen within {frameLimit} frames");
            await Web.WhenTransfersEnded();
            Game.Frames(1);
        }
    }

    /// <summary>
    /// Ticks until the results page has posted the best run, then waits (in the server's time, not the game's frames)
    /// until <paramref name="server"/>'s workers have judged it; the judgement.
    /// </summary>
    public async Task<string> BestRunJudged(Zorvan.Server.Tests.Support.LoopbackServer server)
    {
        await Until(() => Modules.runCheck is not null, "the post of the best run");
        using var service = new Zorvan.Server.Tests.Scores.ScoreServiceClient(server.CreateClient());
        return await service.JudgedAsync(Zorvan.Game.Online.ScoreService.ScoreServiceIdentity.DeviceId(), Modules.runCheck!.RequestId);
    }

    /// <summary>The rows of a built board as (index, name, score), in order.</summary>
    public static List<(string Index, string Name, string Score)> Rows(WebBoard board)
    {
        var rows = new List<(string, string, string)>();
        if (board.panelTop?.Find("Content") is not { } content)
            return rows;
        foreach (var row in content.Children)
            if (row.ActiveSelf)
                rows.Add((Text(row, "Index"), Text(row, "Name"), Text(row, "Score")));
        return rows;
    }

    private static string Text(SceneObject row, string name) => row.Find(name)!.GetComponent<Text>()!.Content;

    public void Dispose() => Game.Dispose();
}

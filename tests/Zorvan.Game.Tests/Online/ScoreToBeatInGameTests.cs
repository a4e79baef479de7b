using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Online.Results;
using Zorvan.Game.Tests.Save;
using Zorvan.Server.Tests.Support;
using ScoreServicePlayers = Zorvan.Server.Tests.Scores.ScoreServiceClient;

namespace Zorvan.Game.Tests.Online;

/// <summary>The score to beat in a run of the shipped game, against the real score service on loopback.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class ScoreToBeatInGameTests : IAsyncLifetime
{
    private const float best = 1_000f;
    private LoopbackServer server = null!;
    private ResultsGame game = null!;

    public async Task InitializeAsync()
    {
        server = await LoopbackServer.StartAsync();
        game = new ResultsGame(serviceBase: server.BaseAddress.ToString());
        // Players of the player's own country (the game takes it from the device's language) above and below the
        // best, and one of another country above it.
        var country = CountryCodes.ToCountryCode(game.Game.Device.SystemLanguage);
        var other = country == "FR" ? "DE" : "FR";
        using var players = new ScoreServicePlayers(server.CreateClient());
        foreach (var (id, name, score, from) in new[]
                 {
                     ("p-ann", "Ann", 900, country), ("p-bob", "Bob", 5_000, country), ("p-cid", "Cid", 2_500, country),
                     ("p-dan", "Dan", 1_200, country), ("p-eve", "Eve", 3_000, other),
                 })
            await players.PostScoreAsync(ScoreServicePlayers.Post(id, score, name, from));
        Modules.totalScore = best;
        Modules.gameGuide = false;
    }

    public async Task DisposeAsync()
    {
        game.Dispose();
        await server.DisposeAsync();
    }

    private static Text PanelName() => Modules.panelHighScoreNow!.Find("TextHighScore")!.GetComponent<Text>()!;

    [Fact]
    public async Task A_run_shows_the_closest_country_player_above_the_best_with_the_placeholder_picture_and_moves_on_when_passed()
    {
        game.Game.RunToMenu();
        await game.Until(() => Modules.fbHighScore.Count > 0, "the country players");

        // Highest first as the board sends them; the player's own row (at the best) and lower ones are left out.
        Assert.Equal(["Bob", "Cid", "Dan"], Modules.fbNameEnemy);
        Assert.Equal([5_000f, 2_500f, 1_200f], Modules.fbHighScore);
        Assert.Equal(["Null", "Null", "Null"], Modules.fbAvatarEnemy);

        game.Game.TapAndRun();
        await game.Until(() => Modules.panelHighScoreNow!.ActiveSelf, "the score-to-beat panel");

        Assert.Equal("DAN", PanelName().Content);
        Assert.Same(Modules.iconAvatarNull, Modules.panelHighScoreNow!.Find("Avatar")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(1_200f, Modules.totalScoreNow);

        Modules.scorePlayer = 1_300f;
        await game.Until(() => PanelName().Content == "CID", "the next rival after passing Dan");
        Assert.Equal(2_500f, Modules.totalScoreNow);
    }

    [Fact]
    public async Task With_friends_chosen_as_competitors_no_country_player_is_loaded_and_the_panel_shows_the_own_best()
    {
        game.Game.RunToMenu();
        var settings = Modules.containMainGame!.GetComponentInChildren<MessageSetting>(includeInactive: true)!;
        game.Game.Page!.ButtonSettingClick();
        settings.ButtonCountryEnemy();
        settings.ButtonCloseMessage();
        Assert.Equal(0, Modules.countryEnemy);

        // Taken at the next reset: the player plays, pauses, goes home and plays again.
        game.Game.TapAndRun();
        game.Game.Page!.ButtonPauseGameClick();
        Modules.containMainGame.GetComponentInChildren<MessagePauseGame>(includeInactive: true)!.ButtonHomeClick();
        game.Game.TapAndRun();
        await game.Until(() => Modules.panelHighScoreNow!.ActiveSelf, "the score-to-beat panel", frameLimit: 600);

        Assert.Empty(Modules.fbHighScore);
        Assert.Equal(best, Modules.totalScoreNow);
        Assert.Equal(Engine.UI.Sprite.Icon("avatar"), Modules.panelHighScoreNow!.Find("Avatar")!.GetComponent<Image>()!.Sprite);
    }
}

using Zorvan.Game.Online.Results;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.Services.Ads.House;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Shots.Shots;

/// <summary>
/// The platform services as a player meets them, with the game's own server: an interstitial at the end of a run,
/// the free-key dialog half way through its cooldown, the results page offering to double the run's coins, and the
/// record button while it records, also with every panel at the top of the run shown, and the menu's share and play
/// buttons after a recorded run.
/// </summary>
public sealed class ServiceShots : IShotGroup
{
    public string Name => "services";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("interstitial", Interstitial, Online: true),
        new("free-key-cooldown", FreeKeyHalfWay, Online: true),
        new("double-coins", DoubleCoinsOffer, Online: true),
        new("record-button", RecordButtonRecording),
        new("record-buttons-clear", RecordButtonsClear),
        new("video-buttons", VideoButtons),
    ];

    // The record button is tapped as a player would, beside the pause button.
    private static void RecordButtonRecording(ShotWindow window)
    {
        window.RunUntil(() => Modules.mainCharacter is not null && Modules.terrainController is not null, "the menu", maxSeconds: 60f);
        Modules.gameGuide = false;
        window.RunSeconds(0.5f);
        window.Tap();
        window.RunUntil(() => Modules.statusGame == StatusGame.play, "the run's start");
        window.RunSeconds(0.5f);
        window.Tap(new System.Numerics.Vector2(118f, 46f));
        var page = Modules.containMainGame!.GetComponent<Game.Flow.MainPage.PageMainGame>()!;
        window.RunUntil(() => page.statusRecord == Game.Flow.MainPage.StatusRecord.on, "the recording", maxSeconds: 5f);
        window.RunSeconds(1.5f);
    }

    // Recording with every panel of the top of the screen up: the score to beat (a best far ahead), the mission and
    // the challenge word.
    private static void RecordButtonsClear(ShotWindow window)
    {
        window.RunUntil(() => Modules.mainCharacter is not null && Modules.terrainController is not null, "the menu", maxSeconds: 60f);
        Modules.totalScore = 99999f;
        RecordButtonRecording(window);
        window.RunUntil(() => Modules.panelHighScoreNow is { ActiveSelf: true }, "the score to beat", maxSeconds: 8f);
        Modules.listTextRequire = ["R", "U", "N", "N", "E", "R"];
        Modules.listTextColect = ["R", "U"];
        Modules.UpdateValueChallenge();
        Modules.panelChallenge!.SetActive(true);
        Modules.panelMissions!.SetActive(true);
        window.RunSeconds(0.3f);
    }

    // Back in the menu after a recorded run: share and play are usable once the video is complete.
    private static void VideoButtons(ShotWindow window)
    {
        RecordButtonRecording(window);
        window.Tap(new System.Numerics.Vector2(180f, 46f));
        window.RunUntil(() => Game.Services.Recording.Recorder.Instance is { isAvailableVideo: true }, "the complete video", maxSeconds: 30f);
        // Home, as the results page's button does.
        Modules.containMainGame!.GetComponent<Game.Flow.MainPage.PageMainGame>()!.ResetGame();
        window.RunSeconds(1f);
    }

    private static void Interstitial(ShotWindow window)
    {
        Menu(window);
        window.RunUntil(() => ADSController.Instance is { interstitialState: AdsState.Loaded }, "the interstitial loading");
        (Modules.scorePlayer, Modules.coinPlayer) = (1840f, 62);
        Modules.HandleGameOver();
        window.RunUntil(() => Screen(window) is { Elapsed: > 1.2f }, "the interstitial playing");
    }

    private static void FreeKeyHalfWay(ShotWindow window)
    {
        Menu(window);
        var page = Modules.containMainGame!.GetComponent<Game.Flow.MainPage.PageMainGame>()!;
        var dialog = page.getKeysBox!.GetComponent<CooldownKey>()!;
        // The stamp half a cooldown ago: the bar stands half full.
        var halfWay = Modules.UtcNow() - TimeSpan.FromSeconds(dialog.secondsCooldown / 2.0);
        int[] parts = [halfWay.Year, halfWay.Month, halfWay.Day, halfWay.Hour, halfWay.Minute, halfWay.Second];
        string[] names = ["Year", "Month", "Day", "Hour", "Minute", "Second"];
        for (var i = 0; i < parts.Length; i++)
            Modules.preferenceStore!.SetInt("GetKey" + names[i], parts[i]);
        page.ButtonKeyMenuClick();
        window.RunSeconds(0.6f);
    }

    private static void DoubleCoinsOffer(ShotWindow window)
    {
        Menu(window);
        (Modules.totalScore, Modules.scorePlayer, Modules.coinPlayer) = (99999f, 1840f, 62);
        Modules.noAdverts = 1;
        Modules.HandleGameOver();
        var results = Modules.containAchievement!.GetComponent<PageAchievement>()!;
        window.RunUntil(() => results.doubleCoin is { Interactable: true }, "the double-coins offer");
        window.RunSeconds(1.2f);
    }

    private static void Menu(ShotWindow window)
    {
        window.RunUntil(() => Modules.mainCharacter is not null && Modules.terrainController is not null && ADSController.Instance is not null
            && Modules.linkAdverts != Modules.defaultScoreServiceBase + "/adverts", "the menu with the game's server", maxSeconds: 60f);
        Modules.gameGuide = false;
        // The page's first request went out before the server's address was known.
        ADSController.Instance!.RequestInterstitial(false);
        window.RunSeconds(0.5f);
    }

    private static AdvertScreen? Screen(ShotWindow window)
    {
        foreach (var root in window.Scene.Roots)
            if (root.Name == HouseAdsKit.HostName)
                return root.GetComponentInChildren<AdvertScreen>();
        return null;
    }
}

using Zorvan.Game.Online.Results;
using Zorvan.Game.State;
using Zorvan.Game.State.Save;

namespace Zorvan.Shots.Shots;

/// <summary>
/// The player among others, with the game's own server: the country board, whose country the device's time zone
/// gives where the system names no language (run it under LANG=C TZ=Asia/Tokyo).
/// </summary>
public sealed class SocialShots : IShotGroup
{
    public string Name => "social";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("country-board", CountryBoard, Online: true),
    ];

    private static void CountryBoard(ShotWindow window)
    {
        window.RunUntil(() => Modules.containMainGame is not null && Modules.onlineServicesReady
            && SaveLoadData.LoadData(SaveKeys.codeCountry, true).Length == 2, "the settled country", maxSeconds: 60f);
        Modules.gameGuide = "NO";
        Modules.totalScore = 4_210f;
        Modules.containMainGame!.GetComponent<Game.Flow.MainPage.PageMainGame>()!.ButtonRankingClick();
        var results = Modules.containAchievement!.GetComponent<PageAchievement>()!;
        window.RunUntil(() => results.country.panelTop is not null, "the country board", maxSeconds: 30f);
        window.RunSeconds(0.8f);
    }
}

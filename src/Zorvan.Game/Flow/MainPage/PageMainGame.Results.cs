using Zorvan.Game.Online.Results;

namespace Zorvan.Game.Flow.MainPage;

// The main page's ranking button opens the results page with the player's totals.
public sealed partial class PageMainGame
{
    partial void StartRankingPage() => containAchievement?.GetComponent<PageAchievement>()?.CallStart();
}

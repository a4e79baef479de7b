using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;

namespace Zorvan.Game.Content.Pages.Missions;

/// <summary>
/// Adds the missions and challenges to the main page: their HUD panels and reward panel, and the two dialogs on a
/// canvas of their own, with the controllers on the page's object (found there by the page).
/// </summary>
public static class MissionPages
{
    /// <summary>Above the HUD, below the menu dialogs' canvas.</summary>
    private const int dialogSortOrder = 4;

    /// <summary>Call after the HUD is built and before the page wakes.</summary>
    public static void Build(SceneObject main, PageMainGame page)
    {
        if (page.containUIPlay is { } hud)
            MissionHudLayout.Build(hud, page);
        var canvas = new SceneObject("MissionCanvas", main);
        canvas.AddComponent<Canvas>().SortOrder = dialogSortOrder;
        page.missionsBox = DailyOfferDialogLayout.BuildMissions(canvas, main).messageBox;
        page.challengeBox = DailyOfferDialogLayout.BuildChallenge(canvas, main).messageBox;
    }
}

using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;

namespace Zorvan.Game.Content.Pages.EndOfRun;

/// <summary>
/// Everything between a crash and the next page, handed to the main page: the centre messages over the HUD, the
/// save-me, not-enough-keys and first-run bonus dialogs, and the new-high-score and run summary pages beside the
/// main page.
/// </summary>
public static class EndOfRunLayout
{
    /// <summary>Canvas order of the centre messages: over the HUD, under the dialogs.</summary>
    private const int messagesOrder = 3;
    /// <summary>Canvas order of the pages after a run.</summary>
    private const int pagesOrder = 4;

    /// <param name="main">the main page's container</param>
    /// <param name="dialogCanvas">the canvas the main page's dialogs live on</param>
    public static void Build(SceneObject main, SceneObject dialogCanvas, PageMainGame page)
    {
        var messages = new SceneObject("MessageCanvas", main);
        messages.AddComponent<Canvas>().SortOrder = messagesOrder;
        CentreMessagesLayout.Build(messages, page);

        page.mesSaveMeBox = SaveMeDialogLayout.Build(dialogCanvas).SceneObject;
        page.mesNotEnoughKey = KeysDialogLayout.Build(dialogCanvas, page).SceneObject;
        page.bonusFirstBox = BonusFirstDialogLayout.Build(dialogCanvas, page).SceneObject;

        page.containHighScore = HighScorePageLayout.Build(main.Scene, pagesOrder).SceneObject;
        // The run summary stands in for the results page until the scene has one.
        page.containAchievement ??= RunSummaryPageLayout.Build(main.Scene, pagesOrder, page).SceneObject;
    }
}

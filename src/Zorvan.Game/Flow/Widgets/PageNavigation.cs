using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// Leaving a full-screen page for the main page or another page: the play and home buttons every menu page shares.
/// Each page plays its own click sound before calling these, as the sounds differ between pages.
/// </summary>
public static class PageNavigation
{
    /// <summary>
    /// Back to the main page and straight into a run: after a game over the main page resets for it, otherwise the
    /// run starts at once.
    /// </summary>
    public static void Play(SceneObject? page)
    {
        Modules.autoTapPlay = true;
        if (BackToMainPage(page) is not { } main)
            return;
        if (Modules.statusGame == StatusGame.over)
            main.ResetGame();
        else
            main.CheckTapNow();
    }

    /// <summary>Back to the main page's menu; after a game over the main page resets so the menu shows a fresh track.</summary>
    public static void GoHome(SceneObject? page)
    {
        if (BackToMainPage(page) is { } main && Modules.statusGame == StatusGame.over)
            main.ResetGame();
    }

    /// <summary>Shows <paramref name="target"/> in place of <paramref name="page"/>; null, and nothing changes, when there is no target.</summary>
    public static SceneObject? Open(SceneObject? target, SceneObject? page)
    {
        if (target is null)
            return null;
        target.SetActive(true);
        page?.SetActive(false);
        return target;
    }

    private static PageMainGame? BackToMainPage(SceneObject? page)
    {
        Modules.containMainGame?.SetActive(true);
        page?.SetActive(false);
        return Modules.containMainGame?.GetComponent<PageMainGame>();
    }
}

using Zorvan.Game.Runner.Hero;

namespace Zorvan.Game.Flow.MainPage;

// Steps that belong to pages, dialogs and services built elsewhere; each is given a body in its own partial file of
// this class by the work that builds it. Left out, the step does nothing.
public sealed partial class PageMainGame
{
    /// <summary>Recording: refresh the video-share and play buttons.</summary>
    partial void RefreshVideoButtons();

    /// <summary>Hoverboards: give the hero the template of <c>codeSkisUse</c> from <c>listSkisUse</c>.</summary>
    partial void GiveHoverboard(HeroController hero);

    /// <summary>Hoverboards: attach the board model ("Skis") to the menu hero, and take it off when the run begins.</summary>
    partial void ShowHoverboardOnMenu();

    partial void RemoveHoverboardFromMenu();
}

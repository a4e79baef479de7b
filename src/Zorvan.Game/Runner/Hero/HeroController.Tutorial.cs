using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// The first-run tutorial: each move the guide asks for advances it one step, only from the step shown.
public sealed partial class HeroController
{
    private void AdvanceGuideOnMove(bool moveLeft)
    {
        if (!Modules.gameGuide)
            return;
        if (moveLeft && Modules.stepGuide == 0)
            ShowGuideStep(1, TextKey.playSwipeRight, 180f);
        else if (!moveLeft && Modules.stepGuide == 1)
            ShowGuideStep(2, TextKey.playSwipeUp, 270f);
    }

    /// <summary>Shows tutorial step <paramref name="step"/>: its text in the current language and the arrow turned to <paramref name="arrowDegrees"/>.</summary>
    private static void ShowGuideStep(int step, string textKey, float arrowDegrees)
    {
        Modules.stepGuide = step;
        Modules.ShowGuide(textKey, arrowDegrees);
    }
}

using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.State.Registry;

// The first-run tutorial panel: a text, an arrow turned about the screen axis, and the head-start icon.
public static partial class Modules
{
    private const string guideText = "TextGuide", guideArrow = "ArrowGuide", guideIcon = "IconItemBuy";

    /// <summary>Shows a tutorial step's text (by its key) and turns the arrow to <paramref name="arrowDegrees"/>.</summary>
    public static void ShowGuide(string textKey, float arrowDegrees)
    {
        if (panelGameGuide is not { } panel)
            return;
        SetGuideText(panel, textKey);
        panel.Find(guideArrow)?.Transform.LocalRotation = VectorMath.Euler(0f, 0f, arrowDegrees);
    }

    // Step 0: every part shown, asking for a swipe left with the arrow at 0°, and no head-start icon yet.
    private static void ShowFirstGuideStep()
    {
        stepGuide = 0;
        if (panelGameGuide is not { } panel)
            return;
        var children = panel.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SetActive(true);
        ShowGuide(TextKey.playSwipeLeft, 0f);
        SetGuideIcon(panel, false);
    }

    private static void SetGuideText(SceneObject panel, string textKey) =>
        TextKeyLabel.Switch(panel.Find(guideText)?.GetComponent<Text>(), textKey);

    private static void SetGuideIcon(SceneObject panel, bool shown)
    {
        if (panel.Find(guideIcon)?.GetComponent<Image>() is { } icon)
            icon.Enabled = shown;
    }
}

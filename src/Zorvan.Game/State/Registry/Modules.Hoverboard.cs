using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.State.Registry;

// The head-start lock, the hoverboard's blast, and the tutorial's hoverboard step.
public static partial class Modules
{
    /// <summary>Item code of the head-start run-start button; the main page names each button after its code.</summary>
    public const string headStartButton = "headStart";
    private const string lockChild = "IconLock";

    /// <summary>Unlocks (true) or locks (false) the head-start button; nothing changes when the state is already so.</summary>
    public static void SetAllowHoverbike(bool valueSet)
    {
        if (allowUseHoverbike == valueSet)
            return;
        allowUseHoverbike = valueSet;
        if (containButtonBuy is not { } container)
            return;
        var buttons = container.Children;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Name != headStartButton || buttons[i].Find(lockChild) is not { } padlock)
                continue;
            if (padlock.GetComponent<Image>() is { } image)
                image.Enabled = !valueSet;
            var parts = padlock.Children;
            for (var j = 0; j < parts.Count; j++)
                parts[j].SetActive(!valueSet);
        }
    }

    /// <summary>A breaking hoverboard clears the road around the hero as a save-me does.</summary>
    public static void BlastAroundHero(SceneObject hero) => ClearWayAround(hero);

    /// <summary>Replaces the tutorial's text, keeping its arrow, and shows or hides the head-start icon.</summary>
    public static void ShowGuideText(string text, bool headStartIcon)
    {
        if (panelGameGuide is not { } panel)
            return;
        SetGuideText(panel, text);
        SetGuideIcon(panel, headStartIcon);
    }
}

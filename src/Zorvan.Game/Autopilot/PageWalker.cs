using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// Goes through the pages around the runs as a player would, by pressing their buttons after a short look: the
/// menu's tap to play, the save-me offer (paid when the keys reach its price, otherwise a tap beside it), the
/// not-enough-keys and first-run bonus dialogs, the high-score page, the mystery boxes and the results page's home
/// button back to the menu.
/// </summary>
public sealed class PageWalker
{
    /// <summary>Seconds a page is looked at before its button is pressed, and between presses while it stays.</summary>
    public const float lookSeconds = 0.6f;
    /// <summary>Seconds on the results page: the boards start loading and the run's post goes out meanwhile.</summary>
    public const float resultsSeconds = 1.5f;

    private PilotPage page;
    private float onPage;
    private float sincePress;

    /// <summary>Raised when a press on the menu started a run.</summary>
    public event Action? RunRequested;
    /// <summary>Raised when the save-me offer was paid.</summary>
    public event Action? SaveMePaid;

    /// <summary>Whether the walker may start another run from the menu.</summary>
    public bool MayStartRun { get; set; } = true;

    /// <summary>Runs are online races: the menu's online button, then the lobby's quick match.</summary>
    public bool OnlineRace { get; init; }

    /// <summary>Called once per frame that is not play, with the page shown and the frame's unscaled seconds.</summary>
    public void Step(PilotPage shown, float seconds)
    {
        if (shown != page)
        {
            page = shown;
            onPage = 0f;
            sincePress = float.PositiveInfinity;
        }
        onPage += seconds;
        sincePress += seconds;
        var wait = page == PilotPage.results ? resultsSeconds : lookSeconds;
        if (onPage < wait || sincePress < lookSeconds)
            return;
        if (Press(page))
            sincePress = 0f;
    }

    private bool Press(PilotPage shown)
    {
        switch (shown)
        {
            case PilotPage.menu when MayStartRun:
                if (!Click(Modules.containMainGame, OnlineRace ? "ButtonOnline" : "TapToPlayArea"))
                    return false;
                RunRequested?.Invoke();
                return true;
            case PilotPage.lobby:
                return OnlineRace && Click(Modules.containMainGame, "ButQuickMatch");
            case PilotPage.onlineResult:
                return Click(Modules.resultOnlineBox, "ButOkay");
            case PilotPage.saveMeOffer:
                return AnswerOffer();
            case PilotPage.notEnoughKeys:
                return Click(Modules.mesNotEnoughKey, "ButCancel");
            case PilotPage.firstRunBonus:
                return Click(Modules.bonusFirstBox, "ButClose");
            case PilotPage.highScore:
                return Click(Modules.containHighScore, "TapToContinueArea");
            case PilotPage.mysteryBox:
                return Click(Modules.containOpenBox, "TapArea");
            case PilotPage.results:
                // The results page, or the short summary shown where it is not built.
                return Click(Modules.containAchievement, "ButtonHome") || Click(Modules.containAchievement, "ButHome");
            default:
                return false;
        }
    }

    private bool AnswerOffer()
    {
        if (PilotPages.Offer() is not { mesShow: true })
            return false;
        var price = 1 << Math.Min(Modules.timeSaveMe, 30);
        if (Modules.totalKey >= price && Click(Modules.mesSaveMeBox, "ButSaveMe"))
        {
            SaveMePaid?.Invoke();
            return true;
        }
        // A tap beside the box declines it at once.
        return Press(Modules.mesSaveMeBox);
    }

    private static bool Click(SceneObject? root, string name) => root?.FindDeep(name) is { } found && Press(found);

    private static bool Press(SceneObject? owner)
    {
        if (owner?.GetComponent<Button>() is not { Interactable: true, IsActiveAndEnabled: true } button)
            return false;
        button.Click();
        return true;
    }
}

/*
 * Turns the registry's game status and the active state of its page objects into one page value,
 * which PageWalker answers with a button press. Status settles play and intro first; otherwise the
 * first active object in a fixed order wins, with the menu last. Nothing is stored, so each call
 * reflects the registry at that moment.
 */
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Autopilot;

/// <summary>Reads the current <see cref="PilotPage"/> from the registry's pages and dialogs.</summary>
public static class PilotPages
{
    public static PilotPage Current()
    {
        switch (Modules.statusGame)
        {
            case StatusGame.play:
                return Modules.mainCharacter is null ? PilotPage.other : PilotPage.play;
            case StatusGame.start:
                return PilotPage.intro;
        }
        // Tested before the save-me offer: with both active, the walker presses this dialog's
        // cancel button instead of answering the offer.
        if (Modules.mesNotEnoughKey is { ActiveInHierarchy: true })
            return PilotPage.notEnoughKeys;
        if (Modules.bonusFirstBox is { ActiveInHierarchy: true })
            return PilotPage.firstRunBonus;
        if (Modules.mesSaveMeBox is { ActiveInHierarchy: true })
            return PilotPage.saveMeOffer;
        if (Modules.containHighScore is { ActiveInHierarchy: true })
            return PilotPage.highScore;
        if (Modules.containOpenBox is { ActiveInHierarchy: true })
            return PilotPage.mysteryBox;
        if (Modules.containAchievement is { ActiveInHierarchy: true })
            return PilotPage.results;
        if (Modules.resultOnlineBox is { ActiveInHierarchy: true })
            return PilotPage.onlineResult;
        // A null page fails this pattern and falls through to the menu test, which then yields
        // other.
        if (Page()?.networkBox is { ActiveInHierarchy: true })
            return PilotPage.lobby;
        // An active menu is not enough: status, runner and the message check must agree too, or
        // the result is other and the walker presses nothing.
        return Modules.statusGame == StatusGame.menu && Modules.mainCharacter is not null
            && Page() is { containUIMenu.ActiveInHierarchy: true } main
            && main.CheckNoMessageShow()
            ? PilotPage.menu
            : PilotPage.other;
    }

    /// <summary>Pages that come after game over: seeing one means the run's score is final.</summary>
    public static bool IsAfterRun(PilotPage page) =>
        page is PilotPage.highScore or PilotPage.mysteryBox or PilotPage.results or PilotPage.onlineResult;

    private static PageMainGame? Page() => Modules.containMainGame?.GetComponent<PageMainGame>();

    /// <summary>The save-me offer's countdown, when the offer is open.</summary>
    public static MessageSaveMe? Offer() => Modules.mesSaveMeBox?.GetComponent<MessageSaveMe>();
}

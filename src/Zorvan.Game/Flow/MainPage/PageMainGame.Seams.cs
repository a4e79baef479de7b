using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.Hero;

namespace Zorvan.Game.Flow.MainPage;

// Steps that belong to pages, dialogs and services built elsewhere; each is given a body in its own partial file of
// this class by the work that builds it. Left out, the step does nothing.
public sealed partial class PageMainGame
{
    /// <summary>Ads: preload an interstitial for the end of the run.</summary>
    partial void PreloadInterstitial();

    /// <summary>Recording: refresh the video-share and play buttons.</summary>
    partial void RefreshVideoButtons();

    /// <summary>Missions and challenges: their controllers on this page start showing.</summary>
    partial void StartMissionsAndChallengeMessages();

    /// <summary>Missions and challenges: refresh the mission and the challenge panel of the run.</summary>
    partial void UpdateValueMissions();

    partial void UpdateValueChallenge();

    partial void RefreshMissionsDialogLanguage();

    partial void RefreshChallengeDialogLanguage();

    /// <summary>World look: reset the height fog and switch it off.</summary>
    partial void ResetHeightFog();

    /// <summary>Hoverboards: give the hero the template of <c>codeSkisUse</c> from <c>listSkisUse</c>.</summary>
    partial void GiveHoverboard(HeroController hero);

    /// <summary>Hoverboards: attach the board model ("Skis") to the menu hero, and take it off when the run begins.</summary>
    partial void ShowHoverboardOnMenu();

    partial void RemoveHoverboardFromMenu();

    /// <summary>Run-start buttons: lock or unlock the head-start button.</summary>
    partial void SetAllowHoverbike(bool allow);

    /// <summary>Run-start buttons: the item-button component of a new button gets its item code.</summary>
    partial void SetItemButtonCode(SceneObject button, string codeItem);

    /// <summary>Opponent in a race: reset the live view panel.</summary>
    partial void ResetEnemyView();

    /// <summary>Touch input: release a touch held when the game pauses.</summary>
    partial void ReleaseTouch();

    /// <summary>The dialogs and pages opened by the buttons start themselves here.</summary>
    partial void StartPauseDialog();

    partial void StartSettingDialog();

    partial void StartFindOpponents();

    partial void StartRankingPage();

    partial void StartCharacterPage();

    partial void StartShopPage();

    partial void PrepareFreeHoverboardDialog();

    partial void PrepareFreeKeyDialog();

    partial void PrepareRateDialog();

    /// <summary>Social network: share at once, and invite without a reward.</summary>
    partial void ShareOnSocialNetwork();

    partial void SendInvitationWithoutReward();
}

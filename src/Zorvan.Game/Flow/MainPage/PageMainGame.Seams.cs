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

    /// <summary>World look: reset the height fog and switch it off.</summary>
    partial void ResetHeightFog();

    /// <summary>Hoverboards: give the hero the template of <c>codeSkisUse</c> from <c>listSkisUse</c>.</summary>
    partial void GiveHoverboard(HeroController hero);

    /// <summary>Hoverboards: attach the board model ("Skis") to the menu hero, and take it off when the run begins.</summary>
    partial void ShowHoverboardOnMenu();

    partial void RemoveHoverboardFromMenu();

    /// <summary>Touch input: release a touch held when the game pauses.</summary>
    partial void ReleaseTouch();

    /// <summary>The dialogs the buttons open start themselves here.</summary>
    partial void StartPauseDialog();

    partial void StartSettingDialog();

    partial void PrepareFreeHoverboardDialog();

    partial void PrepareFreeKeyDialog();

    partial void PrepareRateDialog();

    /// <summary>Social network: share at once, and invite without a reward.</summary>
    partial void ShareOnSocialNetwork();

    partial void SendInvitationWithoutReward();
}

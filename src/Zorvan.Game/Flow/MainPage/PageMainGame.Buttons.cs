/*
 * Handles taps on the menu and HUD by either laying a dialog over the main page or leaving it for
 * a sibling page. Dialogs go through OpenDialog, which keeps the main page active; pages go
 * through OpenPage, which deactivates the main page's object before activating the other. Both
 * return false on a null target, and several handlers use that result to decide whether to start
 * the target's controller. Other handlers prepare the content first and open afterwards, ignoring
 * the result.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.Economy.Characters;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Lobby;
using Zorvan.Game.Online.Missions;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.Social;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// The menu and HUD buttons; each clicks first. Pages and dialogs not in the scene open nothing.
public sealed partial class PageMainGame
{
    /// <summary>The tap on the menu: the run begins.</summary>
    public void ButtonPlayClick() => ClickPlayGame(true);

    /// <summary>
    /// Also called by OnApplicationPause when the app loses focus in a run, so a change here
    /// affects both ways of pausing.
    /// </summary>
    public void ButtonPauseGameClick()
    {
        ButtonSound.Play();
        // The online check must stay first: OpenDialog shows the dialog as a side effect, and the
        // short circuit keeps it closed during an online race.
        if (Modules.startViewOnline || !OpenDialog(mesPauseGame))
            return;
        mesPauseGame?.GetComponent<MessagePauseGame>()?.ShowMessageBox();
    }

    public void ButtonRankingClick()
    {
        ButtonSound.Play();
        if (OpenPage(containAchievement))
            containAchievement?.GetComponent<PageAchievement>()?.CallStart();
    }

    public void ButtonHeroClick()
    {
        ButtonSound.Play();
        if (OpenPage(containHeroConstruct))
            containHeroConstruct?.GetComponent<PageConstructHero>()?.CallStart();
    }

    public void ButtonShopClick()
    {
        ButtonSound.Play();
        if (OpenPage(containShopItem))
            containShopItem?.GetComponent<PageShopItems>()?.CallStart();
    }

    public void ButtonOnlineClick()
    {
        ButtonSound.Play();
        if (OpenDialog(networkBox))
            networkBox?.GetComponent<MessageNetwork>()?.CallStart();
    }

    public void ButtonSettingClick()
    {
        ButtonSound.Play();
        if (OpenDialog(mesSetting))
            mesSetting?.GetComponent<MessageSetting>()?.StartShowMessage();
    }

    public void ButtonSkisMenuClick()
    {
        ButtonSound.Play();
        getSkisBox?.GetComponent<CooldownSkis>()?.ShowMessageBox();
        OpenDialog(getSkisBox);
    }

    public void ButtonKeyMenuClick()
    {
        ButtonSound.Play();
        getKeysBox?.GetComponent<CooldownKey>()?.ShowMessageBox();
        OpenDialog(getKeysBox);
    }

    public void ButtonMissionsClick()
    {
        ButtonSound.Play();
        // The dialog fills itself as it opens.
        SceneObject.GetComponent<MissionsController>()?.StartShowMessage(true);
        OpenDialog(missionsBox);
    }

    public void ButtonChallengeClick()
    {
        ButtonSound.Play();
        // The controller sits on the page's own object, not on the dialog, so this runs even when
        // challengeBox is null.
        SceneObject.GetComponent<ChallengeController>()?.StartShowMessage(true);
        OpenDialog(challengeBox);
    }

    public void ButtonRateClick()
    {
        ButtonSound.Play();
        rateBox?.GetComponent<MessageRate>()?.StartShowMessage();
        OpenDialog(rateBox);
    }

    public void ButtonShareFacebook()
    {
        ButtonSound.Play();
        // When this check is true the share starts at once and the dialog stays closed.
        if (Modules.CheckReceivedFB())
        {
            Modules.ClickShareFB();
            return;
        }
        shareFBBox?.GetComponent<MessageShareFB>()?.StartShowMessage();
        OpenDialog(shareFBBox);
    }

    public void ButtonInviteFacebook()
    {
        ButtonSound.Play();
        // With a count of 1 or more the dialog opens; at zero or below the invitation starts
        // directly.
        if (Modules.coinMaxInvite > 0)
        {
            inviteFBBox?.GetComponent<MessageInviteFB>()?.StartShowMessage();
            OpenDialog(inviteFBBox);
        }
        else
            MessageInviteFB.InviteFriends();
    }

    /// <summary>Shows a dialog and fires its "TriOpen"; false when the dialog is not in the scene.</summary>
    private static bool OpenDialog(SceneObject? dialog)
    {
        if (dialog is null)
            return false;
        if (dialog.GetComponent<DialogBox>() is { } box)
        {
            box.Open();
        }
        else
        {
            // Activated before the trigger is set, so the animator receives it on an active
            // object. Without an Animator the dialog still shows and the result is still true.
            dialog.SetActive(true);
            dialog.GetComponent<Engine.Animation.Animator>()?.SetTrigger(DialogBox.TriggerOpen);
        }
        return true;
    }

    /// <summary>Leaves the main page for a sibling page; false when that page is not in the scene.</summary>
    private bool OpenPage(SceneObject? page)
    {
        // Tested before anything is hidden, so a missing page leaves the main page on screen.
        if (page is null)
            return false;
        containMainGame?.SetActive(false);
        page.SetActive(true);
        return true;
    }
}

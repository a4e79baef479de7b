using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

// Leaving the page (play, home, shop), the tabs and the friends tab's login.
public sealed partial class PageAchievement
{
    /// <summary>Opacity of the buttons of the tabs not on show.</summary>
    private const float fadedTabAlpha = 0.45f;

    /// <summary>The faces of the four tab buttons.</summary>
    public Image? tabFriend, tabCountry, tabWorld, tabMultiplayer;

    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        PageNavigation.Play(Modules.containAchievement);
    }

    public void ButtonGoHomeClick()
    {
        ButtonSound.Play();
        PageNavigation.GoHome(Modules.containAchievement);
    }

    public void ButtonShopClick()
    {
        ButtonSound.Play();
        if (PageNavigation.Open(Modules.containShopItem, Modules.containAchievement) is not null)
            Modules.containShopItem?.GetComponent<PageShopItems>()?.CallStart();
    }

    public void ButtonLoginFacebook()
    {
        if (loginUnavailable?.TellWhy() == true)
            return;
        ButtonSound.Play();
        StartSocialLogin();
    }

    public void ButtonTopFacebookClick() => SwitchTab(parentListFriend);

    public void ButtonTopCountryClick() => SwitchTab(country.parentList);

    public void ButtonTopWorldClick()
    {
        SwitchTab(world.parentList);
        LoadWorldBoard();
    }

    public void ButtonTopMultiplayerClick() => SwitchTab(multiplayer.parentList);

    // One tab shows at a time: the world board is loaded here, so it must not stay over another tab.
    private void SwitchTab(SceneObject? shown)
    {
        ButtonSound.Play();
        parentListFriend?.SetActive(parentListFriend == shown);
        country.parentList?.SetActive(country.parentList == shown);
        world.parentList?.SetActive(world.parentList == shown);
        multiplayer.parentList?.SetActive(multiplayer.parentList == shown);
        MarkShownTab();
    }

    // The button of the tab on show keeps its full colour; the others fade, so the player sees whose board it is.
    private void MarkShownTab()
    {
        MarkTab(tabFriend, parentListFriend);
        MarkTab(tabCountry, country.parentList);
        MarkTab(tabWorld, world.parentList);
        MarkTab(tabMultiplayer, multiplayer.parentList);
    }

    private static void MarkTab(Image? face, SceneObject? container)
    {
        if (face is null)
            return;
        var shown = container is { ActiveSelf: true };
        face.Color = face.Color with { A = shown ? 1f : fadedTabAlpha };
    }

    private void StartFriendsTab()
    {
        var loggedIn = false;
        CheckSocialLogin(ref loggedIn);
        panelFBLogin?.SetActive(!loggedIn);
        var offered = false;
        CheckSocialLoginOffered(ref offered);
        loginUnavailable?.SetUnavailable(!offered, TextKey.topLoginUnavailable);
        panelLoadingA?.SceneObject.SetActive(loggedIn);
        if (!loggedIn)
            return;
        panelLoadingA?.CallStart();
        StartFriendsBoard();
    }
}

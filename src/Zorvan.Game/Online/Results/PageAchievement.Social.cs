using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Online.Social;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

// The friends tab over the social network: the player's own row, the score check and store, then the friends'
// board; before a login, the login button, whose success starts the same steps.
public sealed partial class PageAchievement
{
    /// <summary>Seconds between checks of a social step the page waits for.</summary>
    private const float socialCheck = 1f;

    /// <summary>Where the friends board stands in its tab.</summary>
    public Vector3 pointListFriend;
    /// <summary>The social component, looked up on first use.</summary>
    public FacebookController? fbController;

    partial void CheckSocialLogin(ref bool loggedIn) => loggedIn = FacebookController.IsLoggedIn;

    // Offline there is no social service to sign in to, and the button says so.
    partial void CheckSocialLoginOffered(ref bool offered) => offered = Modules.socialKit is not null;

    partial void StartFriendsBoard()
    {
        fbController ??= Modules.facebookController?.GetComponent<FacebookController>();
        if (fbController is null)
            return;
        fbController.isPostDone = fbController.isGetDone = fbController.getEnemy = false;
        if (fbController.panelGetInfo is not null)
            Scene.Destroy(fbController.panelGetInfo);
        fbController.panelGetInfo = null;
        fbAvatar?.SceneObject.Parent?.SetActive(true);
        CancelInvoke(nameof(PostScoreFacebook));
        CancelInvoke(nameof(GetScoreFacebook));
        CancelInvoke(nameof(GetBoardScoreFacebook));
        Invoke(postScoreFacebook, 0f);
        Invoke(getScoreFacebook, 0f);
        InvokeRepeating(GetBoardScoreFacebook, 0f, socialCheck);
    }

    partial void StartSocialLogin()
    {
        fbController ??= Modules.facebookController?.GetComponent<FacebookController>();
        fbController?.FBlogin();
        CancelInvoke(nameof(StartFriendsTabOnLogin));
        Invoke(startFriendsTabOnLogin, socialCheck);
    }

    // The login runs in the browser: the page looks once a second until it is done, then fills the tab.
    private void StartFriendsTabOnLogin()
    {
        if (FacebookController.IsLoggedIn)
            StartFriendsTab();
        else
            Invoke(startFriendsTabOnLogin, socialCheck);
    }

    private void PostScoreFacebook()
    {
        if (!FacebookController.IsLoggedIn || fbController is null)
        {
            Invoke(postScoreFacebook, socialCheck);
            return;
        }
        if (Modules.fbMyAvatar is { } own)
            fbAvatar?.Sprite = own;
        fbName?.Content = Modules.fbName;
        fbScore?.Content = VectorMath.RoundToInt(Modules.totalScore).ToString(CultureInfo.InvariantCulture);
        fbIndex?.Content = "1";
        fbController.PostScore(true);
    }

    private void GetScoreFacebook()
    {
        if (fbController is not { isPostDone: true })
        {
            Invoke(getScoreFacebook, socialCheck);
            return;
        }
        fbController.GetScores();
        fbController.isPostDone = false;
    }

    // The friends board is built by the social component and moved into the tab; it lists the player too, so the
    // player's own row gives way to it.
    private void GetBoardScoreFacebook()
    {
        if (fbController is not { panelGetInfo: { } board, isGetDone: true } || parentListFriend is null)
            return;
        board.SetParent(parentListFriend);
        board.Transform.LocalPosition = pointListFriend;
        board.SetActive(true);
        fbAvatar?.SceneObject.Parent?.SetActive(false);
        panelFBLogin?.SetActive(false);
        panelLoadingA?.SceneObject.SetActive(false);
        fbController.isGetDone = false;
    }
}
